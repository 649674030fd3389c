using Foxglade.Engine.Rendering;

namespace Foxglade.Bench.Render;

/// <summary>Passes frames to the real device and keeps the last one, which the engine leaves whole until its next frame.</summary>
public sealed class FrameCapture(IRender3D inner) : IRender3D
{
    /// <summary>The last frame drawn.</summary>
    public RenderFrame? Last { get; private set; }

    /// <inheritdoc/>
    public void Render(RenderFrame frame)
    {
        inner.Render(frame);
        Last = frame;
    }
}
