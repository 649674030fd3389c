using System.Runtime.InteropServices;
using Raylib_cs;

namespace Foxglade.Player.Devices;

/// <summary>A framebuffer whose only attachment is a square depth texture that shaders can sample.</summary>
internal sealed partial class DepthTarget : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, DepthBufferBit = 0x100;
    private readonly RenderTexture2D target;

    public DepthTarget(int size)
    {
        // A render texture's depth buffer cannot be sampled, so build the framebuffer around a depth texture.
        target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        target.Texture.Width = target.Texture.Height = size;
        target.Depth = new Texture2D { Id = Rlgl.LoadTextureDepth(size, size, false), Width = size, Height = size, Mipmaps = 1, Format = (PixelFormat)19 };
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(target.Id)) throw new InvalidOperationException("The shadow framebuffer is incomplete.");
        Rlgl.DisableFramebuffer();
    }

    /// <summary>The render texture to pass to BeginTextureMode; its viewport is the depth texture's size.</summary>
    public RenderTexture2D Target => target;

    public Texture2D Depth => target.Depth;

    /// <summary>Copies a rectangle of another target's depth into the same place here, far cheaper than drawing it again.</summary>
    public void CopyFrom(DepthTarget source, TexelRect rect)
    {
        if (rect.IsEmpty) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        BlitFramebuffer(rect.X0, rect.Y0, rect.X1, rect.Y1, rect.X0, rect.Y0, rect.X1, rect.Y1, DepthBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // Raylib-cs binds rlBlitFramebuffer without its arguments; the native function takes the two rectangles' corners and a mask.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(target.Id);
    }
}
