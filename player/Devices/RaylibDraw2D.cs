/*
 * Draws rectangles, text and textures in screen space, turning engine rectangles and colours into
 * raylib's types. Shapes and default-font text go straight to raylib, while font-face runs and
 * textures are passed on to a text renderer and a texture cache that this class owns and disposes
 * with itself.
 */
using System.Numerics;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Rect = Foxglade.Engine.Core.Rect;

namespace Foxglade.Player.Devices;

/// <summary>Screen-space drawing through raylib.</summary>
internal sealed class RaylibDraw2D : IDraw2D, IDisposable
{
    private readonly RaylibTextRenderer text = new();
    private readonly RaylibTextureCache textures = new();

    public void FillRect(Rect rect, Engine.Core.Color color) =>
        DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), color.ToRaylib());

    public void FillRoundedRect(Rect rect, float radius, Engine.Core.Color color)
    {
        float shorter = MathF.Max(1f, MathF.Min(rect.Width, rect.Height));
        // raylib takes roundness as the radius over half the shorter side: radius 10 on a 100 by
        // 40 rectangle gives 2 * 10 / 40 = 0.5. The floor of 1 above keeps an empty rectangle from
        // dividing by zero.
        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        DrawRectangleRounded(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), roundness, 8, color.ToRaylib());
    }

    public void DrawText(string text, Vector2 position, float size, Engine.Core.Color color) =>
        DrawTextEx(GetFontDefault(), text, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), size, size / 10f, color.ToRaylib());

    public void DrawTextRun(FontFace face, int pixelSize, ReadOnlySpan<char> run, Vector2 position, Engine.Core.Color color, float slant) =>
        text.DrawRun(face, pixelSize, run, position, color, slant);

    public void DrawTexture(Texture texture, Rect rect, Engine.Core.Color tint) => textures.Draw(texture, rect, tint);

    public void Dispose()
    {
        text.Dispose();
        textures.Dispose();
    }
}
