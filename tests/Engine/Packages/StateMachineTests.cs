/*
 * Tests state machines made with StateMachineBuilder, and the global variables their waits and
 * conditions read. A test loads a scene whose machine carries actions and transitions, sends
 * events, writes variables or steps frames, and then looks at the active state and at what a
 * Recorder noted. Loading enters the first state and runs its actions up to the first wait, so
 * some tests check results without stepping. The wait tests count frames of 0.1 seconds.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.StateMachines;

namespace Foxglade.Tests.Packages;

public sealed class StateMachineTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Named_events_move_the_machine_and_events_without_a_transition_are_ignored()
    {
        StateMachine rig = null!;
        SceneObject ik = null!;
        game.Load(scene =>
        {
            ik = scene.Create("IK");
            rig = scene.Create("Fox").AddComponent(new StateMachineBuilder("Rig")
                .State("Active").Activate(ik).On("StopRigEvent", "Suspended")
                .State("Suspended").Deactivate(ik).On("ResumeRigEvent", "Active")
                .Build());
        });

        // The first state has no transition for either event, so both must pass without effect.
        // ShowRun is not used by this machine at all.
        rig.SendEvent("ResumeRigEvent");
        rig.SendEvent("ShowRun");
        Assert.Equal("Active", rig.ActiveStateName);

        rig.SendEvent("StopRigEvent");
        Assert.Equal("Suspended", rig.ActiveStateName);
        Assert.False(ik.ActiveSelf);

        // The repeated stop finds no transition in Suspended and must not disturb the machine,
        // which can still resume and switch the object back on.
        rig.SendEvent("StopRigEvent");
        rig.SendEvent("ResumeRigEvent");
        Assert.Equal("Active", rig.ActiveStateName);
        Assert.True(ik.ActiveSelf);
    }

    [Fact]
    public void An_object_event_reaches_each_of_its_active_machines()
    {
        SceneObject indicator = null!;
        game.Load(scene =>
        {
            indicator = scene.Create("WalkRunIndicator", scene.Create("Canvas"));
            foreach (string name in new[] { "Icon", "Label" })
                indicator.AddComponent(new StateMachineBuilder(name)
                    .State("Walk").On("ShowRun", "Run")
                    .State("Run").On("ShowWalk", "Walk")
                    .Build());
        });
        var icon = StateMachine.Find(indicator, "Icon")!;
        var label = StateMachine.Find(indicator, "Label")!;

        StateMachine.SendEventTo(indicator, "ShowRun");
        Assert.Equal(("Run", "Run"), (icon.ActiveStateName, label.ActiveStateName));

        // A disabled machine misses the event and keeps its state, so Label stays at Run while
        // Icon goes back to Walk.
        label.Enabled = false;
        StateMachine.SendEventTo(indicator, "ShowWalk");
        Assert.Equal(("Walk", "Run"), (icon.ActiveStateName, label.ActiveStateName));
        Assert.Null(StateMachine.Find(indicator, "Missing"));
    }

    /// <summary>
    /// The time waited is scaled: at 0.5 a frame of 0.1 seconds counts as 0.05, so one second takes
    /// 20 frames and not 10. Stopping one frame early and then stepping once pins the wait to its
    /// exact frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0.5f, 20)]
    public void A_wait_counts_game_seconds_before_the_next_action(float timeScale, int framesToWait)
    {
        game.Engine.Time.TimeScale = timeScale;
        var (machine, bell) = LoadMachine(bell => b => b
            .State("Waiting").Wait(1f).Call(bell, nameof(Recorder.Ring)).Send("Rung").On("Rung", "Done")
            .State("Done"));

        game.Host.Step(framesToWait - 1);
        Assert.Empty(bell.Calls);
        Assert.Equal("Waiting", machine.ActiveStateName);

        game.Host.Step();
        Assert.Equal(["ring"], bell.Calls);
        Assert.Equal("Done", machine.ActiveStateName);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 2)]
    public void A_shortened_wait_takes_its_short_length_while_its_variable_is_true(bool fast, int framesToWait)
    {
        // Set before loading, because the machine enters Waiting, and so begins its wait, while
        // the scene loads. With the variable true the wait is 0.2 seconds, which is two frames.
        GlobalVariables.Of(game.Engine).Bool("DebugFast").Value = fast;
        var (machine, _) = LoadMachine(bell => b => b
            .State("Waiting").Wait(1f, "DebugFast", 0.2f).Send("Go").On("Go", "Done")
            .State("Done"));

        game.Host.Step(framesToWait - 1);
        Assert.Equal("Waiting", machine.ActiveStateName);
        game.Host.Step();
        Assert.Equal("Done", machine.ActiveStateName);
    }

    [Fact]
    public void Each_state_entered_is_announced_before_its_actions_run()
    {
        var entered = new List<string>();
        StateMachine machine = null!;
        Recorder bell = null!;
        game.Load(scene =>
        {
            var obj = scene.Create("Story");
            bell = obj.AddComponent(new Recorder());
            machine = obj.AddComponent(new StateMachineBuilder("Story")
                .State("First").Call(bell, nameof(Recorder.Ring)).Send("Go").On("Go", "Second")
                .State("Second").Call(bell, nameof(Recorder.Say), "second")
                .Build());
            // Subscribing while the scene is being built is early enough to hear the first state,
            // since the machine starts only afterwards. The number at the end is how many calls
            // the bell had when the state was announced: 0 for First shows that its ring had not
            // yet run, and 1 for Second that only that ring had.
            machine.StateEntered += (m, state) => entered.Add($"{m.MachineName}/{state}/{bell.Calls.Count}");
        });

        Assert.Equal(["Story/First/0", "Story/Second/1"], entered);
        Assert.Equal(["ring", "second"], bell.Calls);
    }

    [Fact]
    public void A_wait_stands_still_while_game_time_is_stopped()
    {
        game.Engine.Time.TimeScale = 0f;
        var (machine, _) = LoadMachine(bell => b => b
            .State("Waiting").Wait(0.5f).Send("Go").On("Go", "Done")
            .State("Done"));

        // A hundred frames are ten seconds of unscaled time, far more than the half second asked
        // for.
        game.Host.Step(100);

        Assert.Equal("Waiting", machine.ActiveStateName);
    }

    [Fact]
    public void An_action_that_moves_the_machine_on_ends_the_actions_of_the_state_it_left()
    {
        // Send moves to Second at once, so the ring after it must be skipped. The transition is
        // written after the actions but still applies, because the state is complete before it
        // runs.
        var (machine, bell) = LoadMachine(bell => b => b
            .State("First").Send("Go").Call(bell, nameof(Recorder.Ring)).On("Go", "Second")
            .State("Second").Wait(10f).Call(bell, nameof(Recorder.Say), "late").On("Back", "First"));

        // Going back to First sends the machine straight to Second again, skipping the ring a
        // second time and starting a new wait of 10 seconds. The 20 frames cover only 2 of them,
        // so "late" is not heard either.
        machine.SendEvent("Back");
        game.Host.Step(20);

        Assert.Empty(bell.Calls);
        Assert.Equal("Second", machine.ActiveStateName);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_next_one_runs()
    {
        var (_, bell) = LoadMachine(bell => b => b
            .State("Only").Call(bell, nameof(Recorder.Fail)).Call(bell, nameof(Recorder.Ring)));

        Assert.Equal(["ring"], bell.Calls);
        // The logged message must carry the text of the exception thrown inside the operation, so
        // that the cause can be found from the log.
        Assert.Contains(game.Host.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("The bell is broken."));
    }

    [Fact]
    public void Scene_errors_fail_while_the_machine_is_built()
    {
        var bell = new Recorder();

        // Call checks the operation's name and the type of its argument at once, against a
        // component that is in no scene. An unknown target state is found only by Build, because a
        // transition may name a state that is added later. A repeated state, or an action before
        // any state, fails at the call itself.
        Assert.Throws<MissingOperationException>(() => new StateMachineBuilder("M").State("A").Call(bell, "Ding"));
        Assert.Throws<MissingOperationException>(() => new StateMachineBuilder("M").State("A").Call(bell, nameof(Recorder.Say), 3));
        Assert.Throws<ArgumentException>(() => new StateMachineBuilder("M").State("A").On("Go", "Nowhere").Build());
        Assert.Throws<ArgumentException>(() => new StateMachineBuilder("M").State("A").State("A"));
        Assert.Throws<InvalidOperationException>(() => new StateMachineBuilder("M").Wait(1f));
    }

    [Fact]
    public void Global_conditions_follow_the_host_variables()
    {
        var globals = GlobalVariables.Of(game.Engine);
        // This write comes before the machine is loaded and must not count as a message, so the
        // machine is still waiting after three frames.
        globals.String("WebStringGlobal").Value = "";
        // Told clears DebugFast as it is entered, so a value left over from before cannot carry
        // the machine straight on to Fast. It moves only once the variable is set to true
        // afterwards.
        var (machine, bell) = LoadMachine(bell => b => b
            .State("Waiting").WhenWritten("WebStringGlobal", "Told")
            .State("Told").Call(bell, nameof(Recorder.Ring)).Set("DebugFast", false).WhenTrue("DebugFast", "Fast")
            .State("Fast").Set("WebStringGlobal", "fast"));

        game.Host.Step(3);
        Assert.Equal("Waiting", machine.ActiveStateName);

        // The same text again still counts: the message may be empty, and it has still arrived.
        globals.String("WebStringGlobal").Value = "";
        game.Host.Step();
        Assert.Equal("Told", machine.ActiveStateName);
        Assert.Equal(["ring"], bell.Calls);

        globals.Bool("DebugFast").Value = true;
        game.Host.Step();
        Assert.Equal("Fast", machine.ActiveStateName);
        Assert.Equal("fast", globals.String("WebStringGlobal").Value);
    }

    [Fact]
    public void Global_variables_belong_to_one_host_and_keep_one_type()
    {
        using var other = new HeadlessGame();
        var globals = GlobalVariables.Of(game.Engine);
        globals.Bool("DebugFast").Value = true;

        Assert.False(GlobalVariables.Of(other.Engine).Bool("DebugFast").Value);
        // A name leads to one shared variable object, so a holder of it sees later writes. The
        // first use fixes its type, and asking for the same name as a string then throws.
        Assert.Same(globals.Bool("DebugFast"), globals.Find("DebugFast"));
        Assert.Throws<InvalidOperationException>(() => globals.String("DebugFast"));
    }

    /// <summary>
    /// Takes the definition in two stages, because actions need the Recorder instance, which exists
    /// only once the scene is being built: define first gets the bell, and the function it returns
    /// then fills in the builder. Build is called here, so a definition must leave it out.
    /// </summary>
    private (StateMachine Machine, Recorder Bell) LoadMachine(Func<Recorder, Func<StateMachineBuilder, StateMachineBuilder>> define)
    {
        StateMachine machine = null!;
        Recorder bell = null!;
        game.Load(scene =>
        {
            var obj = scene.Create("Story");
            bell = obj.AddComponent(new Recorder());
            machine = obj.AddComponent(define(bell)(new StateMachineBuilder("Story")).Build());
        });
        return (machine, bell);
    }
}
