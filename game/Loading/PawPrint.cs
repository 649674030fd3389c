using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Loading;

/// <summary>A white fox paw print, drawn in code with soft edges; UI images tint it.</summary>
internal static class PawPrint
{
    private const int Size = 64;

    private static readonly (Vector2 Centre, Vector2 Radii)[] Pads =
    [
        (new(32, 42), new(13, 11)),
        (new(15, 25), new(5.5f, 7)),
        (new(26, 16), new(5.5f, 7.5f)),
        (new(38, 16), new(5.5f, 7.5f)),
        (new(49, 25), new(5.5f, 7)),
    ];

    public static Texture Create() => Texture.Generate(Size, Size, (x, y) =>
    {
        var p = new Vector2(x + 0.5f, y + 0.5f);
        float cover = 0f;
        foreach (var (centre, radii) in Pads)
        {
            var d = (p - centre) / radii;
            // Distance past the ellipse's edge in pixels, roughly; one pixel of blur keeps the edge smooth.
            float edge = (d.Length() - 1f) * MathF.Min(radii.X, radii.Y);
            cover = MathF.Max(cover, Math.Clamp(0.5f - edge, 0f, 1f));
        }
        return new Color(1f, 1f, 1f, cover);
    });
}
