namespace Foxglade.Engine.Storage;

/// <summary>Validates names that must address a file directly inside a known folder.</summary>
internal static class PlainFileName
{
    private static readonly char[] Invalid = [.. Path.GetInvalidFileNameChars(), '/', '\\', ':'];

    /// <summary>Throws unless <paramref name="name"/> is a plain file name: no folder part, not rooted, not hidden.</summary>
    /// <remarks>A leading dot is refused so a name can never reach "..", "." or our own hidden temp files.</remarks>
    public static void Require(string name, string paramName)
    {
        ArgumentNullException.ThrowIfNull(name, paramName);
        if (name.Length == 0 || name[0] == '.' || name.IndexOfAny(Invalid) >= 0 || name.Any(char.IsControl)
            || Path.IsPathRooted(name))
        {
            throw new ArgumentException(
                $"\"{name}\" is not a plain file name (no folders, no leading dot, no control characters).",
                paramName);
        }
    }
}
