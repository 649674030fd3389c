using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;

namespace Foxglade.Game.Subtitling;

/// <summary>A trigger volume that shows the "lorem" line each time the player walks into it.</summary>
public sealed class DemoCube3 : Component, ITriggerEnterHandler
{
    /// <inheritdoc/>
    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Player") Subtitles.showByID("lorem");
    }
}
