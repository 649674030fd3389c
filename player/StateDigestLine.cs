using System.Globalization;
using System.Text;
using Foxglade.Engine.Core;

namespace Foxglade.Player;

/// <summary>The line --state-digest prints: the frame, a hash of the whole state, then each part's, so two runs can be compared line by line.</summary>
internal static class StateDigestLine
{
    /// <summary>The first word of every digest line.</summary>
    public const string Prefix = "state-digest";

    /// <summary>Prints the host's digest after every <paramref name="every"/>th frame.</summary>
    public static void PrintAfter(EngineHost host, int frame, int? every, TextWriter output)
    {
        if (every is not int n || frame % n != 0) return;
        output.WriteLine(Of(host, frame));
    }

    /// <summary>"state-digest FRAME ALL part=HASH ...", hashes in hexadecimal.</summary>
    public static string Of(EngineHost host, int frame)
    {
        var parts = host.StateDigest();
        var all = new StateDigest();
        foreach (var (_, value) in parts) all.Add(value);
        var line = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{Prefix} {frame} {all.Value:x16}");
        foreach (var (name, value) in parts) line.Append(CultureInfo.InvariantCulture, $" {name}={value:x16}");
        return line.ToString();
    }
}
