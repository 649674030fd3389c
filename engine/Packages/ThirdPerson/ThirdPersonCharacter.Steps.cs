using System.Numerics;
using Foxglade.Engine.Physics;

namespace Foxglade.Engine.Packages.ThirdPerson;

public sealed partial class ThirdPersonCharacter
{
    /// <summary>The highest ledge, in units above the feet, that the character walks up onto; a higher one blocks it.</summary>
    public float MaxStepHeight { get; set; } = 0.3f;

    private float FootRadius => GetComponent<CapsuleCollider>()?.Radius ?? 0f;

    // A riser close ahead of the feet with walkable ground on top, no higher than a step: lift the feet onto it.
    private void StepUp(Vector3 planar)
    {
        var flat = new Vector3(planar.X, 0, planar.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        var direction = Vector3.Normalize(flat);
        var feet = Transform.Position;
        // Only a riser the capsule already touches: the lifted feet then reach over its edge.
        if (!Cast(feet + new Vector3(0, 0.02f, 0), direction, FootRadius + 0.02f, Rays.AllLayers, out var riser) || Walkable(riser.Normal)) return;
        var above = riser.Point + direction * 0.05f;
        above.Y = feet.Y + MaxStepHeight + 0.05f;
        if (!CastDown(above, MaxStepHeight + 0.05f, Rays.AllLayers, out var top) || !Walkable(top.Normal)) return;
        float rise = top.Point.Y - feet.Y;
        if (rise > 0.01f && rise <= MaxStepHeight) Transform.Position = feet + new Vector3(0, rise + 0.01f, 0);
    }
}
