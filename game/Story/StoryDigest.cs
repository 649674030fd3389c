using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.StateMachines;

namespace Foxglade.Game.Story;

/// <summary>The "story" part of the state digest: the state of every state machine, and the progress kept.</summary>
public sealed class StoryDigest(EngineHost host) : IStateDigestSource
{
    /// <inheritdoc/>
    public string DigestName => "story";

    /// <inheritdoc/>
    public void AddTo(StateDigest digest)
    {
        foreach (var scene in host.Scenes.AllScenes())
            foreach (var obj in scene.AllObjects())
                foreach (var machine in obj.GetComponents<StateMachine>())
                {
                    digest.Add(machine.MachineName);
                    digest.Add(machine.ActiveStateName);
                }
        var progress = StoryProgress.Current;
        foreach (var place in progress.Reached) digest.Add((int)place);
        digest.Add(progress.LastPlace is { } last ? (int)last : -1);
        foreach (var flag in progress.Flags) digest.Add(flag);
    }
}
