using System.Collections;

namespace Foxglade.Engine.Core;

/// <summary>A handle to a running timed routine.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> nested = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        nested.Push(body);
    }

    /// <summary>The component that runs the routine.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsFinished { get; private set; }

    internal WaitKind Wait { get; set; }
    internal double ResumeAt { get; set; }
    internal int YieldFrame { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal Routine? Awaited { get; set; }

    /// <summary>Stops the routine; it does not resume again.</summary>
    public void Stop()
    {
        if (IsFinished) return;
        IsFinished = true;
        nested.Clear();
        Owner.RoutineCount--;
    }

    /// <summary>Runs one segment; returns the instruction it ended on, or marks the routine finished.</summary>
    internal object? Step()
    {
        while (nested.Count > 0)
        {
            var top = nested.Peek();
            if (!top.MoveNext())
            {
                nested.Pop();
                continue;
            }
            if (top.Current is IEnumerator inner)
            {
                nested.Push(inner);
                continue;
            }
            return top.Current;
        }
        Stop();
        return null;
    }
}

internal enum WaitKind { NextFrame, GameSeconds, UnscaledSeconds, EndOfFrame, Condition, Routine }
