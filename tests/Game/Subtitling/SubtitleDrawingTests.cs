/*
 * Steps a headless window frame by frame and compares the recorded drawing commands with the
 * subtitle queue: font size, box, slots, slides, fades and expiry. Tests add a Subtitles component
 * through SubtitleWorld, queue lines with the static Subtitles.show, step the host, and read the
 * result through the world's Lines, Shadows and Boxes or the helpers SlotY and Alpha. Slot 0 is at
 * the bottom and each slot above it is one pitch higher, so slot n has its top at 540 − 28n.
 */
using Foxglade.Engine.Core;
using Foxglade.Game.Subtitling;

namespace Foxglade.Tests.Subtitling;

/// <summary>On a 1280 × 720 screen: font 22, slot pitch 28, bottom slot at y 540, text column from x 128, 1024 wide.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class SubtitleDrawingTests : IDisposable
{
    private const int Bottom = 540, Pitch = 28;

    // Fifteen five-letter words fill one line of the column at 11 pixels a letter.
    private static readonly string ThreeLines = string.Join(' ', Enumerable.Repeat("abcde", 45));
    /// <summary>
    /// Drawn text is looked up line by line, so a wrapped message is found by one of its lines and
    /// not by its whole text. Its three lines are equal, so one lookup returns them all.
    /// </summary>
    private static readonly string OneLineOfThree = string.Join(' ', Enumerable.Repeat("abcde", 15));

    private readonly SubtitleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>The slot top the text's first line was drawn from.</summary>
    private int SlotY(string text)
    {
        var label = Subtitles.instance!.GuiSkin.Label;
        // Takes off the label's top padding and the rounded half of its spare line height, so
        // tests can compare slot tops instead of glyph positions.
        float offset = label.Padding.Top + MathF.Round((label.LineHeight - label.FontSize) / 2f);
        return (int)(world.Lines(text)[0].Rect.Y - offset);
    }

    private float Alpha(string text) => world.Lines(text)[0].Color.A;

    /// <summary>
    /// The sizes fit 3% of the height, held between 18 and 50, with halves rounded to the even
    /// number: 750 gives 22.5 and so 22, 1050 gives 31.5 and so 32. 480 would give 14.4 and 2160
    /// would give 64.8, so they meet the limits.
    /// </summary>
    [Theory]
    [InlineData(480, 18)]
    [InlineData(720, 22)]
    [InlineData(750, 22)]
    [InlineData(1050, 32)]
    [InlineData(1080, 32)]
    [InlineData(2160, 50)]
    public void The_font_size_follows_the_screen_height(int screenHeight, int fontSize)
    {
        world.AddSubtitles();
        world.Host.Window.Height = screenHeight;
        Subtitles.show("line", 5f, Color.White);

        world.Host.Step();

        Assert.Equal(fontSize, Subtitles.subtitleFontSize);
        Assert.Equal(fontSize, world.Lines("line")[0].Size);
        Assert.Equal((int)Subtitles.instance!.GuiSkin.Label.LineHeight, Subtitles.realLineSpacing);
    }

    [Fact]
    public void The_box_covers_every_queued_slot_and_only_when_asked_for()
    {
        var subtitles = world.AddSubtitles();
        Assert.Empty(world.Host.Drawing.Commands);
        Subtitles.show("one", 5f, Color.White);
        Subtitles.show("two", 5f, Color.White);

        world.Host.Step();
        var box = Assert.Single(world.Boxes());
        // The box reaches 7 pixels past the column on both sides and 3 above the top slot. Two
        // slots of 28 plus 14 make it 70 high.
        Assert.Equal(new Rect(121, Bottom - Pitch - 3, 1038, 2 * Pitch + 14), box.Rect);

        subtitles.boxDraw = false;
        world.Host.Step();
        Assert.Empty(world.Boxes());
        Assert.Single(world.Lines("two"));
    }

    /// <summary>
    /// The alphas follow 1 − (1 − t)², with t growing by a quarter each frame: 0.25 gives 0.4375,
    /// 0.5 gives 0.75 and 0.75 gives 0.9375.
    /// </summary>
    [Theory]
    [InlineData(1, Bottom - 28, 0.4375f)]
    [InlineData(2, Bottom - 28, 0.75f)]
    [InlineData(3, Bottom - 28, 0.9375f)]
    [InlineData(5, Bottom - 28, 1f)]
    public void Of_two_lines_queued_together_the_first_stands_a_line_above_the_second_from_its_first_frame_as_both_fade_in(int frames, int firstY, float alpha)
    {
        world.AddSubtitles();
        Subtitles.show("first", 5f, new Color(1f, 0.85f, 0.45f));
        Subtitles.show("second", 5f, Color.White);

        world.Host.Step(frames);

        Assert.Equal(firstY, SlotY("first"));
        Assert.Equal(Bottom, SlotY("second"));
        Assert.Equal(new Color(1f, 0.85f, 0.45f, alpha), world.Lines("first")[0].Color);
        // The shadow fades with its line, so it never outlasts the text.
        Assert.Equal(0.6f * alpha, world.Shadows("first")[0].Color.A, 4);
        // The flag stays set during the fade-in although the line already stands in its final
        // slot.
        Assert.Equal(frames > 4, !Subtitles.subtitles[0].isMoving);
    }

    [Fact]
    public void A_three_line_message_climbs_to_slot_two_above_two_spacers()
    {
        world.AddSubtitles();
        Subtitles.show("older", 9f, Color.White);
        // Lets the older line finish its fade-in at the bottom before the long message pushes it
        // up.
        world.Host.Step(5);
        Subtitles.show(ThreeLines, 7f, Color.White);

        world.Host.Step();

        // The message takes the top one of its three slots, and one-space spacers hold the two
        // below it. They share its duration, so they don't give up their slots early.
        Assert.Equal([("older", 3), (ThreeLines, 2), (" ", 1), (" ", 0)], Subtitles.subtitles.Select(m => (m.message, m.position)));
        Assert.All(Subtitles.subtitles.Skip(2), spacer => Assert.Equal((7f, false, Color.White), (spacer.duration, spacer.italic, spacer.color)));
        var wrapped = Subtitles.subtitles[1];
        Assert.Equal((0, true, 3), (wrapped.oldPosition, wrapped.isMoving, wrapped.getLines()));
        // The position is already 2, but the slide starts from the old position 0, so the first
        // frame still draws it at the bottom.
        Assert.Equal(Bottom, SlotY(OneLineOfThree));
        var lines = world.Lines(OneLineOfThree);
        Assert.Equal([0f, Pitch, 2 * Pitch], lines.Select(l => l.Rect.Y - lines[0].Rect.Y));

        world.Host.Step(5);
        Assert.Equal(Bottom - 2 * Pitch, SlotY(OneLineOfThree));
        Assert.Equal(Bottom - 3 * Pitch, SlotY("older"));
        Assert.Equal(new Rect(121, Bottom - 3 * Pitch - 3, 1038, 4 * Pitch + 14), Assert.Single(world.Boxes()).Rect);
    }

    [Fact]
    public void When_the_lower_line_expires_first_the_upper_one_eases_down()
    {
        world.AddSubtitles();
        Subtitles.show("upper", 9f, Color.White);
        Subtitles.show("lower", 1f, Color.White);

        world.Host.Step(11);
        Assert.Single(world.Lines("lower"));
        Assert.Equal(Bottom - Pitch, SlotY("upper"));

        world.Host.Step(2);
        Assert.Empty(world.Lines("lower"));
        Assert.Equal(Bottom - Pitch, SlotY("upper"));
        var upper = Assert.Single(Subtitles.subtitles);
        // Removing the lower line moves the upper one from slot 1 to slot 0 at once in the queue;
        // the drawn position follows over the next frames.
        Assert.Equal((0, 1, true), (upper.position, upper.oldPosition, upper.isMoving));

        world.Host.Step(2);
        // Halfway through the slide the easing has covered three quarters of the way: 0.75 × 28 =
        // 21 pixels.
        Assert.Equal(Bottom - Pitch + 21, SlotY("upper"));
        world.Host.Step(3);
        Assert.Equal(Bottom, SlotY("upper"));
        Assert.False(upper.isMoving);
    }

    /// <summary>
    /// The fade-out counts down from full alpha, not from the alpha reached so far. The second
    /// frame is therefore brighter than the first, 0.5625 after 0.4375, before the third drops to
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(1, 0.4375f)]
    [InlineData(2, 1f - 0.4375f)]
    [InlineData(3, 1f - 0.75f)]
    public void A_line_shorter_than_its_fade_in_fades_out_from_its_duration_on(int frames, float alpha)
    {
        world.AddSubtitles();
        Subtitles.show("blink", 0.125f, Color.White);

        world.Host.Step(frames);

        Assert.Equal(alpha, Alpha("blink"));
    }

    [Fact]
    public void A_disabled_component_draws_nothing_and_catches_up_when_enabled()
    {
        var subtitles = world.AddSubtitles();
        subtitles.Enabled = false;
        Subtitles.show("long", 9f, Color.White);
        Subtitles.show("short", 1f, Color.White);

        world.Host.Step(16);
        Assert.Empty(world.Host.Drawing.Commands);
        // A disabled component doesn't clear the queue either, so the short line is still there
        // after its time is up.
        Assert.Equal(2, Subtitles.subtitles.Count);

        subtitles.Enabled = true;
        world.Host.Step();

        // The expired line goes without a last flash; the other stands where its slide ended, fully faded in.
        Assert.Empty(world.Lines("short"));
        Assert.Equal((Bottom - Pitch, 1f), (SlotY("long"), Alpha("long")));
        // The short line was removed in this very frame, so the long one has only begun its slide
        // down and is still drawn one slot up.
        Assert.Equal((0, true), (Subtitles.subtitles[0].position, Subtitles.subtitles[0].isMoving));
    }

    [Fact]
    public void An_italic_line_is_drawn_in_the_italic_face_and_the_next_upright()
    {
        world.AddSubtitles();
        Subtitles.show("leaning", 5f, Color.White, true);
        Subtitles.show("upright", 5f, Color.White);

        world.Host.Step();

        Assert.Equal("NotoSans-Italic.ttf", world.Lines("leaning")[0].Font);
        Assert.Equal("NotoSans-Regular.ttf", world.Lines("upright")[0].Font);
    }
}
