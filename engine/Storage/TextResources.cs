using System.Text;

namespace Foxglade.Engine.Storage;

/// <summary>Text resources by name from the game data folder, such as "version".</summary>
public sealed class TextResources
{
    /// <summary>Creates the service over <paramref name="gameDataFolder"/> (see <see cref="GameFolders.GameDataFolder"/>).</summary>
    public TextResources(string gameDataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(gameDataFolder);
        Folder = Path.GetFullPath(gameDataFolder);
    }

    private const int MaxBytes = 1 << 20;

    /// <summary>The absolute folder that names are resolved against.</summary>
    public string Folder { get; }

    /// <summary>The text of the file <paramref name="name"/>, else of <paramref name="name"/>.txt; null when neither exists.</summary>
    /// <remarks>
    /// The text is returned exactly as stored (decoded as UTF-8, a byte-order mark dropped); trailing line breaks
    /// are kept, so trim if the text is shown on one line. A missing resource is an expected condition, hence null.
    /// </remarks>
    /// <exception cref="ArgumentException"><paramref name="name"/> is not a plain file name (no folders, no leading dot).</exception>
    /// <exception cref="IOException">The file exists but could not be read.</exception>
    public string? Load(string name)
    {
        PlainFileName.Require(name, nameof(name));
        foreach (string candidate in (ReadOnlySpan<string>)[name, name + ".txt"])
        {
            string path = Path.Combine(Folder, candidate);
            if (!Directory.Exists(path) && PlayerFile.Read(path, MaxBytes) is { } bytes)
            {
                return Encoding.UTF8.GetString(bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes);
            }
        }
        return null;
    }
}
