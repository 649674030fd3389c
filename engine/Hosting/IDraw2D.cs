using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Hosting;

/// <summary>Screen-space drawing in pixels from the top-left corner, over the 3D view.</summary>
public interface IDraw2D
{
    /// <summary>Fills a rectangle.</summary>
    void FillRect(Rect rect, Color color);

    /// <summary>Fills a rectangle with rounded corners of <paramref name="radius"/> pixels.</summary>
    void FillRoundedRect(Rect rect, float radius, Color color);

    /// <summary>Draws one line of text in the built-in font, with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);
}
