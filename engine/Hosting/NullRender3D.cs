using Foxglade.Engine.Rendering;

namespace Foxglade.Engine.Hosting;

/// <summary>A 3D device that draws nothing and keeps what it was asked to draw.</summary>
public sealed class NullRender3D : IRender3D
{
    /// <summary>The last frame handed over; the scene renderer refills it every frame.</summary>
    public RenderFrame? LastFrame { get; private set; }

    /// <summary>Frames handed over so far.</summary>
    public int FramesRendered { get; private set; }

    /// <inheritdoc/>
    public void Render(RenderFrame frame)
    {
        LastFrame = frame;
        FramesRendered++;
    }
}
