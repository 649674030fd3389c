using System.Text;
using CsCheck;

namespace Foxglade.Tests.Support;

/// <summary>Generators of damaged copies of valid outside data: the way files and replies really go wrong.</summary>
internal static class Mutations
{
    /// <summary>Bytes that are the valid ones with one to four edits: bytes flipped, cut, cut short, or junk put in.</summary>
    public static Gen<byte[]> Of(byte[] valid) =>
        Gen.Int[1, 4].SelectMany(count => Edit(valid.Length).Array[count]).Select(edits =>
        {
            var bytes = new List<byte>(valid);
            foreach (var edit in edits) edit(bytes);
            return bytes.ToArray();
        });

    /// <summary>Text that is the valid text with one to four edits, read back leniently as UTF-8.</summary>
    public static Gen<string> Of(string valid) => Of(Encoding.UTF8.GetBytes(valid)).Select(b => Encoding.UTF8.GetString(b));

    /// <summary>Random bytes of any kind, up to <paramref name="max"/> long.</summary>
    public static Gen<byte[]> Random(int max = 600) => Gen.Byte.Array[0, max];

    private static Gen<Action<List<byte>>> Edit(int length) =>
        Gen.OneOf(
            Gen.Select(Gen.Int[0, Math.Max(0, length - 1)], Gen.Byte, (at, b) => (Action<List<byte>>)(bytes =>
            {
                if (bytes.Count > 0) bytes[at % bytes.Count] = b;
            })),
            Gen.Select(Gen.Int[0, Math.Max(0, length - 1)], Gen.Int[1, 16], (at, n) => (Action<List<byte>>)(bytes =>
            {
                if (bytes.Count == 0) return;
                int from = at % bytes.Count;
                bytes.RemoveRange(from, Math.Min(n, bytes.Count - from));
            })),
            Gen.Int[0, Math.Max(0, length)].Select(at => (Action<List<byte>>)(bytes => bytes.RemoveRange(Math.Min(at, bytes.Count), bytes.Count - Math.Min(at, bytes.Count)))),
            Gen.Select(Gen.Int[0, Math.Max(0, length)], Gen.Byte.Array[1, 12], (at, junk) => (Action<List<byte>>)(bytes => bytes.InsertRange(Math.Min(at, bytes.Count), junk))),
            Gen.Select(Gen.Int[0, Math.Max(0, length)], Gen.OneOf("\n", "\t", "=", "<", ">", "&", "\"", "NaN", "-1", "99999999999", "\uFEFF", "<!DOCTYPE x [<!ENTITY e \"e\">]>", "&e;", "]]>"),
                (at, s) => (Action<List<byte>>)(bytes => bytes.InsertRange(Math.Min(at, bytes.Count), Encoding.UTF8.GetBytes(s)))));
}
