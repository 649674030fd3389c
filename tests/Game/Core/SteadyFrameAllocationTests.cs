/*
 * Measures managed allocation in whole frames and in GUI passes alone, and demands exactly zero
 * bytes. Each test builds a host with Build, registers and loads a scene, then hands AllocatedOver
 * the action to measure. Warm-up frames come first, so one-time work such as compiling methods and
 * filling caches is done before counting starts. Input, window and drawing are inert, but the font
 * metrics are the player's own, so measuring text is part of what is counted.
 */
using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Game.Scenes;
using Foxglade.Game.Subtitling;
using Foxglade.Player.Devices;
using Foxglade.Tests.Gui;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Core;

/// <summary>Steady frames allocate nothing, so the collector never interrupts play; drawing goes nowhere, so only the game's own work counts.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("foxglade-alloc-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_steady_frame_of_the_playground_allocates_nothing()
    {
        using var host = Build();
        BuildList.Register(host);
        host.Scenes.Load(4);
        // At 60 frames a second the warm-up covers 5 s of play and the measurement 2 s.
        Assert.Equal(0, AllocatedOver(host, warmUp: 300, frames: 120, () => host.RunFrame(1f / 60f)));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(9)]
    public void A_steady_frame_of_the_other_3d_scenes_allocates_nothing(int scene)
    {
        using var host = Build();
        BuildList.Register(host);
        host.Scenes.Load(scene);
        Assert.Equal(0, AllocatedOver(host, warmUp: 300, frames: 120, () => host.RunFrame(1f / 60f)));
    }

    [Fact]
    public void A_gui_pass_of_thirty_subtitles_allocates_nothing()
    {
        using var host = Build();
        host.Scenes.Register(new SceneDefinition("subtitles", s => s.Create("Subtitles").AddComponent(new Subtitles())));
        host.Scenes.Load(0);
        // A frame runs before the static show calls, so the component is up by then. The strings
        // they build are allocated ahead of the measurement and do not count.
        host.RunFrame(1f / 60f);
        for (int i = 0; i < 30; i++)
            Subtitles.show($"Line {i}: the fox listened to the wind in the ferns.", 1e6f, Color.White, i % 2 == 0);
        Assert.Equal(0, AllocatedOver(host, warmUp: 30, frames: 120, host.RunGuiPass));
    }

    [Fact]
    public void A_gui_pass_of_a_mixed_script_message_seen_before_allocates_nothing()
    {
        using var host = Build();
        var style = new GuiStyle { FontSize = 22, WordWrap = true };
        // Text and style are the same objects on each pass, so a layout remembered from the
        // warm-up can be used again. New text each pass would measure something else.
        var drawer = new GuiDrawer { Draw = g => g.Label(new Rect(0, 0, 300, 200), "川の水が冷たい夜です。Привет! 🦊 한국어", style) };
        host.Scenes.Register(new SceneDefinition("message", s => s.Create("Stone").AddComponent(drawer)));
        host.Scenes.Load(0);
        Assert.Equal(0, AllocatedOver(host, warmUp: 30, frames: 120, host.RunGuiPass));
    }

    [Fact]
    public void A_looping_clip_between_its_events_plays_without_allocating()
    {
        using var host = Build();
        // The events sit outside the measured stretch: 30 warm-up frames end near 0.5 s and 120
        // more end near 2.5 s, after the event at 0.01 and long before the one at 9.5. The
        // position keys at 1 s and 2 s are crossed, so moving between keys is covered.
        var clip = new AnimationClip("sway") { Loop = true, Length = 10f }
            .Position("Tip", (0f, Vector3.Zero), (1f, Vector3.UnitY), (2f, Vector3.Zero))
            .Event(9.5f, "Creak").Event(0.01f, "Start");
        host.Scenes.Register(new SceneDefinition("sway", s =>
        {
            var tree = s.Create("Tree");
            s.Create("Tip", tree);
            tree.AddComponent(new AnimationPlayer { Clip = clip, PlayOnStart = true });
        }));
        host.Scenes.Load(0);
        Assert.Equal(0, AllocatedOver(host, warmUp: 30, frames: 120, () => host.RunFrame(1f / 60f)));
    }

    private EngineHost Build()
    {
        // Static state left by an earlier test must go before the new host is built, or its
        // leftovers could change what the frames do.
        ClassWideState.ResetAll();
        var devices = new HostDevices(new HeadlessWindow(), new ScriptedInput(new InputScript()), new NullDraw2D(), new NullRender3D(), FontMetrics: new RaylibFontMetrics());
        var folders = new GameFolders(GameDataFolder.Path, Path.Combine(root, "p"), Path.Combine(root, "a"));
        return new EngineHostBuilder(devices, new HostOptions(folders, Seed: 1, Log: new GameLog(null, null, ansiColours: false)))
            .AddStandardSystems()
            .Build();
    }

    private static long AllocatedOver(EngineHost host, int warmUp, int frames, Action frame)
    {
        // The warm-up always runs full frames, even when only the GUI pass is measured afterwards.
        for (int i = 0; i < warmUp; i++) host.RunFrame(1f / 60f);
        // The counter covers the calling thread only, so work a frame passes to another thread is
        // not seen. The delegate was created by the caller and costs nothing here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
