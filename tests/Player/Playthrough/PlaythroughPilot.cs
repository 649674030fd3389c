using System.Globalization;
using System.Numerics;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Rendering;

namespace Foxglade.Tests.Playthrough;

/// <summary>Plays the game by steering the player to points with the gamepad's left stick, and writes down every input it gives as an input script.</summary>
/// <remarks>
/// Each event goes into the running game through the same script format it is written in, so the written script,
/// played from the first frame in a fresh game, gives the same frames again.
/// </remarks>
internal sealed class PlaythroughPilot(PlaythroughGame game)
{
    private const float StickStep = 0.1f;
    private readonly List<string> lines = [];
    private Vector2 stick;

    /// <summary>The script so far, one event a line.</summary>
    public IReadOnlyList<string> Lines => lines;

    private int Next => game.Engine.Time.FrameCount + 1;

    /// <summary>Gives one input event in the next frame.</summary>
    public void Emit(string text)
    {
        int frame = Next;
        string line = $"{frame} {text}";
        lines.Add(line);
        var one = InputScript.Parse(line);
        game.Host.Input.Script.At(frame, input => one.Apply(frame, input));
    }

    /// <summary>Writes a comment line, to find the legs of the route in the script.</summary>
    public void Note(string text) => lines.Add($"# {text}");

    public void Tap(KeyCode key)
    {
        Emit($"key tap {key}");
        game.Step();
    }

    /// <summary>Holds or lets go of the run button (the left stick's click).</summary>
    public void Run(bool on) => Emit(on ? "pad down LeftStick" : "pad up LeftStick");

    /// <summary>Stands still for <paramref name="frames"/> frames.</summary>
    public void Wait(int frames)
    {
        Steer(Vector2.Zero);
        for (int i = 0; i < frames; i++) game.Step();
    }

    /// <summary>Stands still until <paramref name="done"/>.</summary>
    public void WaitUntil(Func<bool> done, string what, int maxFrames = 60 * 120)
    {
        Steer(Vector2.Zero);
        for (int i = 0; !done(); i++)
        {
            if (i > maxFrames) throw new InvalidOperationException($"Frame {Next}: waited {maxFrames} frames for {what}, at {(game.Player is null ? "no player" : Here())} in {game.SceneName}.");
            game.Step();
        }
    }

    /// <summary>Walks through <paramref name="points"/> (x, z) in turn, each passed within <paramref name="reach"/> metres; then stands.</summary>
    public void Walk(float reach, params Vector2[] points) => WalkUntil(() => false, reach, points);

    /// <summary>Walks as <see cref="Walk"/> does, but stops as soon as <paramref name="done"/>, such as when the story takes the controls.</summary>
    public void WalkUntil(Func<bool> done, float reach, params Vector2[] points)
    {
        foreach (var point in points)
            if (!done()) WalkTo(point, reach, done);
        Steer(Vector2.Zero);
    }

    private void WalkTo(Vector2 target, float reach, Func<bool> done)
    {
        var (start, startFrame) = (Here(), Next);
        var (mark, markFrame) = (start, startFrame);
        // A door that loads another scene ends the walk.
        while (game.Player is not null && Vector2.Distance(Here(), target) > reach)
        {
            var dir = Vector2.Normalize(target - Here());
            Steer(dir);
            game.Step();
            if (game.Player is null || done()) return;
            if (Next - markFrame >= 180)
            {
                if (Vector2.Distance(Here(), mark) < 0.6f)
                    throw new InvalidOperationException($"Frame {Next}: stuck at {Here()} in {game.SceneName}, walking to {target} from {start}.");
                (mark, markFrame) = (Here(), Next);
            }
            if (Next - startFrame > 60 * 90) throw new InvalidOperationException($"Frame {Next}: 90 s from {start} without reaching {target}; at {Here()}.");
        }
    }

    private Vector2 Here()
    {
        var p = (game.Player ?? throw new InvalidOperationException($"Frame {Next}: no player in {game.SceneName}.")).Transform.Position;
        return new Vector2(p.X, p.Z);
    }

    // The stick moves the player relative to the view: up is the camera's forward, right its right.
    private void Steer(Vector2 worldDirection)
    {
        var wanted = Vector2.Zero;
        if (worldDirection != Vector2.Zero && Camera.Main(game.Engine) is { } camera)
        {
            var f = camera.Transform.Forward;
            var forward = Vector2.Normalize(new Vector2(f.X, f.Z));
            var right = new Vector2(-forward.Y, forward.X);
            wanted = new Vector2(Quantize(Vector2.Dot(worldDirection, right)), Quantize(-Vector2.Dot(worldDirection, forward)));
        }
        if (wanted.X != stick.X) Emit($"axis LeftX {Text(wanted.X)}");
        if (wanted.Y != stick.Y) Emit($"axis LeftY {Text(wanted.Y)}");
        stick = wanted;
    }

    private static float Quantize(float v) => MathF.Round(v / StickStep) * StickStep;

    private static string Text(float v) => v.ToString("0.0", CultureInfo.InvariantCulture);
}
