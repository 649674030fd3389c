using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Game.Options;

namespace Foxglade.Game.Subtitling;

/// <summary>Draws the queued subtitle messages as a stack of lines in the lower part of the screen.</summary>
/// <remarks>
/// The catalogue and the queue are class-wide, so lines can be queued before any component exists and while
/// drawing is off; the component only draws. The component created last is the one whose settings all
/// messages read.
/// </remarks>
public sealed partial class Subtitles : Component
{
    /// <summary>Seconds of a message's fade-in, and of every slide between slots.</summary>
    public float fadeInTime = 0.5f;

    /// <summary>Seconds of a message's fade-out.</summary>
    public float fadeOutTime = 0.5f;

    /// <summary>Pixels added to the label's line height to get the slot pitch.</summary>
    public int lineSpacing;

    /// <summary>Left and right margin of the text column, in percent of the screen width.</summary>
    public int marginPercent = 10;

    /// <summary>Top edge of the bottom slot, in percent of the screen height from the top.</summary>
    public int positionY = 75;

    /// <summary>Whether a box is drawn behind the stack.</summary>
    public bool boxDraw = true;

    /// <summary>How far the box reaches beyond the text column, in pixels.</summary>
    public int boxMargins = 7;

    /// <summary>The skin of all subtitle drawing: its label style draws and measures the text, its box style draws the box.</summary>
    /// <remarks>The component sets the label's font size and face as it draws, so the skin should be its own.</remarks>
    public GuiSkin GuiSkin = SubtitleSkin.Create();

    /// <summary>The component created last; messages read their settings from it.</summary>
    public static Subtitles? instance;

    /// <summary>Slot pitch in pixels: <see cref="lineSpacing"/> plus the label line height.</summary>
    public static int realLineSpacing;

    /// <summary>Font size of the label style, recomputed every GUI pass.</summary>
    public static int subtitleFontSize = 22;

    // Reused by every pass so a steady stack draws without allocating.
    private static readonly List<int> drawnY = [];

    static Subtitles() => ClassWideState.Register(Reset);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        instance = this;
        realLineSpacing = lineSpacing + (int)GuiSkin.Label.LineHeight;
    }

    /// <inheritdoc/>
    protected override void OnGui()
    {
        if (subtitles.Count == 0) return;
        var savedSkin = Gui.Skin;
        Gui.Skin = GuiSkin;
        var screen = Host.Window;
        var label = instance!.GuiSkin.Label;
        // The player's options pick the size and the box's opacity; their standard is the 3% of the height, 18 to 50 px.
        var options = PlayerOptions.Of(Host);
        subtitleFontSize = options.SubtitleFontSize(screen.Height);
        label.FontSize = subtitleFontSize;
        var box = GuiSkin.Box.Normal;
        GuiSkin.Box.Normal = box with { Background = box.Background with { A = options.SubtitleBackground } };
        realLineSpacing = lineSpacing + (int)label.LineHeight;

        if (boxDraw)
        {
            int n = subtitles.Count;
            Gui.Box(new Rect(
                screen.Width * marginPercent / 100 - boxMargins,
                screen.Height * positionY / 100 - realLineSpacing * (n - 1) - boxMargins / 2,
                (100 - 2 * marginPercent) * screen.Width / 100 + 2 * boxMargins,
                n * realLineSpacing + 2 * boxMargins), "");
        }

        if (MeasureNew()) Repack();
        PlaceLines();
        bool removed = false;
        for (int i = 0; i < subtitles.Count; i++) removed |= subtitles[i].Draw(drawnY[i]);
        if (removed)
        {
            subtitles.RemoveAll(static m => m.Expired);
            Repack();
        }

        Gui.Skin = savedSkin;
    }

    // A wrapped message's spacers go directly below it, whenever it is measured and whatever was queued after it,
    // so the slots its text covers are its own.
    private static bool MeasureNew()
    {
        bool added = false;
        for (int i = 0; i < subtitles.Count; i++)
        {
            var message = subtitles[i];
            if (message.calculated()) continue;
            message.Measure();
            for (int line = 1; line < message.Lines; line++)
                subtitles.Insert(++i, new SubtitleMessage(" ", message.duration, Color.White, false) { IsSpacer = true, created = message.created });
            added |= message.Lines > 1;
        }
        return added;
    }

    // Newest at the bottom, each in the slot above the one after it.
    private static void Repack()
    {
        for (int i = subtitles.Count - 1, slot = 0; i >= 0; i--, slot++)
        {
            // A spacer draws nothing, so it takes its slot at once.
            var message = subtitles[i];
            if (message.IsSpacer) message.position = slot;
            else message.goToPosition(slot);
        }
    }

    // Each message's y for this pass, from the newest up: slides that started at different times may meet, and a
    // line is pushed up rather than drawn over the top of the one below it.
    private static void PlaceLines()
    {
        drawnY.Clear();
        for (int i = 0; i < subtitles.Count; i++) drawnY.Add(subtitles[i].SlidY());
        int below = int.MaxValue;
        for (int i = subtitles.Count - 1; i >= 0; i--)
        {
            var message = subtitles[i];
            if (message.IsSpacer) continue;
            int extent = message.Lines * realLineSpacing;
            if (below != int.MaxValue && drawnY[i] + extent > below) drawnY[i] = below - extent;
            below = drawnY[i];
        }
    }

    private static void Reset()
    {
        subtitlesDatabase.Clear();
        subtitles.Clear();
        drawnY.Clear();
        instance = null;
        realLineSpacing = 0;
        subtitleFontSize = 22;
    }
}
