using System.Numerics;
using Foxglade.Engine.Input;

namespace Foxglade.Bench.Soak;

/// <summary>An input device that plays a seeded stream of random keys, mouse moves, pad buttons and axes, some of them nonsense.</summary>
/// <remarks>Holds change every few frames, so the fox walks, runs, jumps and the menu opens and closes; one poll in a thousand hands in a non-finite number.</remarks>
internal sealed class RandomInput(int seed) : IInputDevice
{
    private static readonly KeyCode[] Keys =
        [KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
         KeyCode.Space, KeyCode.LeftShift, KeyCode.E, KeyCode.V, KeyCode.Escape, KeyCode.Return, KeyCode.F3];

    private static readonly float[] Nonsense = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, 1e30f, -1e30f];

    private readonly Random random = new(seed);
    private Vector2 mouse = new(640, 360);

    /// <inheritdoc/>
    public void Poll(RawInput input)
    {
        if (random.Next(8) == 0) input.SetKey(Keys[random.Next(Keys.Length)], random.Next(3) != 0);
        if (random.Next(40) == 0) input.QueueKeyPress(Keys[random.Next(Keys.Length)]);
        if (random.Next(4) == 0)
        {
            mouse = Vector2.Clamp(mouse + new Vector2(random.Next(-30, 31), random.Next(-20, 21)), Vector2.Zero, new Vector2(1279, 719));
            input.SetMouse(mouse);
        }
        if (random.Next(30) == 0) input.SetMouseButton((MouseButton)random.Next(3), random.Next(2) == 0);
        if (random.Next(60) == 0) input.AddMouseWheel(random.Next(-2, 3));
        input.SetGamepadConnected(0, true);
        if (random.Next(10) == 0) input.SetGamepadAxis(0, (GamepadAxis)random.Next(6), random.NextSingle() * 2f - 1f);
        if (random.Next(20) == 0) input.SetGamepadButton(0, (GamepadButton)random.Next(16), random.Next(3) == 0);
        if (random.Next(1000) == 0)
        {
            float bad = Nonsense[random.Next(Nonsense.Length)];
            input.SetGamepadAxis(0, GamepadAxis.RightX, bad);
            input.SetMouse(new Vector2(bad, bad));
        }
    }
}
