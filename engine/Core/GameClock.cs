namespace Foxglade.Engine.Core;

/// <summary>The host's clock: game time follows the time scale and is constant within a frame; unscaled time does not.</summary>
public sealed class GameClock
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The most physics steps one frame may catch up; a slower frame drops the rest of its physics time, so the simulation falls behind game time rather than spiralling.</summary>
    public const int MaxStepsPerFrame = 5;

    private float timeScale = 1f;

    /// <summary>Game time in seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled time in seconds since the host started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Game seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedStep : FrameDelta;

    /// <summary>Game seconds of this frame, also inside a physics step.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Real seconds of this frame, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time between physics steps.</summary>
    public float FixedDeltaTime => FixedStep;

    /// <summary>Game time at the current physics step, or at the last one.</summary>
    public double FixedTime { get; private set; }

    /// <summary>How fast game time runs: 0 stops game time, game-time waits and physics.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
            timeScale = value;
        }
    }

    /// <summary>Frames begun since the host started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while physics-step hooks run.</summary>
    public bool InPhysicsStep { get; internal set; }

    private double stepAccumulator;

    /// <summary>How far game time is into the next physics step, 0 to 1; drawing blends moving bodies by it.</summary>
    public float StepFraction => (float)Math.Clamp(stepAccumulator / FixedStep, 0, 1);

    /// <summary>Advances the clock by one frame of <paramref name="unscaledSeconds"/> real time.</summary>
    internal void BeginFrame(float unscaledSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        UnscaledTime += unscaledSeconds;
        FrameDelta = unscaledSeconds * timeScale;
        Time += FrameDelta;
        stepAccumulator += FrameDelta;
    }

    /// <summary>Takes one physics step off the accumulated game time, if enough has gathered.</summary>
    internal bool TryTakeStep(ref int stepsThisFrame)
    {
        if (stepAccumulator + 1e-9 < FixedStep) return false;
        if (stepsThisFrame >= MaxStepsPerFrame)
        {
            stepAccumulator = 0;
            return false;
        }
        stepsThisFrame++;
        stepAccumulator -= FixedStep;
        FixedTime += FixedStep;
        return true;
    }
}
