using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;

namespace Foxglade.Game.Subtitling;

/// <summary>A trigger volume that shows the "snap" line each time the player walks into it.</summary>
public sealed class DemoCube2 : Component, ITriggerEnterHandler
{
    /// <inheritdoc/>
    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        Subtitles.showByID("snap");
        SoundCaptions.Show(Host, SoundCaptions.TwigSnaps);
    }
}
