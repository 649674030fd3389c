using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;

namespace Foxglade.Game.Scenery;

/// <summary>Leans a rigid body's up axis towards the ground's normal below it, a tenth of the way each frame, keeping its heading.</summary>
public sealed class RotatePlayerTest : Component
{
    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var capsule = GetComponent<CapsuleCollider>()!;
        var origin = Transform.TransformPoint(capsule.Center);
        var n = Rays.Cast(origin, -Vector3.UnitY, out var hit, 100f) ? hit.Normal : Vector3.UnitY;
        var f = Transform.Forward;
        var r = Vector3.Cross(f, n);
        var g = Vector3.Cross(n, r);
        var target = Transform.LookRotation(g, n);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, 0.1f);
    }
}
