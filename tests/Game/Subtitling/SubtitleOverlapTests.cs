/*
 * Scripts subtitle arrivals frame by frame against a headless host and checks the drawn text after
 * each step. The theory parses its script, queues what falls due, steps the host once and hands
 * the frame to AssertNoOverlap, which reads the recorded draw commands. The queue is static, so
 * the class shares a collection with other tests that touch it.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Game.Subtitling;

namespace Foxglade.Tests.Subtitling;

/// <summary>However lines arrive, no two drawn lines of text cover each other, in any frame.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class SubtitleOverlapTests : IDisposable
{
    // At 11 pixels a letter, fifteen five-letter words fill one line of the 1024-pixel column.
    private static string Wrapped(int lines, char letter) => string.Join(' ', Enumerable.Repeat(new string(letter, 5), 15 * lines - 2));

    private readonly SubtitleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Arrivals as "frame:kind", kind w3/w4 a wrapped message of three or four lines, h a one-line hint; "off"/"on" switch drawing.</summary>
    [Theory]
    [InlineData("0:w3 0:h")]
    [InlineData("0:h 0:w4")]
    [InlineData("0:w3 0:w4 0:h")]
    [InlineData("0:w3 1:h 2:w4 3:h")]
    [InlineData("0:h 2:w3 4:h 6:w4 8:h 10:h")]
    [InlineData("0:off 0:w4 1:h 2:w3 5:on")]
    [InlineData("0:w4 20:h 24:w3 40:h 41:h")]
    public void Wrapped_messages_and_hints_never_draw_over_each_other(string arrivals)
    {
        var subtitles = world.AddSubtitles();
        var script = arrivals.Split(' ').Select(a => a.Split(':')).Select(a => (Frame: int.Parse(a[0], System.Globalization.CultureInfo.InvariantCulture), Kind: a[1])).ToList();
        int start = world.Host.Engine.Time.FrameCount, shown = 0;
        for (int frame = 0; frame < 140; frame++)
        {
            // Arrivals go in before the step, so the same frame already has to draw them without
            // overlap.
            foreach (var (_, kind) in script.Where(a => a.Frame == frame))
            {
                // Switches count too, so letters and durations depend on an entry's place in the
                // script.
                shown++;
                char letter = (char)('a' + shown);
                switch (kind)
                {
                    case "off": subtitles.Enabled = false; break;
                    case "on": subtitles.Enabled = true; break;
                    case "h": Subtitles.show(new string(letter, 6) + " hint", 2f + shown % 3, new Color(0.7f, 0.85f, 1f)); break;
                    // The digit in the kind is the line count: w3 gives 43 words, wrapping as 15,
                    // 15 and 13.
                    default: Subtitles.show(Wrapped(kind[1] - '0', letter), 4f + shown % 4, Color.White, false); break;
                }
            }
            world.Host.Step();
            AssertNoOverlap(frame);
        }
        Assert.Equal(start + 140, world.Host.Engine.Time.FrameCount);
        // The last arrival is at frame 41 and the longest duration is 7 s, or 56 frames, so 140
        // frames leave time for the queue to drain.
        Assert.Empty(Subtitles.subtitles);
    }

    private void AssertNoOverlap(int frame)
    {
        var lines = world.Host.Drawing.Commands
            .Where(c => c.Kind == DrawKind.Text && !string.IsNullOrWhiteSpace(c.Text) && c.Color is not { R: 0f, G: 0f, B: 0f })
            .ToList();
        for (int i = 0; i < lines.Count; i++)
            for (int j = i + 1; j < lines.Count; j++)
            {
                var (a, b) = (lines[i].Rect, lines[j].Rect);
                // Only heights are compared. Lines that merely touch pass: y 100 with height 20
                // does not overlap y 120.
                bool overlap = a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                Assert.False(overlap, $"Frame {frame}: \"{lines[i].Text}\" at y {a.Y} and \"{lines[j].Text}\" at y {b.Y} cover each other.");
            }
    }
}
