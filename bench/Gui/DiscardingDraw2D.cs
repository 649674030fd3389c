using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Rendering;

namespace Foxglade.Bench.Gui;

/// <summary>A drawing device that draws nothing, so the pass measures the GUI's own work.</summary>
internal sealed class DiscardingDraw2D : IDraw2D
{
    public void FillRect(Rect rect, Color color) { }

    public void FillRoundedRect(Rect rect, float radius, Color color) { }

    public void DrawText(string text, Vector2 position, float size, Color color) { }

    public void DrawTextRun(FontFace face, int pixelSize, ReadOnlySpan<char> text, Vector2 position, Color color, float slant) { }

    public void DrawTexture(Texture texture, Rect rect, Color tint) { }
}
