using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;

namespace Foxglade.Game.Settings;

/// <summary>Starts a build at a fixed 1920 by 1080 full screen and quality level 4.</summary>
public sealed class setRes : Component
{
    private const int QualityLevel = 4;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        ScreenService.Of(Host).SetResolution(1920, 1080, fullScreen: true);
        QualityService.Of(Host).SetLevel(QualityLevel);
    }
}
