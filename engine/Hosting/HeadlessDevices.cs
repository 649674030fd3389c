using Foxglade.Engine.Audio;
using Foxglade.Engine.Gui;

namespace Foxglade.Engine.Hosting;

/// <summary>The devices of a run without a window: a window stand-in, drawing recorded one frame at a time, no 3D, scripted input.</summary>
public sealed class HeadlessDevices
{
    /// <summary>Creates the devices; the recording is cleared as each frame begins, so a long run holds one frame's drawing.</summary>
    /// <param name="script">The input to play; none when null.</param>
    /// <param name="audio">Sound output; silent when null.</param>
    /// <param name="fontMetrics">Glyph advances for GUI text.</param>
    public HeadlessDevices(InputScript? script = null, IAudioDevice? audio = null, IFontMetrics? fontMetrics = null)
    {
        Window = new HeadlessWindow();
        Drawing = new RecordingDraw2D();
        Render3D = new NullRender3D();
        Input = new ScriptedInput(script ?? new InputScript());
        Window.FrameBegun += Drawing.Clear;
        Devices = new HostDevices(Window, Input, Drawing, Render3D, audio, fontMetrics);
    }

    /// <summary>The window stand-in (its size can be set).</summary>
    public HeadlessWindow Window { get; }

    /// <summary>The recorded screen-space drawing of the last frame.</summary>
    public RecordingDraw2D Drawing { get; }

    /// <summary>The 3D device stand-in.</summary>
    public NullRender3D Render3D { get; }

    /// <summary>The scripted input.</summary>
    public ScriptedInput Input { get; }

    /// <summary>The set a host is built over.</summary>
    public HostDevices Devices { get; }
}
