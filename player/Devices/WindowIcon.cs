using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Foxglade.Player.Devices;

/// <summary>The game's icon, a fox's face drawn in code like everything else: the window's icon and the launcher's PNG.</summary>
internal static class WindowIcon
{
    /// <summary>The icon's side in pixels.</summary>
    public const int Size = 128;

    private static readonly Color Fur = new(226, 116, 38, 255), Cheek = new(248, 240, 226, 255), Dark = new(44, 30, 28, 255), Sky = new(38, 62, 74, 255);

    /// <summary>Draws the icon; the caller unloads the image.</summary>
    public static Image Draw()
    {
        var image = GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        ImageDrawCircle(ref image, Size / 2, Size / 2, Size / 2 - 2, Sky);
        // Points in the order raylib fills a triangle: counter-clockwise on screen.
        Triangle(ref image, (24, 16), (20, 62), (50, 40), Dark);
        Triangle(ref image, (104, 16), (78, 40), (108, 62), Dark);
        Triangle(ref image, (28, 26), (26, 58), (48, 42), Fur);
        Triangle(ref image, (100, 26), (80, 42), (102, 58), Fur);
        Triangle(ref image, (16, 48), (64, 112), (112, 48), Fur);
        Triangle(ref image, (24, 62), (64, 112), (58, 76), Cheek);
        Triangle(ref image, (104, 62), (70, 76), (64, 112), Cheek);
        ImageDrawCircle(ref image, 46, 62, 5, Dark);
        ImageDrawCircle(ref image, 82, 62, 5, Dark);
        ImageDrawCircle(ref image, 64, 106, 7, Dark);
        return image;
    }

    /// <summary>Gives the open window's title bar and task bar the icon.</summary>
    public static void Apply()
    {
        var image = Draw();
        SetWindowIcon(image);
        UnloadImage(image);
    }

    /// <summary>Writes the icon as a PNG (for the Linux launcher entry); false when it could not be written.</summary>
    public static bool Export(string path)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Draw();
        bool ok = ExportImage(image, path);
        UnloadImage(image);
        return ok;
    }

    private static void Triangle(ref Image image, (int X, int Y) a, (int X, int Y) b, (int X, int Y) c, Color color) =>
        ImageDrawTriangle(ref image, new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), new Vector2(c.X, c.Y), color);
}
