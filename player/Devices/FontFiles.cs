using Foxglade.Engine.Gui;

namespace Foxglade.Player.Devices;

/// <summary>Reads font files once and keeps their bytes.</summary>
internal static class FontFiles
{
    /// <summary>The bytes of a face's file, read on first use.</summary>
    /// <exception cref="FileNotFoundException">The game data folder lacks the font.</exception>
    public static byte[] Read(Dictionary<FontFace, byte[]> cache, FontFace face)
    {
        if (cache.TryGetValue(face, out var data)) return data;
        if (!File.Exists(face.Path)) throw new FileNotFoundException($"The font \"{face.FileName}\" is missing from the game data folder.", face.Path);
        return cache[face] = File.ReadAllBytes(face.Path);
    }
}
