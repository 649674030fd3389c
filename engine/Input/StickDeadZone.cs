using System.Numerics;

namespace Foxglade.Engine.Input;

/// <summary>The dead zone of a stick, taken on its length rather than axis by axis.</summary>
/// <remarks>
/// Axis by axis, a push a little off straight snaps to straight; on the length, the direction is kept as pushed.
/// A push just past the zone starts from zero, so there is no jump in speed at its edge.
/// </remarks>
public static class StickDeadZone
{
    /// <summary>The stick's reading with the dead zone removed: zero inside it, rescaled to 0..1 beyond it, direction kept.</summary>
    public static Vector2 Apply(Vector2 stick, float deadZone)
    {
        float length = stick.Length();
        if (!(length > deadZone) || deadZone >= 1f) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - deadZone) / (1f - deadZone));
        return stick * (scaled / length);
    }

    /// <summary>The other axis of the same stick, or null for a trigger.</summary>
    public static GamepadAxis? Partner(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX => GamepadAxis.LeftY,
        GamepadAxis.LeftY => GamepadAxis.LeftX,
        GamepadAxis.RightX => GamepadAxis.RightY,
        GamepadAxis.RightY => GamepadAxis.RightX,
        _ => null,
    };
}
