using System.Numerics;
using Foxglade.Engine.Physics;

namespace Foxglade.Engine.Packages.ThirdPerson;

public sealed partial class ThirdPersonCharacter
{
    /// <summary>The highest ledge, in units above the feet, that the character walks up onto; a higher one blocks it.</summary>
    public float MaxStepHeight { get; set; } = 0.3f;

    private float FootRadius => GetComponent<CapsuleCollider>()?.Radius ?? 0f;

    // Straight ahead and fanned to both sides: a capsule brushing a ledge's corner touches it off its line of travel.
    private static readonly float[] RiserFan = [0f, 0.6f, -0.6f, 1.2f, -1.2f];

    // A riser close ahead of the feet with walkable ground on top, no higher than a step: lift the feet onto it.
    private void StepUp(Vector3 planar)
    {
        var flat = new Vector3(planar.X, 0, planar.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        var heading = Vector3.Normalize(flat);
        var feet = Transform.Position;
        foreach (float turn in RiserFan)
        {
            var direction = Vector3.Transform(heading, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
            // Only a riser the capsule already touches: the lifted feet then reach over its edge.
            if (!Cast(feet + new Vector3(0, 0.02f, 0), direction, FootRadius + 0.02f, Rays.AllLayers, out var riser) || Walkable(riser.Normal)) continue;
            var above = riser.Point + direction * 0.05f;
            above.Y = feet.Y + MaxStepHeight + 0.05f;
            if (!CastDown(above, MaxStepHeight + 0.05f, Rays.AllLayers, out var top) || !Walkable(top.Normal)) continue;
            float rise = top.Point.Y - feet.Y;
            if (rise <= 0.01f || rise > MaxStepHeight) continue;
            Transform.Position = feet + new Vector3(0, rise + 0.01f, 0);
            return;
        }
    }
}
