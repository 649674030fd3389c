/*
 * Checks the tagged save format with generated input instead of fixed cases. Entries makes lists
 * of unique keys with typed values, Serialize turns them into file bytes, and Mutations supplies
 * random or altered bytes. The first two tests work in memory on TypedEntryFile, while the last
 * goes through a real folder and TaggedSaveFile. SameValue decides what counts as an unchanged
 * value.
 */
using System.Text;
using CsCheck;
using Foxglade.Engine.Storage;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Storage;

public sealed class TaggedSaveFileProperties
{
    private const string Header = TaggedSaveDocument.Header;

    private static readonly Gen<object> Value = Gen.OneOf<object>(
        Gen.Int.Select(i => (object)i), Gen.Float.Select(f => (object)f), Gen.Bool.Select(b => (object)b), Gen.String.Select(s => (object)s));

    // Unique keys with values of every type, as a save file holds them.
    private static readonly Gen<List<(string Key, object Value)>> Entries =
        Gen.Select(Gen.String[1, 12], Value).List[1, 14].Select(list => list.DistinctBy(e => e.Item1).ToList());

    private static byte[] Serialize(List<(string Key, object Value)> entries)
    {
        // The map keeps insertion order, so entry i lands on line i + 1 below the header, which
        // the damaged-line test relies on. Ordinal comparison matches the uniqueness of the
        // generated keys.
        var map = new OrderedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in entries) map[k] = v;
        return TypedEntryFile.Serialize(Header, map);
    }

    [Fact]
    public void Any_bytes_parse_without_an_exception_and_what_is_kept_saves_back_whole()
    {
        Gen.OneOf(Mutations.Random(), Entries.Select(Serialize).SelectMany(Mutations.Of)).Sample(bytes =>
        {
            // A warning is allowed here, as the bytes may be damaged. The second parse reads
            // freshly serialized entries and must give none.
            var kept = TypedEntryFile.Parse(bytes, Header, "Save.txt", out _);
            var again = TypedEntryFile.Parse(TypedEntryFile.Serialize(Header, kept), Header, "Save.txt", out string? warning);
            Assert.Null(warning);
            Assert.Equal(kept.Keys, again.Keys);
            foreach (var (key, value) in kept) Assert.True(SameValue(value, again[key]), key);
        }, iter: 2000);
    }

    [Fact]
    public void A_damaged_line_costs_only_its_own_entry()
    {
        Gen.Select(Entries, Gen.Int[0, 13], Gen.Char["abc 123.-\u00e9\u0001"].Array[0, 20].Select(c => new string(c))).Sample((entries, pick, junk) =>
        {
            // The remainder brings the pick into range: 13 with 5 entries gives 3. There is at
            // least one entry, so the divisor is never zero.
            int damaged = pick % entries.Count;
            // The final newline leaves an empty last element, which the later Join turns back into
            // a closing newline, so the last entry does not look cut short.
            var lines = Encoding.UTF8.GetString(Serialize(entries)).Split('\n').ToList();
            // Line 0 is the header; junk without a tab never reads as an entry.
            lines[damaged + 1] = junk;
            var kept = TypedEntryFile.Parse(Encoding.UTF8.GetBytes(string.Join('\n', lines)), Header, "Save.txt", out string? warning);
            Assert.Equal(entries.Count - 1, kept.Count);
            // Empty junk makes a blank line, which loses the entry but is not reported.
            if (junk.Length > 0) Assert.NotNull(warning);
            for (int i = 0; i < entries.Count; i++)
                if (i != damaged) Assert.True(SameValue(entries[i].Value, kept[entries[i].Key]), entries[i].Key);
        }, iter: 1000);
    }

    [Fact]
    public void Saving_over_a_damaged_file_first_keeps_its_exact_bytes_beside_it()
    {
        Entries.Select(Serialize).SelectMany(Mutations.Of).Sample(bytes =>
        {
            using var folder = new TempFolder();
            File.WriteAllBytes(folder.File("Save.txt"), bytes);
            var document = new TaggedSaveFile(folder.Path).Open("Save.txt");
            // Altered bytes can still read cleanly, so the load result decides whether a copy is
            // expected.
            bool damaged = document.LoadWarning is not null;
            Assert.Equal(damaged, document.KeepsDamagedCopy);
            document.SetInt("Pref_PrefsSaved", 1);
            document.Save();
            Assert.Equal(damaged, File.Exists(folder.File("Save.txt.damaged")));
            if (damaged) Assert.Equal(bytes, File.ReadAllBytes(folder.File("Save.txt.damaged")));
            Assert.Null(new TaggedSaveFile(folder.Path).Open("Save.txt").LoadWarning);
        }, iter: 150, threads: 1);
    }

    /// <summary>
    /// Comparing bits tells 0 from -0, which Equals does not. Two NaN values match whatever their
    /// payload bits. Other pairs use Equals, where a boxed int 1 differs from a float 1.
    /// </summary>
    private static bool SameValue(object a, object b) =>
        a is float x && b is float y ? BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y) || (float.IsNaN(x) && float.IsNaN(y)) : a.Equals(b);
}
