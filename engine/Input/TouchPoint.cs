using System.Numerics;

namespace Foxglade.Engine.Input;

/// <summary>The phase of a touch in this frame.</summary>
public enum TouchPhase
{
#pragma warning disable CS1591 // The values name themselves.
    Began, Moved, Stationary, Ended, Canceled,
#pragma warning restore CS1591
}

/// <summary>One finger on the screen or touch pad this frame.</summary>
/// <param name="FingerId">Stable for the life of the touch.</param>
/// <param name="Phase">What the finger did this frame.</param>
/// <param name="Position">Screen position in pixels from the top-left corner.</param>
/// <param name="Delta">Movement since the last frame.</param>
/// <param name="TapCount">Taps in quick succession at this place.</param>
public readonly record struct TouchPoint(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta = default, int TapCount = 1);
