using System.Collections;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;

namespace Foxglade.Game.Scenes;

/// <summary>On a trigger volume: when the player walks in, the group it watches goes away for a while, then comes back.</summary>
public sealed class FlyOffWhenNear : Component, ITriggerEnterHandler
{
    /// <summary>What flies off: deactivated while away.</summary>
    public SceneObject? Group { get; set; }

    /// <summary>Seconds before it comes back.</summary>
    public float AwaySeconds { get; set; } = 20f;

    /// <summary>The sound of lifting off, played by <see cref="Flutter"/>.</summary>
    public AudioClip? Sound { get; set; }

    private bool liftingOff;

    /// <summary>Plays the lift-off sound here, if the group is going because the player came near (not because the scene is closing).</summary>
    public void Flutter()
    {
        if (liftingOff) AudioSource.PlayAtPoint(Sound, Transform.Position, 0.8f);
    }

    /// <inheritdoc/>
    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player" || Group is not { ActiveSelf: true } group) return;
        liftingOff = true;
        group.SetActive(false);
        liftingOff = false;
        StartRoutine(Return(group));
    }

    private IEnumerator Return(SceneObject group)
    {
        yield return Wait.Seconds(AwaySeconds);
        group.SetActive(true);
    }
}
