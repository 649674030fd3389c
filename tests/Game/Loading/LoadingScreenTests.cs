/*
 * Steps the loading screen frame by frame in a LoadingWorld, whose target build stays half done
 * until GateOpen is set. A test makes the engine current, asks for a target through the static
 * LoadScene, and then watches the overlay, bar, icons and active scene. Frames last 0.05 seconds,
 * so a quarter second is five of them. The tests cover the normal run, stopped time, entry without
 * a request, bad targets and additive loading.
 */
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Game.Loading;

namespace Foxglade.Tests.Loading;

[Collection(ClassWideStateCollection.Name)]
public sealed class LoadingScreenTests
{
    [Fact]
    public void A_load_covers_the_build_with_a_following_bar_then_fades_out_and_hands_over()
    {
        using var world = new LoadingWorld();
        // LoadScene is static and takes no engine, so this world's engine has to be the current
        // one before the call.
        world.Engine.MakeCurrent();
        LoadingScreenManager.LoadScene(LoadingWorld.Target);
        // The loading scene itself comes in at full speed; its manager sets the target's pace.
        Assert.Equal(BackgroundLoadingPriority.High, world.Engine.Scenes.BackgroundLoadingPriority);
        world.Host.Step();
        Assert.Equal("Loading", world.ActiveScene);
        Assert.True(world.Shows("Fade Overlay"));
        Assert.Equal(1f, world.Overlay.Color.A);

        // The overlay fades to clear over a quarter second of unscaled time while the build waits half done.
        world.Host.Step(8);
        Assert.Equal(0f, world.Overlay.Color.A);
        // The build has reported 0.5 and the bar shows nine tenths of that; it reaches 1 when the
        // load is done.
        Assert.Equal(0.45f, world.Bar, 5);
        Assert.True(world.Shows("Loading Icon"));
        Assert.False(world.Shows("Loading Done Icon"));
        Assert.Equal("Loading", world.ActiveScene);

        world.GateOpen = true;
        world.Host.StepUntil(() => world.Shows("Loading Done Icon"), maxFrames: 4);
        Assert.Equal(1f, world.Bar);
        Assert.False(world.Shows("Loading Icon"));
        Assert.Equal("Loading", world.ActiveScene);

        // A quarter second of rest, then a quarter second of fade to black, at whose end the target comes in.
        int frames = 0;
        float lastAlpha = 0f;
        // Alpha is read before each step, so at the end lastAlpha holds the value from just before
        // the handover. The limit of 40 keeps a stuck load from looping for ever.
        while (world.ActiveScene == "Loading" && frames < 40)
        {
            lastAlpha = world.Overlay.Color.A;
            world.Host.Step();
            frames++;
        }
        Assert.Equal("Target", world.ActiveScene);
        // Rest and fade take half a second, ten frames of 0.05; up to two more are allowed for the
        // handover.
        Assert.InRange(frames, 10, 12);
        Assert.Equal(1f, lastAlpha);
        Assert.Null(world.Engine.Find("Loading Canvas"));
        Assert.NotNull(world.Engine.Find("target"));
    }

    [Fact]
    public void The_fades_run_while_time_stands_still_but_the_rests_wait_for_it()
    {
        using var world = new LoadingWorld();
        world.Engine.MakeCurrent();
        LoadingScreenManager.LoadScene(LoadingWorld.Target);
        world.Engine.Time.TimeScale = 0f;
        world.GateOpen = true;
        // Sixty frames are three seconds of real time, far more than the run needs, yet the rest
        // after the done icon counts scaled time and so does not end.
        world.Host.Step(60);
        Assert.Equal(0f, world.Overlay.Color.A);
        Assert.True(world.Shows("Loading Done Icon"));
        Assert.Equal("Loading", world.ActiveScene);

        world.Engine.Time.TimeScale = 1f;
        world.Host.StepUntil(() => world.ActiveScene == "Target", maxFrames: 30);
    }

    [Fact]
    public void The_loading_scene_entered_without_a_request_leaves_its_overlay_alone_and_loads_nothing()
    {
        using var world = new LoadingWorld();
        world.Engine.Scenes.Load(1);
        // With the gate open a load would run through to the target, so its absence shows that
        // none was begun.
        world.GateOpen = true;
        world.Host.Step(30);
        Assert.Equal("Loading", world.ActiveScene);
        Assert.False(world.Shows("Fade Overlay"));
        Assert.Null(world.Engine.Find("target"));
    }

    /// <summary>
    /// The list holds indices 0 to 2: -1 lies below it, 3 is the first past its end, and 1 is the
    /// loading scene.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(1)]
    public void A_target_outside_the_build_list_or_the_loading_scene_itself_is_logged_and_the_game_stays(int target)
    {
        using var world = new LoadingWorld();
        world.Engine.MakeCurrent();
        LoadingScreenManager.LoadScene(target);
        world.Host.Step(3);
        Assert.Equal("Start", world.ActiveScene);
        // Here -1 stands for no request, so a refused target must not be left behind for a later
        // entry into the loading scene.
        Assert.Equal(-1, LoadingScreenManager.sceneToLoad);
        Assert.Contains(world.Host.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains($"cannot load scene {target}"));
    }

    [Fact]
    public void An_additive_target_silences_the_loading_listener_when_done_and_the_loading_scene_leaves_after_the_fade()
    {
        // The callback changes the manager while the loading scene is being built, before it
        // starts the load.
        using var world = new LoadingWorld(m => m.loadSceneMode = LoadMode.Additive);
        world.Engine.MakeCurrent();
        LoadingScreenManager.LoadScene(LoadingWorld.Target);
        world.GateOpen = true;
        world.Host.StepUntil(() => world.Shows("Loading Done Icon"), maxFrames: 10);
        // Both scenes are loaded at this point, so the loading scene's listener has to be off
        // before it leaves.
        Assert.False(world.Engine.Find("Listener")!.GetComponent<AudioListener>()!.Enabled);
        Assert.Equal(["Loading", "Target"], world.Engine.Scenes.Loaded.Select(s => s.Name));

        world.Host.StepUntil(() => world.Engine.Scenes.Loaded.Count == 1, maxFrames: 30);
        Assert.Equal("Target", world.Engine.Scenes.Loaded[0].Name);
        Assert.NotNull(world.Engine.Find("target"));
    }
}
