using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.Physics;

namespace Foxglade.Game.Story;

/// <summary>A trigger volume of the story: when the player walks in it sends <see cref="EventName"/> to <see cref="Machine"/>, and <see cref="ExitEventName"/> when they walk out.</summary>
public sealed class StoryTrigger : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>The machine told.</summary>
    public StateMachine? Machine;

    /// <summary>The event sent on each entry.</summary>
    public string EventName = "FoxArrived";

    /// <summary>The event sent on each exit.</summary>
    public string ExitEventName = "FoxLeft";

    /// <inheritdoc/>
    public void OnTriggerEnter(Collider other)
    {
        if (StoryDirector.IsPlayer(other.SceneObject)) Machine?.SendEvent(EventName);
    }

    /// <inheritdoc/>
    public void OnTriggerExit(Collider other)
    {
        if (StoryDirector.IsPlayer(other.SceneObject)) Machine?.SendEvent(ExitEventName);
    }
}
