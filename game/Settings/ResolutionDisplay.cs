using System.Globalization;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Settings;

/// <summary>Shows the screen size, the dynamic-resolution scale and whether the main camera scales, refreshed every frame.</summary>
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

    /// <summary>The readout: width, height, width scale, height scale, main camera scales.</summary>
    public const string display = "{0}x{1} {2}x{3} {4}";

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
        m_GuiText.Text = string.Format(CultureInfo.InvariantCulture, display, screen.Width, screen.Height,
            screen.WidthScaleFactor.ToString("G7", CultureInfo.InvariantCulture),
            screen.HeightScaleFactor.ToString("G7", CultureInfo.InvariantCulture), dynamic);
    }
}
