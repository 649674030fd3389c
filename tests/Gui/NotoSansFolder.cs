namespace Foxglade.Tests.Gui;

/// <summary>A game data folder holding the Noto Sans faces: the game's own when present, else the system's copy of the same fonts.</summary>
internal static class NotoSansFolder
{
    private static readonly string[] Faces = ["NotoSans-Regular.ttf", "NotoSans-Italic.ttf", "NotoSans-Bold.ttf"];

    public static string Path { get; } = Make();

    private static string Make()
    {
        string shipped = System.IO.Path.Combine(AppContext.BaseDirectory, "data", "fonts");
        string source = File.Exists(System.IO.Path.Combine(shipped, Faces[0])) ? shipped : "/usr/share/fonts/truetype/noto";
        string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "foxglade-tests", "noto-sans-data");
        Directory.CreateDirectory(System.IO.Path.Combine(folder, "fonts"));
        foreach (var face in Faces) File.Copy(System.IO.Path.Combine(source, face), System.IO.Path.Combine(folder, "fonts", face), overwrite: true);
        return folder;
    }
}
