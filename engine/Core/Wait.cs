namespace Foxglade.Engine.Core;

/// <summary>What a timed routine can yield to suspend itself; yielding null waits for the next frame.</summary>
/// <remarks>Yielding another enumerator runs it to its end first; yielding a <see cref="Routine"/> waits for it.</remarks>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resume at the end of this frame, after drawing.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Resume once this many seconds of game time have passed (stands still at time scale 0).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Resume once this many seconds of unscaled time have passed.</summary>
    public static Wait UnscaledSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    /// <summary>Resume in the first frame, from the next one on, where <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class SecondsWait(float seconds, bool scaled) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Scaled { get; } = scaled;
    }

    internal sealed class ConditionWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
