namespace Foxglade.Engine.Gui;

/// <summary>One font file of the game data folder, as the GUI measures and devices draw it.</summary>
/// <param name="Path">Absolute path of the file.</param>
/// <param name="IsCjk">Whether it is one of the Chinese, Japanese or Korean faces.</param>
public sealed record FontFace(string Path, bool IsCjk)
{
    /// <summary>The file name, such as "NotoSans-Regular.ttf".</summary>
    public string FileName => System.IO.Path.GetFileName(Path);
}
