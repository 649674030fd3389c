/*
 * Covers the whole window with a dusk-coloured box, a title and a farewell line once Show has been
 * called. Show stores only a start time, and OnGui works out the opacity from it on each pass, so
 * the card stays up after the fade.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Screen;

namespace Foxglade.Game.Story;

/// <summary>The short closing card: the evening fades to dusk, the title and a last line in the device language.</summary>
public sealed class ClosingCard : Component
{
    private const float FadeSeconds = 2f;

    private readonly GuiStyle title = new() { FontSize = 56, Alignment = TextAnchor.MiddleCenter, FontStyle = FontStyle.Bold, Normal = new GuiStyleState(Color.Clear, new Color(1f, 0.9f, 0.74f)) };
    private readonly GuiStyle line = new() { FontSize = 24, Alignment = TextAnchor.MiddleCenter, WordWrap = true, FontStyle = FontStyle.Italic, Normal = new GuiStyleState(Color.Clear, new Color(0.93f, 0.9f, 0.85f)) };
    private readonly GuiStyle dusk = new() { Normal = new GuiStyleState(new Color(0.07f, 0.06f, 0.1f), Color.White) };
    /// <summary>
    /// NaN means not shown yet; any real time, even 0, counts as shown.
    /// </summary>
    private double shownAt = double.NaN;

    /// <summary>Whether the card is up.</summary>
    public bool IsShown => !double.IsNaN(shownAt);

    /// <summary>Fades the card in.</summary>
    public void Show()
    {
        // Unscaled time keeps the fade running at a time scale of 0; calling this again restarts
        // the fade.
        shownAt = Host.Time.UnscaledTime;
        Log.Info("Story: closing card");
    }

    /// <inheritdoc/>
    protected override void OnGui()
    {
        if (!IsShown) return;
        var screen = Host.Window;
        // Half a second after Show this gives 0.5 / 2 = 0.25; from two seconds on it stays at 1.
        float alpha = (float)Math.Clamp((Host.Time.UnscaledTime - shownAt) / FadeSeconds, 0, 1);
        var saved = Gui.Color;
        Gui.Color = new Color(1, 1, 1, alpha);
        // Drawn first so that the two texts lie over it.
        Gui.Box(new Rect(0, 0, screen.Width, screen.Height), "", dusk);
        Gui.Label(new Rect(0, screen.Height * 0.36f, screen.Width, 80), "Foxglade", title);
        // Starts 16 pixels below the title's 80-pixel box, with 15% of the width free on either
        // side.
        Gui.Label(new Rect(screen.Width * 0.15f, screen.Height * 0.36f + 96, screen.Width * 0.7f, 90),
            StoryTexts.For(StoryTexts.Farewell, ScreenService.Of(Host).InterfaceLanguage), line);
        // Puts the shared tint back so that later GUI drawing does not take on the card's fade.
        Gui.Color = saved;
    }
}
