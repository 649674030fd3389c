/*
 * Drives iterator-based routines for one host. Start runs the first segment at once; later
 * segments run from two passes, one for frame, time, condition and routine waits, the other for
 * the end of the frame. Both go through Advance, which runs a segment with Routine.Step and stores
 * the yielded value as the wait that the passes read. A stopped routine stays in the list, marked
 * finished, until a pass ends and removes it, so indexes hold while a pass runs.
 */
using System.Collections;

namespace Foxglade.Engine.Core;

/// <summary>Runs timed routines: each resumes when what it yielded is satisfied, in the order they were started.</summary>
internal sealed class RoutineScheduler(EngineHost host)
{
    private readonly List<Routine> running = [];

    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.SceneObject.ActiveInHierarchy || owner.Destroyed)
            throw new InvalidOperationException($"{owner} cannot start a routine while its object is inactive.");
        var routine = new Routine(owner, body);
        // Counted before the first segment runs, because Routine.Stop lowers the count and a short
        // body may finish inside Advance.
        owner.RoutineCount++;
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0) return;
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Resumes routines waiting on frames, time or conditions (frame step 7).</summary>
    public void ResumeFrameWaits()
    {
        var time = host.Time;
        // Routines started during this pass are appended; their first segment already ran.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            // A routine that yielded in frame 10 is not looked at before frame 11, even for a wait
            // of zero seconds.
            if (r.IsFinished || r.YieldFrame >= time.FrameCount) continue;
            // End-of-frame waits fall to the default and are left to the other pass. A routine
            // awaiting one earlier in the list can resume in the same pass that finishes it.
            bool ready = r.Wait switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameSeconds => time.Time >= r.ResumeAt,
                WaitKind.UnscaledSeconds => time.UnscaledTime >= r.ResumeAt,
                WaitKind.Condition => host.Guard(r.Owner, r.Condition!),
                WaitKind.Routine => r.Awaited!.IsFinished,
                _ => false,
            };
            if (ready) Advance(r);
        }
        running.RemoveAll(static r => r.IsFinished);
    }

    /// <summary>Resumes routines waiting for the end of the frame (frame step 9).</summary>
    public void ResumeEndOfFrame()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            // No frame check here, so a routine that began this wait earlier in the frame resumes
            // in that same frame.
            if (!r.IsFinished && r.Wait == WaitKind.EndOfFrame) Advance(r);
        }
        running.RemoveAll(static r => r.IsFinished);
    }

    private void Advance(Routine r)
    {
        object? instruction;
        try
        {
            using var scope = host.MakeCurrent();
            instruction = r.Step();
        }
        catch (Exception e)
        {
            // A throwing segment ends only its own routine; the pass goes on with the rest.
            host.Log.Exception(e, r.Owner);
            r.Stop();
            return;
        }
        if (r.IsFinished) return;
        var time = host.Time;
        r.YieldFrame = time.FrameCount;
        r.Condition = null;
        r.Awaited = null;
        switch (instruction)
        {
            case null:
                r.Wait = WaitKind.NextFrame;
                break;
            case Wait.SecondsWait s:
                r.Wait = s.Scaled ? WaitKind.GameSeconds : WaitKind.UnscaledSeconds;
                // A scaled wait of 2 begun at time 5 gives 7, and the first pass at or after 7
                // resumes it.
                r.ResumeAt = (s.Scaled ? time.Time : time.UnscaledTime) + s.Duration;
                break;
            case Wait.EndOfFrameWait:
                r.Wait = WaitKind.EndOfFrame;
                break;
            case Wait.ConditionWait c:
                r.Wait = WaitKind.Condition;
                r.Condition = c.Condition;
                break;
            case Routine other:
                r.Wait = WaitKind.Routine;
                r.Awaited = other;
                break;
            default:
                r.Wait = WaitKind.NextFrame;
                break;
        }
    }
}
