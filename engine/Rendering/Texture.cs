using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>An RGBA image made in code; the renderer uploads it on first use and tiles it.</summary>
public sealed class Texture
{
    private static int lastId;
    private readonly byte[] rgba;

    /// <summary>Creates a texture from 8-bit RGBA pixels, row by row from the top.</summary>
    public Texture(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"A {width}x{height} texture needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        this.rgba = rgba;
        Id = Interlocked.Increment(ref lastId);
        Owner = EngineHost.ActiveSceneOnThisThread;
    }

    /// <summary>A process-wide identifier the renderer caches uploads by.</summary>
    public int Id { get; }

    /// <summary>The scene that made this texture (the active one then); its GPU copy is freed when that scene unloads. Null: shared.</summary>
    public Scene? Owner { get; private set; }

    /// <summary>Moves this texture to the shared set, kept on the GPU across scene loads; returns it.</summary>
    public Texture KeepAcrossScenes()
    {
        Owner = null;
        return this;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, four bytes each (red, green, blue, alpha), row by row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => rgba;

    /// <summary>The colour of one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>A texture whose every pixel comes from <paramref name="pixel"/>(x, y).</summary>
    public static Texture Generate(int width, int height, Func<int, int, Color> pixel)
    {
        var data = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                int i = (y * width + x) * 4;
                data[i] = ToByte(c.R);
                data[i + 1] = ToByte(c.G);
                data[i + 2] = ToByte(c.B);
                data[i + 3] = ToByte(c.A);
            }
        return new Texture(width, height, data);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
