using System.Collections;
using Foxglade.Engine.Core;

namespace Foxglade.Game.World;

/// <summary>Swings its object (a door's hinge) open and shut about the vertical, pausing at each end.</summary>
public sealed class DoorSwing : Component
{
    /// <summary>How far the door opens, in degrees.</summary>
    public float OpenAngle { get; set; } = 100f;

    /// <summary>Seconds one swing takes.</summary>
    public float SwingSeconds { get; set; } = 1.6f;

    /// <summary>Seconds the door rests open or shut.</summary>
    public float RestSeconds { get; set; } = 3f;

    /// <inheritdoc/>
    protected override void OnStart() => StartRoutine(Swing());

    private IEnumerator Swing()
    {
        while (true)
        {
            yield return Wait.Seconds(RestSeconds);
            yield return Turn(0f, OpenAngle);
            yield return Wait.Seconds(RestSeconds);
            yield return Turn(OpenAngle, 0f);
        }
    }

    private IEnumerator Turn(float from, float to)
    {
        for (float t = 0; t < SwingSeconds; t += Host.Time.DeltaTime)
        {
            // Ease in and out, as a heavy door moves.
            float k = t / SwingSeconds;
            Transform.LocalEulerAngles = new(0, from + (to - from) * k * k * (3 - 2 * k), 0);
            yield return null;
        }
        Transform.LocalEulerAngles = new(0, to, 0);
    }
}
