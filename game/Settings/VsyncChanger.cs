using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;

namespace Foxglade.Game.Settings;

/// <summary>Sets the v-sync count when created.</summary>
public sealed class VsyncChanger : Component
{
    /// <summary>Vertical blanks waited per frame: 0 off, 1 every blank, 2 every second blank.</summary>
    public int vsyncCount;

    /// <inheritdoc/>
    protected override void OnCreate() => QualityService.Of(Host).VSyncCount = vsyncCount;
}
