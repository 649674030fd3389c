/*
 * Measures one frame of a headless host showing a menu of 40 buttons. Setup registers Build as
 * scene 0, loads it and warms up through the same Frame method that is measured, so the frame
 * counter runs on from 400. Nothing here releases the scripted key and mouse button.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Storage;
using Foxglade.Engine.UI;
using Foxglade.Game.UI;

namespace Foxglade.Bench.UI;

/// <summary>One headless frame of a 40-button menu with a direction held down and the mouse dragging across the buttons.</summary>
[MemoryDiagnoser]
public class EventSystemBenchmark
{
    private HeadlessHost host = null!;
    private string root = "";
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        // A new GUID gives each setup its own root, so Cleanup can delete the whole tree without
        // touching another run's.
        root = Path.Combine(Path.GetTempPath(), "foxglade-bench", Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new GameFolders(Path.Combine(root, "d"), Path.Combine(root, "p"), Path.Combine(root, "a")));
        host.Engine.Scenes.Register(new SceneDefinition("Menu", Build));
        host.Engine.Scenes.Load(0);
        host.Input.Script.At(2, i =>
        {
            i.SetKey(KeyCode.RightArrow, true);
            i.SetMouseButton(MouseButton.Left, true);
        });
        // Enough frames for every button to have been hovered, selected and re-tinted once.
        for (int i = 0; i < 400; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        // Each product wraps, keeping x within 100 to 1099 and y within 100 to 599, which spans
        // the button grid; frame 150 gives (150, 550).
        host.Engine.Input.SetMouse(new Vector2(100 + frame * 7 % 1000, 100 + frame * 3 % 500));
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    private static void Build(Scene scene)
    {
        var events = scene.Create("EventSystem");
        var system = events.AddComponent(new EventSystem());
        events.AddComponent(new PS4InputModule { m_AxisNameSuffix = "_PC" });
        var canvas = scene.Create("Canvas");
        canvas.AddComponent(new Canvas());
        var menu = scene.Create("Menu", canvas);
        menu.AddComponent(new CanvasGroup());
        menu.AddComponent(new PopupMenuFocus());
        for (int i = 0; i < 40; i++)
        {
            var button = scene.Create($"Button {i}", menu);
            // Remainder and integer division by 5 make five columns and eight rows: button 7 gets
            // offset (500, 160), with gaps of 20 between neighbours.
            button.AddComponent(new RectLayout
            {
                AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new(180, 40),
                Offset = new(100 + i % 5 * 200, 100 + i / 5 * 60),
            });
            button.AddComponent(new Image { CornerRadius = 6 });
            button.AddComponent(new Button());
            if (i == 0) system.FirstSelectedObject = button;
        }
    }
}
