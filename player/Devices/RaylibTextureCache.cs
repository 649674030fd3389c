using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Raylib_cs;
using EngineColor = Foxglade.Engine.Core.Color;

namespace Foxglade.Player.Devices;

/// <summary>Uploads engine textures to the GPU on first use and draws them stretched into screen rectangles.</summary>
/// <remarks>A texture's pixels are read once, at its first draw. Call on the window's thread.</remarks>
public sealed unsafe class RaylibTextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> uploaded = [];

    /// <summary>Draws a texture into a rectangle (see <c>IDraw2D.DrawTexture</c>).</summary>
    public void Draw(Texture texture, Rect rect, EngineColor tint)
    {
        var gpu = Upload(texture);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var dest = new Rectangle(MathF.Round(rect.X), MathF.Round(rect.Y), MathF.Round(rect.Width), MathF.Round(rect.Height));
        Raylib.DrawTexturePro(gpu, source, dest, System.Numerics.Vector2.Zero, 0f, RaylibColors.ToRaylib(tint));
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var t in uploaded.Values) Raylib.UnloadTexture(t);
        uploaded.Clear();
    }

    private Texture2D Upload(Texture texture)
    {
        if (uploaded.TryGetValue(texture.Id, out var gpu)) return gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        return uploaded[texture.Id] = gpu;
    }
}
