using System.Collections;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;

namespace Foxglade.Game.World.Glade;

/// <summary>On a trigger volume: when the player walks in, the group it watches goes away for a while, then comes back.</summary>
public sealed class FlyOffWhenNear : Component
{
    /// <summary>What flies off: deactivated while away.</summary>
    public SceneObject? Group { get; set; }

    /// <summary>Seconds before it comes back.</summary>
    public float AwaySeconds { get; set; } = 20f;

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player" || Group is not { ActiveSelf: true } group) return;
        group.SetActive(false);
        StartRoutine(Return(group));
    }

    private IEnumerator Return(SceneObject group)
    {
        yield return Wait.Seconds(AwaySeconds);
        group.SetActive(true);
    }
}
