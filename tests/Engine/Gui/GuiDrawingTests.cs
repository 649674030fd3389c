/*
 * Checks the draw commands and clicks that come out of immediate-mode GUI code. Each test puts its
 * drawing code in gui.Drawer.Draw and steps the host, which runs that code in a GUI pass; the test
 * then reads gui.Commands or what the callback recorded. Mouse input is scripted by frame number
 * through the small helpers at the end. xUnit makes and disposes one instance per test case, so no
 * press or tint carries over between them.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Rendering;

namespace Foxglade.Tests.Gui;

public sealed class GuiDrawingTests : IDisposable
{
    /// <summary>
    /// Covers x from 100 to 250 and y from 100 to 124, so (110, 110) is over the button and (400,
    /// 400) is outside it.
    /// </summary>
    private static readonly Rect ButtonRect = new(100, 100, 150, 24);

    private readonly GuiHost gui = new(new FixedAdvances());

    public void Dispose() => gui.Dispose();

    [Fact]
    public void The_tint_multiplies_backgrounds_text_and_textures_and_each_pass_starts_untinted()
    {
        var texture = Texture.Generate(2, 2, (_, _) => Color.Clear);
        var box = new GuiStyle { Normal = new GuiStyleState(new Color(0.2f, 0.4f, 0.6f), new Color(1f, 1f, 0f)) };
        var tintInPass = new List<Color>();
        gui.Drawer.Draw = g =>
        {
            // Noted before the tint is changed, so the second pass would show any tint left over
            // from the first.
            tintInPass.Add(g.Color);
            g.Color = new Color(1f, 0.5f, 0.5f, 0.5f);
            g.Box(new Rect(0, 0, 100, 30), "x", box);
            g.DrawTexture(new Rect(0, 40, 16, 16), texture);
        };
        gui.Host.Step(2);

        Assert.Equal([DrawKind.Rect, DrawKind.Text, DrawKind.Texture], gui.Commands.Select(c => c.Kind));
        // Tinting multiplies channel by channel: (0.2, 0.4, 0.6, 1) × (1, 0.5, 0.5, 0.5) = (0.2,
        // 0.2, 0.3, 0.5).
        Assert.Equal(new Color(0.2f, 0.2f, 0.3f, 0.5f), gui.Commands[0].Color);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), gui.Commands[1].Color);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), gui.Commands[2].Color);
        Assert.Equal([Color.White, Color.White], tintInPass);
    }

    [Fact]
    public void A_fully_transparent_tint_draws_nothing()
    {
        gui.Drawer.Draw = g =>
        {
            g.Color = Color.Clear;
            g.Box(new Rect(0, 0, 100, 30), "hidden");
        };
        gui.Host.Step();

        Assert.Empty(gui.Commands);
    }

    /// <summary>
    /// Each array entry is the input of one frame. The Nothing frames show that holding the button,
    /// or waiting after a release, reports no further click.
    /// </summary>
    public static TheoryData<string, Action<RawInput>[], int> Presses => new()
    {
        { "press and release over it", [Move(110, 110), Down, Nothing, Up, Nothing], 1 },
        { "a click within one frame", [Move(110, 110), Tap, Nothing], 1 },
        { "press over it, release outside", [Move(110, 110), Down, Move(400, 400), Up], 0 },
        { "press outside, release over it", [Move(400, 400), Down, Move(110, 110), Up], 0 },
        { "two presses", [Move(110, 110), Down, Up, Down, Up], 2 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_button_reports_one_click_per_press_released_over_it_even_with_two_passes_a_frame(string _, Action<RawInput>[] frames, int clicks)
    {
        int seen = 0;
        gui.Drawer.Draw = g =>
        {
            // A second button is drawn first in each pass, so a press has to be matched to the
            // right one.
            g.Button(new Rect(10, 10, 50, 20), "other");
            if (g.Button(ButtonRect, "Change cap")) seen++;
        };
        // Frames count from 1 while the array counts from 0, hence f + 1.
        for (int f = 0; f < frames.Length; f++) gui.Host.Input.Script.At(f + 1, frames[f]);
        for (int f = 0; f < frames.Length; f++)
        {
            gui.Host.Step();
            // Step has already run one pass, so this is the second in the same frame, and the
            // click must not be reported again.
            gui.Host.Engine.RunGuiPass();
        }

        Assert.Equal(clicks, seen);
    }

    [Fact]
    public void A_button_looks_hovered_under_the_mouse_and_pressed_while_held()
    {
        var style = new GuiStyle
        {
            Normal = new GuiStyleState(new Color(0.1f, 0.1f, 0.1f), Color.White),
            Hover = new GuiStyleState(new Color(0.5f, 0.5f, 0.5f), Color.White),
            Active = new GuiStyleState(new Color(0.9f, 0.9f, 0.9f), Color.White),
        };
        gui.Drawer.Draw = g => g.Button(ButtonRect, "", style);
        var looks = new List<Color>();
        // Away, over, held, released: the last frame must look hovered again, because the mouse
        // has not moved off the button.
        Action<RawInput>[] frames = [Move(400, 400), Move(110, 110), Down, Up];
        for (int f = 0; f < frames.Length; f++)
        {
            gui.Host.Input.Script.At(f + 1, frames[f]);
            gui.Host.Step();
            // The label is empty, so the background is the only command and Single can take its
            // colour.
            looks.Add(gui.Commands.Single().Color);
        }

        Assert.Equal([style.Normal.Background, style.Hover.Background, style.Active.Background, style.Hover.Background], looks);
    }

    private static void Nothing(RawInput input) { }

    private static void Down(RawInput input) => input.SetMouseButton(MouseButton.Left, true);

    private static void Up(RawInput input) => input.SetMouseButton(MouseButton.Left, false);

    private static void Tap(RawInput input) => input.QueueMouseClick(MouseButton.Left);

    /// <summary>
    /// Returns an action that remembers the position, so a move fits in the same frame arrays as
    /// Down and Up.
    /// </summary>
    private static Action<RawInput> Move(float x, float y) => input => input.SetMouse(new Vector2(x, y));
}
