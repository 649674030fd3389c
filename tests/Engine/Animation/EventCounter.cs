/*
 * Writes down the events it is sent, in order of arrival, so tests can compare both content and
 * sequence; its public method names must match the event names used in the clips.
 */
using Foxglade.Engine.Core;

namespace Foxglade.Tests.Animation;

/// <summary>Receives animation events by message.</summary>
internal sealed class EventCounter : Component
{
    public List<string> Heard { get; } = [];

    public void PlayJump() => Heard.Add("jump");

    public void Footstep(string foot) => Heard.Add($"step {foot}");
}
