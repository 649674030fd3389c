using Foxglade.Engine.Core;

namespace Foxglade.Game.Subtitles;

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

    /// <summary>The component created last; messages read their settings from it.</summary>
    public static Subtitles? instance;

    /// <summary>Slot pitch in pixels: <see cref="lineSpacing"/> plus the label line height.</summary>
    public static int realLineSpacing;

    /// <summary>Font size of the label style, recomputed every GUI pass.</summary>
    public static int subtitleFontSize = 22;

    static Subtitles() => ClassWideState.Register(Reset);

    private static void Reset()
    {
        subtitlesDatabase.Clear();
        subtitles.Clear();
        instance = null;
        realLineSpacing = 0;
        subtitleFontSize = 22;
    }
}
