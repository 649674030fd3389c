/*
 * Checks what the static subtitle calls put in the queue and how queued lines change slots,
 * without drawing anything. Each test builds a world for its clock and data folder, calls
 * Subtitles directly and reads the entries back from the shared list. No subtitle component is
 * added, so stepping the host here only moves time on.
 */
using Foxglade.Engine.Core;
using Foxglade.Game.Subtitling;

namespace Foxglade.Tests.Subtitling;

[Collection(ClassWideStateCollection.Name)]
public sealed class SubtitleQueueTests : IDisposable
{
    private readonly SubtitleWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_unknown_id_shows_its_name_for_three_seconds_in_white_italics()
    {
        Subtitles.showByID("intro");

        var shown = Assert.Single(Subtitles.subtitles);
        Assert.Equal(("#intro", 3f, Color.White, true), (shown.message, shown.duration, shown.color, shown.italic));
    }

    [Fact]
    public void A_catalogue_line_is_queued_with_its_entry()
    {
        world.WriteSubtitles("s.xml", "<style id=\"hint\" red=\"0.5\" green=\"0.5\" blue=\"1\" italic=\"0\" />",
            "<subtitle id=\"use\" duration=\"4.5\" style=\"hint\">Press E.</subtitle>");
        Subtitles.loadFromXML("s.xml");

        Subtitles.showByID("use");

        var shown = Assert.Single(Subtitles.subtitles);
        Assert.Equal(("Press E.", 4.5f, new Color(0.5f, 0.5f, 1f), false), (shown.message, shown.duration, shown.color, shown.italic));
    }

    [Fact]
    public void Two_lines_in_one_frame_stack_the_first_above_sliding_up()
    {
        // Four frames of 1/8 s put the clock at 0.5, the slide start expected below.
        world.Host.Step(4);

        Subtitles.show("first", 5f, Color.White);
        Subtitles.show("second", 5f, Color.White);

        var (first, second) = (Subtitles.subtitles[0], Subtitles.subtitles[1]);
        // The newest line takes slot 0, and its arrival pushes the earlier one from 0 to 1.
        Assert.Equal((1, 0, true), (first.position, first.oldPosition, first.isMoving));
        Assert.Equal((0, false, false), (second.position, second.isMoving, second.italic));
        Assert.Equal(0.5f, first.startMoving, 3);
        Assert.Equal(first.startMoving, second.created);
        Assert.False(second.calculated());
    }

    [Fact]
    public void A_slide_under_way_is_not_finished_first()
    {
        Subtitles.show("old", 5f, Color.White);
        Subtitles.show("middle", 5f, Color.White);
        world.Host.Step(2);

        Subtitles.upSubtitles();

        // "old" was still sliding from 0 to 1, yet its next slide starts from slot 1, and "middle"
        // goes from 0 to 1.
        Assert.Equal([(2, 1), (1, 0)], Subtitles.subtitles.Select(m => (m.position, m.oldPosition)));
        // The slide is timed from the second push, two frames of 1/8 s in, not from the first.
        Assert.Equal(0.25f, Subtitles.subtitles[0].startMoving);
    }

    [Fact]
    public void Going_to_the_current_slot_starts_no_slide()
    {
        Subtitles.show("line", 5f, Color.White);
        var line = Subtitles.subtitles[0];

        line.goToPosition(0);
        Assert.False(line.isMoving);

        line.goToPosition(2);
        Assert.Equal((2, 0, true), (line.position, line.oldPosition, line.isMoving));
    }
}
