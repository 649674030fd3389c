using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Game.Scenery;

/// <summary>Moves its object out to a random point near where it started and back, cycle after cycle.</summary>
public sealed class Wiggle : Component
{
    /// <summary>Shapes the motion within one cycle; a straight line by default.</summary>
    public Func<float, float> curve = t => t;

    /// <summary>Largest offset on each world axis.</summary>
    public Vector3 distance;

    /// <summary>Seconds per cycle.</summary>
    public float speed = 1f;

    /// <summary>The rest position, taken on start.</summary>
    public Vector3 startPos;

    /// <summary>Where the current cycle goes.</summary>
    public Vector3 toPos;

    /// <summary>Game time at which the current cycle began.</summary>
    public float timeStart;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        startPos = Transform.Position;
        randomToPos();
    }

    /// <summary>Picks a new target around the rest position and starts a cycle now.</summary>
    public void randomToPos()
    {
        var random = Host.Random;
        float r1 = Signed(random), r2 = Signed(random), r3 = Signed(random);
        toPos = startPos + new Vector3(r1 * distance.X, r2 * distance.Y, r3 * distance.Z);
        timeStart = Time.GameTime;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        float t = (Time.GameTime - timeStart) / speed;
        float a = curve(t);
        if (t > 1f)
        {
            randomToPos();
            return;
        }
        Transform.Position = t < 0.5f
            ? Vector3.Lerp(startPos, toPos, Math.Clamp(2f * a, 0f, 1f))
            : Vector3.Lerp(toPos, startPos, Math.Clamp((a - 0.5f) * 2f, 0f, 1f));
    }

    // Uniform over −1 to 1 with both ends reachable.
    private static float Signed(Random random) => random.Next(0, Steps + 1) / (float)Steps * 2f - 1f;

    private const int Steps = 1 << 24;
}
