using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;

namespace Foxglade.Game.Settings;

/// <summary>Mobile start-up: the screen never sleeps and the game aims for 30 frames per second.</summary>
public sealed class InitializeMobile : Component
{
    private const int MobileFrameRate = 30;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var screen = ScreenService.Of(Host);
        screen.SleepTimeout = ScreenService.NeverSleep;
        screen.TargetFrameRate = MobileFrameRate;
    }
}
