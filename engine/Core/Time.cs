namespace Foxglade.Engine.Core;

/// <summary>Reads the clock of the host that runs on this thread.</summary>
public static class Time
{
    private static GameClock Clock => EngineHost.Current.Time;

    /// <summary>Game time in seconds.</summary>
    public static float GameTime => (float)Clock.Time;

    /// <summary>Unscaled time in seconds.</summary>
    public static float UnscaledTime => (float)Clock.UnscaledTime;

    /// <summary>Game seconds of this frame (the fixed step inside physics steps).</summary>
    public static float Delta => Clock.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDelta => Clock.UnscaledDeltaTime;

    /// <summary>Seconds between physics steps.</summary>
    public static float FixedDelta => Clock.FixedDeltaTime;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale { get => Clock.TimeScale; set => Clock.TimeScale = value; }

    /// <summary>Frames since start.</summary>
    public static int FrameCount => Clock.FrameCount;
}
