using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Storage;

namespace Foxglade.Player.Devices;

/// <summary>Reads font files once, checks them and keeps their bytes; a missing or damaged face is stood in for by another.</summary>
internal static class FontFiles
{
    /// <summary>A font file that passed <see cref="FontFileCheck"/>.</summary>
    public sealed record Checked(string Path, byte[] Data);

    /// <summary>The file to use for <paramref name="face"/>: its own, or when that is missing or damaged another face of its folder; null when none is usable.</summary>
    /// <remarks>Faces of the same kind (CJK or not) are tried first, so a stand-in covers the same characters where it can.</remarks>
    public static Checked? Read(Dictionary<FontFace, Checked?> cache, FontFace face)
    {
        if (cache.TryGetValue(face, out var known)) return known;
        var chosen = Usable(face.Path, out string problem);
        if (chosen is null)
        {
            foreach (string other in StandIns(face))
                if ((chosen = Usable(other, out _)) is not null) break;
            Warn(chosen is null
                ? $"The font \"{face.FileName}\" cannot be used ({problem}) and no other face can stand in; its text is drawn with the built-in font."
                : $"The font \"{face.FileName}\" cannot be used ({problem}); \"{System.IO.Path.GetFileName(chosen.Path)}\" stands in for it.");
        }
        return cache[face] = chosen;
    }

    // The largest face we ship is 3.4 MB; a font file is never near this.
    private const int MaxFontBytes = 32 << 20;

    private static Checked? Usable(string path, out string problem)
    {
        try
        {
            var data = PlayerFile.Read(path, MaxFontBytes);
            if (data is null)
            {
                problem = "it is missing from the game data folder";
                return null;
            }
            problem = FontFileCheck.Problem(data) ?? (Opens(data) ? "" : "raylib cannot read it");
            return problem.Length == 0 ? new Checked(path, data) : null;
        }
        catch (IOException e)
        {
            problem = e.Message;
            return null;
        }
    }

    // Only after the check: a trial read of two glyphs on the CPU, which is where raylib reads the tables it needs.
    private static unsafe bool Opens(byte[] data)
    {
        ReadOnlySpan<int> probe = [' ', 'A'];
        Raylib_cs.GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = probe)
            glyphs = Raylib_cs.Raylib.LoadFontData(d, data.Length, 16, cps, probe.Length, Raylib_cs.FontType.Default);
        if (glyphs is null) return false;
        Raylib_cs.Raylib.UnloadFontData(glyphs, probe.Length);
        return true;
    }

    private static IEnumerable<string> StandIns(FontFace face)
    {
        string? folder = System.IO.Path.GetDirectoryName(face.Path);
        if (folder is null) return [];
        try
        {
            return [.. Directory.EnumerateFiles(folder)
                .Where(f => f != face.Path && System.IO.Path.GetExtension(f).ToLowerInvariant() is ".ttf" or ".otf")
                .OrderBy(f => IsCjkFile(f) == face.IsCjk ? 0 : 1)
                .ThenBy(f => f, StringComparer.Ordinal)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    // The CJK faces are the OpenType ones; the Latin faces are TrueType.
    private static bool IsCjkFile(string path) => System.IO.Path.GetExtension(path).Equals(".otf", StringComparison.OrdinalIgnoreCase);

    private static void Warn(string line)
    {
        try
        {
            EngineHost.Current.Log.Warning(line);
        }
        catch (InvalidOperationException)
        {
            Console.Error.WriteLine("Warning: " + line);
        }
    }
}
