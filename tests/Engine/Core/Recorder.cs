/*
 * Records the order of component hooks so that a test can compare it with an expected list. Each
 * hook goes through Note, which adds an entry such as "5:hall.create" to a list the test owns and
 * may share between recorders.
 */
using System.Collections;
using Foxglade.Engine.Core;

namespace Foxglade.Tests.Core;

/// <summary>A component that writes every hook it receives, with the frame number, into a shared journal.</summary>
internal class Recorder : Component
{
    public required List<string> Journal { get; init; }

    public required string Label { get; init; }

    public Func<Recorder, IEnumerator>? RoutineOnStart { get; init; }

    protected void Note(string what) => Journal.Add($"{Host.Time.FrameCount}:{Label}.{what}");

    protected internal override void OnCreate() => Note("create");

    protected internal override void OnEnable() => Note("enable");

    protected internal override void OnStart()
    {
        Note("start");
        // The routine starts after "start" is noted, so its own entries, made through Write, come
        // later in the journal.
        if (RoutineOnStart is { } routine) StartRoutine(routine(this));
    }

    protected internal override void OnUpdate() => Note("update");

    protected internal override void OnDisable() => Note("disable");

    protected internal override void OnDestroy() => Note("destroy");

    public void Write(string what) => Note(what);
}
