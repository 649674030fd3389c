using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Engine.Gui;

/// <summary>Screen-space drawing in pixels from the top-left corner, over the 3D view.</summary>
public interface IDraw2D
{
    /// <summary>Fills a rectangle.</summary>
    void FillRect(Rect rect, Color color);

    /// <summary>Fills a rectangle with rounded corners of <paramref name="radius"/> pixels.</summary>
    void FillRoundedRect(Rect rect, float radius, Color color);

    /// <summary>Draws one line of text in the built-in font, with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);

    /// <summary>Draws a run of text in one face at its own pixel size, top-left corner at a whole-pixel position.</summary>
    /// <param name="face">The font file; every code point of the run has a glyph in it.</param>
    /// <param name="pixelSize">The size the face's atlas is made for.</param>
    /// <param name="text">One line, no line breaks.</param>
    /// <param name="position">Top-left corner of the run.</param>
    /// <param name="color">The final colour, tint applied.</param>
    /// <param name="slant">Horizontal shear per pixel of height above the baseline; 0 upright, about 0.2 for a drawn italic.</param>
    void DrawTextRun(FontFace face, int pixelSize, ReadOnlySpan<char> text, Vector2 position, Color color, float slant);

    /// <summary>Draws a texture stretched into a rectangle, multiplied by <paramref name="tint"/>.</summary>
    void DrawTexture(Texture texture, Rect rect, Color tint);
}
