using Foxglade.Engine.Core;

namespace Foxglade.Game.Scenery;

/// <summary>Lists every object tagged "Player" in the log on start, to check the scene has exactly one.</summary>
public sealed class FindSceneObjectsTags : Component
{
    /// <inheritdoc/>
    protected override void OnStart()
    {
        foreach (var player in Host.FindAllWithTag("Player")) Log.Info(player.ToString());
    }
}
