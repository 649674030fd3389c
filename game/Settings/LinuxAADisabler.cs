using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Settings;

/// <summary>Placeholder that scene data keeps beside the anti-aliasing drop-down of Linux builds; it changes nothing.</summary>
public sealed class LinuxAADisabler : Component
{
    /// <summary>The anti-aliasing drop-down; not read.</summary>
    public Dropdown? aaDropdown;
}
