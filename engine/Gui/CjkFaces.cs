namespace Foxglade.Engine.Gui;

/// <summary>The regular and bold face of one Chinese, Japanese or Korean font; italics are the regular face drawn slanted.</summary>
internal sealed record CjkFaces(FontFace Regular, FontFace Bold)
{
    /// <summary>The face a style draws in.</summary>
    public FontFace For(FontStyle style) => style == FontStyle.Bold ? Bold : Regular;
}
