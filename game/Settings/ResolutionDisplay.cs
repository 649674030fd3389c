using System.Globalization;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;
using Foxglade.Game.Translations;

namespace Foxglade.Game.Settings;

/// <summary>Shows the window's size, the share of it the view is drawn at and whether the main camera lowers that share when play slows; in the player's words and language.</summary>
public sealed class ResolutionDisplay : Component
{
    /// <summary>Screen width in pixels when the component started.</summary>
    public int screenWidth;

    /// <summary>Screen height in pixels when the component started.</summary>
    public int screenHeight;

    /// <summary>Dynamic-resolution width scale when the component started.</summary>
    public float widthScale;

    /// <summary>Dynamic-resolution height scale when the component started.</summary>
    public float heightScale;

    /// <summary>The readout beside "Screen": window width and height, and the share of its pixels the view is drawn at.</summary>
    public const string display = "{0} × {1}, drawn at {2}%";

    /// <summary>Added to the readout while the main camera lowers that share when play slows.</summary>
    public const string scaling = "; lowered when play slows";

    private int shownWidth = -1, shownHeight, shownPercent;
    private bool shownScaling;

    /// <summary>The text element on this object that shows the readout.</summary>
    public TextElement? m_GuiText;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        m_GuiText = GetComponent<TextElement>();
        var screen = ScreenService.Of(Host);
        screenWidth = screen.Width;
        screenHeight = screen.Height;
        widthScale = screen.WidthScaleFactor;
        heightScale = screen.HeightScaleFactor;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (m_GuiText is null) return;
        var screen = ScreenService.Of(Host);
        bool dynamic = Camera.Main(Host) is { AllowDynamicResolution: true };
        int percent = (int)MathF.Round(100f * MathF.Min(screen.WidthScaleFactor, screen.HeightScaleFactor));
        // Worded anew only when something changed, so a menu left open makes no garbage.
        if ((screen.Width, screen.Height, percent, dynamic) == (shownWidth, shownHeight, shownPercent, shownScaling)) return;
        (shownWidth, shownHeight, shownPercent, shownScaling) = (screen.Width, screen.Height, percent, dynamic);
        var language = screen.InterfaceLanguage;
        string text = string.Format(CultureInfo.InvariantCulture, MenuTranslations.For(display, language), screen.Width, screen.Height, percent);
        m_GuiText.Text = dynamic ? text + MenuTranslations.For(scaling, language) : text;
    }
}
