using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Rendering;

namespace Foxglade.Engine.Hosting;

/// <summary>A screen-space drawing device that draws and keeps nothing, so a measurement sees only the game's own work.</summary>
public sealed class NullDraw2D : IDraw2D
{
    /// <inheritdoc/>
    public void FillRect(Rect rect, Color color) { }

    /// <inheritdoc/>
    public void FillRoundedRect(Rect rect, float radius, Color color) { }

    /// <inheritdoc/>
    public void DrawText(string text, Vector2 position, float size, Color color) { }

    /// <inheritdoc/>
    public void DrawTextRun(FontFace face, int pixelSize, ReadOnlySpan<char> text, Vector2 position, Color color, float slant) { }

    /// <inheritdoc/>
    public void DrawTexture(Texture texture, Rect rect, Color tint) { }
}
