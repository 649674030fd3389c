namespace Foxglade.Engine.Gui;

/// <summary>The glyphs one font resolves to in one style and size; ASCII sits in an array because nearly every line is mostly ASCII.</summary>
internal sealed class GlyphSet
{
    private readonly Glyph[] ascii = new Glyph[128];
    private readonly bool[] hasAscii = new bool[128];
    private readonly Dictionary<int, Glyph> others = [];

    /// <summary>The glyph of a resolved character.</summary>
    public Glyph this[int codepoint] => codepoint < 128 ? ascii[codepoint] : others[codepoint];

    /// <summary>Whether the character is resolved.</summary>
    public bool Contains(int codepoint) => codepoint < 128 ? hasAscii[codepoint] : others.ContainsKey(codepoint);

    /// <summary>Records a character's glyph.</summary>
    public void Add(int codepoint, Glyph glyph)
    {
        if (codepoint < 128)
        {
            ascii[codepoint] = glyph;
            hasAscii[codepoint] = true;
        }
        else
        {
            others[codepoint] = glyph;
        }
    }
}
