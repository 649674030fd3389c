using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Raylib_cs;
using EngineColor = Foxglade.Engine.Core.Color;

namespace Foxglade.Player.Devices;

/// <summary>Uploads engine textures to the GPU on first use, draws them stretched into screen rectangles, and frees them when their scene unloads.</summary>
/// <remarks>A texture's pixels are read once, at its first draw. Call on the window's thread.</remarks>
public sealed unsafe class RaylibTextureCache : IDisposable
{
    private readonly GpuResidency<Texture2D> uploaded = new(Raylib.UnloadTexture);

    /// <summary>Draws a texture into a rectangle (see <c>IDraw2D.DrawTexture</c>).</summary>
    public void Draw(Texture texture, Rect rect, EngineColor tint)
    {
        uploaded.FreeUnloaded();
        var gpu = Upload(texture);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var dest = new Rectangle(MathF.Round(rect.X), MathF.Round(rect.Y), MathF.Round(rect.Width), MathF.Round(rect.Height));
        Raylib.DrawTexturePro(gpu, source, dest, System.Numerics.Vector2.Zero, 0f, tint.ToRaylib());
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        uploaded.FreeAll();
    }

    private Texture2D Upload(Texture texture)
    {
        if (uploaded.TryGet(texture.Id, 0, out var gpu)) return gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        uploaded.Add(texture.Id, 0, texture.Owner, gpu);
        return gpu;
    }
}
