using Foxglade.Engine.Core;

namespace Foxglade.Engine.Hosting;

/// <summary>The kinds of recorded screen-space drawing.</summary>
public enum DrawKind
{
    /// <summary>A filled rectangle.</summary>
    Rect,

    /// <summary>A filled rectangle with rounded corners.</summary>
    RoundedRect,

    /// <summary>A line of text.</summary>
    Text,

    /// <summary>A texture in a rectangle.</summary>
    Texture,
}

/// <summary>One recorded screen-space draw.</summary>
/// <param name="Kind">What was drawn.</param>
/// <param name="Rect">Where, in pixels from the top-left (for text: position, measured width when known, and size).</param>
/// <param name="Color">The final colour, tints applied.</param>
/// <param name="Text">The text, for text draws.</param>
/// <param name="Size">Font size or corner radius.</param>
/// <param name="Font">The font file name, for text runs.</param>
/// <param name="Slant">The drawn shear of a text run (0 upright).</param>
/// <param name="TextureId">The texture's id, for texture draws.</param>
public readonly record struct DrawCommand(DrawKind Kind, Rect Rect, Color Color, string? Text = null, float Size = 0,
    string? Font = null, float Slant = 0, int TextureId = 0);
