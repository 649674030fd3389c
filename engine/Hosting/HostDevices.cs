using Foxglade.Engine.Audio;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Input;
using Foxglade.Engine.Platform;
using Foxglade.Engine.Rendering;

namespace Foxglade.Engine.Hosting;

/// <summary>The devices a host runs on: the desktop player's Raylib devices, or the headless ones of tests.</summary>
/// <param name="Window">The window and its frame.</param>
/// <param name="Input">Raw keyboard, mouse, gamepad and touch input.</param>
/// <param name="Draw2D">Screen-space drawing for the GUI and UI canvases.</param>
/// <param name="Render3D">The 3D view.</param>
/// <param name="Audio">Sound output; null plays nothing.</param>
/// <param name="FontMetrics">Glyph advances for measuring text; a host without it cannot lay out GUI text.</param>
public sealed record HostDevices(
    IWindowDevice Window, IInputDevice Input, IDraw2D Draw2D, IRender3D Render3D, IAudioDevice? Audio = null, IFontMetrics? FontMetrics = null)
{
    /// <summary>Sound output; the silent device when none was given.</summary>
    public IAudioDevice Audio { get; init; } = Audio ?? new SilentAudioDevice();
}
