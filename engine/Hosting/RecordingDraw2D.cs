using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Rendering;

namespace Foxglade.Engine.Hosting;

/// <summary>Records screen-space drawing instead of drawing, for tests; cleared when each frame begins.</summary>
public sealed class RecordingDraw2D : IDraw2D
{
    /// <summary>This frame's draws, in order.</summary>
    public List<DrawCommand> Commands { get; } = [];

    /// <summary>Forgets what was recorded.</summary>
    public void Clear() => Commands.Clear();

    /// <inheritdoc/>
    public void FillRect(Rect rect, Color color) => Commands.Add(new DrawCommand(DrawKind.Rect, rect, color));

    /// <inheritdoc/>
    public void FillRoundedRect(Rect rect, float radius, Color color) => Commands.Add(new DrawCommand(DrawKind.RoundedRect, rect, color, null, radius));

    /// <inheritdoc/>
    public void DrawText(string text, Vector2 position, float size, Color color) =>
        Commands.Add(new DrawCommand(DrawKind.Text, new Rect(position.X, position.Y, 0, size), color, text, size));

    /// <inheritdoc/>
    public void DrawTextRun(FontFace face, int pixelSize, ReadOnlySpan<char> text, Vector2 position, Color color, float slant) =>
        Commands.Add(new DrawCommand(DrawKind.Text, new Rect(position.X, position.Y, 0, pixelSize), color, text.ToString(), pixelSize, face.FileName, slant));

    /// <inheritdoc/>
    public void DrawTexture(Texture texture, Rect rect, Color tint) =>
        Commands.Add(new DrawCommand(DrawKind.Texture, rect, tint, TextureId: texture.Id));
}
