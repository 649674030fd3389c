/*
 * Pins down the tagged save format and its failure behaviour through real files in a temporary
 * folder made for each test. Calls with an address such as "Save.txt?tag=A" load or save on the
 * spot, while Open gives a document whose changes wait for Save. Damage tests write bytes straight
 * to SavePath and then check which entries survive and what LoadWarning says. Write-failure tests
 * pass in an AtomicFileWriter with a callback that runs once the temporary file is written but
 * before it replaces the old one. The writer types at the end send one sequence of tags down both
 * routes for comparison.
 */
using System.Text;
using Foxglade.Engine.Core;
using Foxglade.Engine.Storage;

namespace Foxglade.Tests.Storage;

public sealed class TaggedSaveFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TaggedSaveFile saves;

    /// <summary>
    /// Field initializers run before the constructor body, so the temporary folder already exists
    /// when its path is used here.
    /// </summary>
    public TaggedSaveFileTests() => saves = new TaggedSaveFile(folder.Path);

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File("Save.txt");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Ints_round_trip(int value)
    {
        saves.WriteInt("Save.txt?tag=Pref_GraphicsSlider", value);

        // A new instance does the reading, so the value has to come from the file and not from
        // anything the writing instance remembers.
        Assert.Equal(value, new TaggedSaveFile(folder.Path).ReadInt("Save.txt?tag=Pref_GraphicsSlider"));
    }

    [Theory]
    [InlineData(1.06f)]
    [InlineData(0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(1f / 3f)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        saves.WriteFloat("Save.txt?tag=Pref_CameraSensitivity", value);

        float read = new TaggedSaveFile(folder.Path).ReadFloat("Save.txt?tag=Pref_CameraSensitivity");
        // Bits are compared because ordinary equality would accept a changed sign of zero. For a
        // value such as 1/3, which has no exact decimal form, the text must hold enough digits to
        // lead back to the same float.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    /// <summary>
    /// -0f equals 0f as a number but has its top bit set, so a format that dropped the minus sign
    /// would pass a plain comparison and fail here.
    /// </summary>
    [Fact]
    public void Negative_zero_keeps_its_sign() => Floats_round_trip_bit_for_bit(-0f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bools_round_trip(bool value)
    {
        saves.WriteBool("Save.txt?tag=Flag", value);

        Assert.Equal(value, new TaggedSaveFile(folder.Path).ReadBool("Save.txt?tag=Flag"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("tab\there")]
    [InlineData("two\nlines\r\nand a CR\r")]
    [InlineData(@"back\slash \t not a tab \u0041")]
    [InlineData("Füchse im Wald 狐 🦊")]
    [InlineData("\0nul\u0001\u007f\u0085\u2028")]
    [InlineData("?tag=inside=value")]
    [InlineData("trailing backslash\\")]
    public void Strings_round_trip(string value)
    {
        // The cases mix real control characters with literal backslash sequences: a typed \t must
        // come back as two characters, not as a tab. A value may also hold "?tag=", since the
        // address is split before the value is involved.
        saves.WriteString("Save.txt?tag=Text", value);

        Assert.Equal(value, new TaggedSaveFile(folder.Path).ReadString("Save.txt?tag=Text"));
    }

    [Fact]
    public void Unpaired_surrogates_round_trip()
    {
        // A high surrogate followed by "b" and a low one followed by "c" form no pair. UTF-8
        // cannot encode them, and a plain encoder would put a replacement character there, so they
        // must be stored in an escaped form.
        string value = "a\uD83Db\uDC8Ac";
        saves.WriteString("Save.txt?tag=Text", value);

        Assert.Equal(value, saves.ReadString("Save.txt?tag=Text"));
    }

    [Theory]
    [InlineData("Pref_With\tTab")]
    [InlineData("Pref_With\nNewline")]
    [InlineData("狐 \\ ?tag= 🦊")]
    public void Odd_tags_round_trip(string tag)
    {
        // The last case has "?tag=" inside the tag itself, so the address must be split at the
        // first occurrence; splitting at the last would leave part of the tag in the file name.
        saves.WriteInt("Save.txt?tag=" + tag, 7);
        // A second entry after the odd one shows that an unescaped tab or newline has not spilled
        // into the next line.
        saves.WriteInt("Save.txt?tag=Other", 8);

        Assert.True(saves.Exists("Save.txt?tag=" + tag));
        Assert.Equal(7, saves.ReadInt("Save.txt?tag=" + tag));
        Assert.Equal(8, saves.ReadInt("Save.txt?tag=Other"));
    }

    [Fact]
    public void The_file_is_the_documented_text_format()
    {
        saves.WriteInt("Save.txt?tag=Pref_PrefsSaved", 1);
        saves.WriteFloat("Save.txt?tag=Pref_CameraSensitivity", 1.06f);
        saves.WriteBool("Save.txt?tag=On", true);
        saves.WriteString("Save.txt?tag=Name\tX", "a\tb\nc\\");

        // The expected text fixes the line order, the type names, the lower-case bool and the
        // decimal point. Within a field, a tab, newline or backslash becomes a two-character
        // escape, so real tabs and newlines remain free to act as separators.
        Assert.Equal(
            "Foxglade tagged save 1\n"
            + "Pref_PrefsSaved\tint\t1\n"
            + "Pref_CameraSensitivity\tfloat\t1.06\n"
            + "On\tbool\ttrue\n"
            + "Name\\tX\tstring\ta\\tb\\nc\\\\\n",
            File.ReadAllText(SavePath, Encoding.UTF8));
        // ReadAllText silently drops a byte order mark, so the comparison above could not notice
        // one; the raw bytes can.
        Assert.False(File.ReadAllBytes(SavePath).AsSpan().StartsWith("\uFEFF"u8));
    }

    [Fact]
    public void A_rewritten_tag_keeps_its_place_and_new_tags_are_appended()
    {
        saves.WriteInt("Save.txt?tag=A", 1);
        saves.WriteInt("Save.txt?tag=B", 2);
        saves.WriteInt("Save.txt?tag=C", 3);

        // The new value also changes the type from int to float, and even so the entry stays
        // between A and C instead of moving to the end.
        saves.WriteFloat("Save.txt?tag=B", 2.5f);
        saves.WriteInt("Save.txt?tag=D", 4);

        Assert.Equal(["A", "B", "C", "D"], saves.Open("Save.txt").Tags);
        Assert.Equal(2.5f, saves.ReadFloat("Save.txt?tag=B"));
    }

    [Fact]
    public void A_missing_file_has_no_tags_and_reading_it_throws()
    {
        Assert.False(saves.Exists("Save.txt?tag=Pref_PrefsSaved"));
        var error = Assert.Throws<SaveDataException>(() => saves.ReadInt("Save.txt?tag=Pref_PrefsSaved"));
        Assert.Contains("Pref_PrefsSaved", error.Message);
        // Neither the check nor the failed read may create the file as a side effect.
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_missing_tag_throws_a_save_data_exception_naming_tag_and_file()
    {
        // Writing another tag first makes the file exist, so the checks below meet a missing tag
        // and not a missing file.
        saves.WriteInt("Save.txt?tag=Pref_PrefsSaved", 1);

        Assert.False(saves.Exists("Save.txt?tag=Pref_GraphicsSlider"));
        var error = Assert.Throws<SaveDataException>(() => saves.ReadInt("Save.txt?tag=Pref_GraphicsSlider"));
        Assert.Contains("Pref_GraphicsSlider", error.Message);
        Assert.Contains(SavePath, error.Message);
    }

    [Fact]
    public void Reading_another_type_throws_a_save_data_exception()
    {
        saves.WriteFloat("Save.txt?tag=Pref_CameraSensitivity", 1.06f);

        var error = Assert.Throws<SaveDataException>(() => saves.ReadInt("Save.txt?tag=Pref_CameraSensitivity"));
        // The message names the type that is stored, which tells the caller why a tag that exists
        // could not be read.
        Assert.Contains("float", error.Message);
        Assert.Throws<SaveDataException>(() => saves.ReadString("Save.txt?tag=Pref_CameraSensitivity"));
        Assert.Throws<SaveDataException>(() => saves.ReadBool("Save.txt?tag=Pref_CameraSensitivity"));
    }

    [Fact]
    public void Different_file_names_are_different_files()
    {
        saves.WriteInt("Save.txt?tag=A", 1);
        saves.WriteInt("Other.sav?tag=A", 2);

        Assert.Equal(1, saves.ReadInt("Save.txt?tag=A"));
        Assert.Equal(2, saves.ReadInt("Other.sav?tag=A"));
        Assert.True(File.Exists(folder.File("Other.sav")));
    }

    [Fact]
    public void A_write_creates_a_missing_persistent_folder()
    {
        // Two folder levels are missing, so creating just the last one would not be enough.
        var nested = new TaggedSaveFile(Path.Combine(folder.Path, "not", "yet"));

        nested.WriteInt("Save.txt?tag=A", 1);

        Assert.Equal(1, nested.ReadInt("Save.txt?tag=A"));
    }

    [Fact]
    public void A_truncated_file_keeps_the_whole_lines_and_reports_the_damage()
    {
        WriteFourteenTags(saves.Open("Save.txt"));
        byte[] whole = File.ReadAllBytes(SavePath);
        string text = Encoding.UTF8.GetString(whole);
        // The cut falls after the first digit of 1080, leaving a line that ends in "int", a tab
        // and "1". That would still parse as a number, so the missing newline is the sign of
        // damage. The character index serves as a byte count because this text is plain ASCII.
        int cut = text.IndexOf("Pref_WantedResolutionY", StringComparison.Ordinal) + "Pref_WantedResolutionY\tint\t1".Length;
        File.WriteAllBytes(SavePath, whole[..cut]);

        // The file was changed behind this instance's back, so Open has to read it again to see
        // the damage.
        var document = saves.Open("Save.txt");

        Assert.NotNull(document.LoadWarning);
        Assert.Contains(SavePath, document.LoadWarning);
        Assert.Contains("cut short", document.LoadWarning);
        Assert.Equal(1920, document.GetInt("Pref_WantedResolutionX"));
        Assert.Equal(1.06f, document.GetFloat("Pref_CameraSensitivity"));
        Assert.False(document.Exists("Pref_WantedResolutionY"));
        var error = Assert.Throws<SaveDataException>(() => saves.ReadInt("Save.txt?tag=Pref_WantedResolutionY"));
        // The error for a tag that is absent from a damaged file mentions the damage, as the tag
        // may have been lost with it.
        Assert.Contains("damaged", error.Message);
        Assert.Throws<SaveDataException>(() => saves.ReadInt("Save.txt?tag=Pref_CommentaryToggle"));
    }

    [Fact]
    public void Garbled_lines_are_skipped_and_the_readable_ones_kept()
    {
        var bytes = new List<byte>();
        bytes.AddRange("Foxglade tagged save 1\nGood\tint\t5\nno tabs at all\n"u8.ToArray());
        bytes.AddRange([0xFF, 0xFE, 0x09, 0x80, 0x0A]);
        bytes.AddRange("Bad\tint\tfive\nBadEscape\tstring\t\\q\nAlso\tstring\tfine\n"u8.ToArray());
        File.WriteAllBytes(SavePath, [.. bytes]);

        var document = saves.Open("Save.txt");

        Assert.Equal(["Good", "Also"], document.Tags);
        Assert.Equal(5, document.GetInt("Good"));
        Assert.Equal("fine", document.GetString("Also"));
        Assert.Contains("line 3 is unreadable", document.LoadWarning);
        Assert.Contains("line 4 is not UTF-8", document.LoadWarning);
        Assert.Contains("1 more problems", document.LoadWarning);
    }

    [Fact]
    public void A_file_without_header_is_reported_but_its_entries_are_kept()
    {
        // The first line is already an entry, so the parser must not throw it away as if it were
        // the header; A has to survive along with B.
        File.WriteAllText(SavePath, "A\tint\t1\nB\tbool\tfalse\n");

        var document = saves.Open("Save.txt");

        Assert.Contains("header", document.LoadWarning);
        Assert.Equal(1, document.GetInt("A"));
        Assert.False(document.GetBool("B"));
    }

    [Fact]
    public void An_empty_file_is_reported_as_damaged()
    {
        // Zero bytes lack even the header line, so the load reports damage instead of taking the
        // file for a save that has no tags yet.
        File.WriteAllBytes(SavePath, []);

        var document = saves.Open("Save.txt");

        Assert.Contains("empty", document.LoadWarning);
        Assert.Empty(document.Tags);
    }

    [Fact]
    public void A_whole_file_has_no_load_warning()
    {
        WriteFourteenTags(saves.Open("Save.txt"));

        Assert.Null(saves.Open("Save.txt").LoadWarning);
    }

    [Fact]
    public void A_hand_edited_file_with_crlf_and_bom_reads_cleanly()
    {
        // The mark before the header, the carriage return after the 3 and the blank last line
        // would each spoil a strict parse, but editors add them, so none may cause a warning.
        File.WriteAllText(SavePath, "Foxglade tagged save 1\r\nA\tint\t3\r\n\r\n", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var document = saves.Open("Save.txt");

        Assert.Null(document.LoadWarning);
        Assert.Equal(3, document.GetInt("A"));
    }

    [Fact]
    public void A_write_over_a_damaged_file_keeps_its_readable_entries()
    {
        // Two things are damaged: "garbage" has no fields, and the last line has no newline, so
        // its 12 cannot be relied on. The write below loads what is readable, appends New and
        // saves a whole file without the bad lines.
        File.WriteAllText(SavePath, "Foxglade tagged save 1\nKeep\tint\t9\ngarbage\nCut\tint\t12");

        saves.WriteInt("Save.txt?tag=New", 1);

        var document = saves.Open("Save.txt");
        Assert.Null(document.LoadWarning);
        Assert.Equal(["Keep", "New"], document.Tags);
    }

    [Fact]
    public void A_failed_save_leaves_the_previous_file_whole_and_no_temp_file()
    {
        saves.WriteInt("Save.txt?tag=Pref_GraphicsSlider", 3);
        byte[] before = File.ReadAllBytes(SavePath);
        // The callback throws once the temporary file is written, which stands in for a disk error
        // just before the old file would be replaced.
        var failing = new TaggedSaveFile(folder.Path, new AtomicFileWriter(_ => throw new IOException("disk full")));

        var error = Assert.Throws<IOException>(() => failing.WriteInt("Save.txt?tag=Pref_GraphicsSlider", 4));

        // The caller gets the writer's own exception, not one wrapped in another message.
        Assert.Equal("disk full", error.Message);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // Listing the whole folder shows that the temporary file is gone as well as that the save
        // is still there.
        Assert.Equal(["Save.txt"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Equal(3, saves.ReadInt("Save.txt?tag=Pref_GraphicsSlider"));
    }

    [Fact]
    public void The_new_content_is_complete_in_the_temp_file_before_it_replaces_the_old()
    {
        saves.WriteInt("Save.txt?tag=A", 1);
        string? staged = null;
        var observing = new TaggedSaveFile(folder.Path, new AtomicFileWriter(temp =>
        {
            staged = File.ReadAllText(temp);
            // At this moment both versions exist: the new one complete in the temporary file, and
            // the old one untouched under its real name.
            Assert.Equal("Foxglade tagged save 1\nA\tint\t1\n", File.ReadAllText(SavePath));
        }));

        observing.WriteInt("Save.txt?tag=A", 2);

        // The variable starts as null, so this also proves that the callback ran.
        Assert.Equal("Foxglade tagged save 1\nA\tint\t2\n", staged);
        Assert.Equal(staged, File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_temp_file_left_by_a_crash_is_ignored_and_removed_when_the_next_copy_takes_the_folder()
    {
        saves.WriteInt("Save.txt?tag=A", 1);
        // The leftover holds half an entry, as a process that died while writing would leave it.
        string stray = AtomicFileWriter.TempPathFor(SavePath);
        File.WriteAllText(stray, "Foxglade tagged save 1\nA\tint\t");

        Assert.Equal(1, saves.ReadInt("Save.txt?tag=A"));
        saves.WriteInt("Save.txt?tag=A", 2);
        Assert.Equal(2, saves.ReadInt("Save.txt?tag=A"));
        // Ordinary reads and writes leave the leftover where it is; clearing it up belongs to
        // taking the folder lock.
        Assert.True(File.Exists(stray));

        using var log = new GameLog(null, null, ansiColours: false);
        // The folder is cleaned when the lock is taken, so the check runs while the lock is still
        // held and does not depend on its release.
        using (SaveFolderLock.Take(new GameFolders(folder.Path, folder.Path, folder.Path), log.Warning))
            Assert.False(File.Exists(stray));
    }

    [Fact]
    public void A_persistent_folder_that_cannot_be_created_fails_with_an_io_exception()
    {
        string blocker = folder.File("blocker");
        // A file blocks the path where a parent folder is needed, so creating the folder below it
        // fails. ThrowsAny is used because the platform may throw a subclass of IOException.
        File.WriteAllText(blocker, "a file where the folder should be");
        var blocked = new TaggedSaveFile(Path.Combine(blocker, "Foxglade"));

        Assert.ThrowsAny<IOException>(() => blocked.WriteInt("Save.txt?tag=A", 1));
    }

    [Fact]
    public void A_batch_writes_the_same_file_as_single_writes()
    {
        WriteFourteenTags(saves.Open("Save.txt"));
        byte[] batched = File.ReadAllBytes(SavePath);
        // The single writes must start from no file. Otherwise they would replace entries in the
        // batched file, keep its order and match it even if their own order were wrong.
        File.Delete(SavePath);

        WriteFourteenTags(new SingleWrites(saves));

        Assert.Equal(batched, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void Batched_sets_reach_the_disk_only_on_save()
    {
        var document = saves.Open("Save.txt");
        document.SetInt("A", 1);

        // Exists looks at the file and not at the open document, so the tag stays invisible until
        // Save.
        Assert.False(saves.Exists("Save.txt?tag=A"));
        document.Save();
        Assert.True(saves.Exists("Save.txt?tag=A"));
    }

    [Theory]
    [InlineData("../Save.txt?tag=A")]
    [InlineData("..?tag=A")]
    [InlineData(".?tag=A")]
    [InlineData("/etc/passwd?tag=A")]
    [InlineData("sub/Save.txt?tag=A")]
    [InlineData("sub\\Save.txt?tag=A")]
    [InlineData(".hidden?tag=A")]
    [InlineData("C:Save.txt?tag=A")]
    [InlineData("?tag=A")]
    [InlineData("Save.txt")]
    [InlineData("Save.txt?tag=")]
    [InlineData("Save.txt?key=A")]
    [InlineData("Sa\nve.txt?tag=A")]
    public void Addresses_outside_the_folder_or_malformed_are_refused(string address)
    {
        // Writing, checking and reading must each refuse the address with an ArgumentException, so
        // that a bad address is not mistaken for a missing tag.
        Assert.Throws<ArgumentException>(() => saves.WriteInt(address, 1));
        Assert.Throws<ArgumentException>(() => saves.Exists(address));
        Assert.Throws<ArgumentException>(() => saves.ReadInt(address));
        // The refusal comes before any file work, so no file or folder is left behind.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Theory]
    [InlineData("../Save.txt")]
    [InlineData("/tmp/Save.txt")]
    [InlineData("")]
    public void Opening_a_path_instead_of_a_file_name_is_refused(string fileName)
    {
        Assert.Throws<ArgumentException>(() => saves.Open(fileName));
    }

    /// <summary>
    /// Lets the same sequence of tags run through a batched document or through separate writes, so
    /// that the two resulting files can be compared byte for byte.
    /// </summary>
    private interface ITagWriter
    {
        void SetInt(string tag, int value);
        void SetFloat(string tag, float value);
        void Save();
    }

    private sealed class SingleWrites(TaggedSaveFile saves) : ITagWriter
    {
        public void SetInt(string tag, int value) => saves.WriteInt("Save.txt?tag=" + tag, value);
        public void SetFloat(string tag, float value) => saves.WriteFloat("Save.txt?tag=" + tag, value);
        /// <summary>
        /// There is nothing left to do here, as each write above has already saved the file.
        /// </summary>
        public void Save()
        {
        }
    }

    private sealed class Batch(TaggedSaveDocument document) : ITagWriter
    {
        public void SetInt(string tag, int value) => document.SetInt(tag, value);
        public void SetFloat(string tag, float value) => document.SetFloat(tag, value);
        public void Save() => document.Save();
    }

    private static void WriteFourteenTags(TaggedSaveDocument document) => WriteFourteenTags(new Batch(document));

    /// <summary>
    /// The order matters: the truncation test cuts inside Pref_WantedResolutionY and expects
    /// earlier tags to survive and later ones to be lost. The closing Save is what puts a batch on
    /// disk.
    /// </summary>
    private static void WriteFourteenTags(ITagWriter writer)
    {
        writer.SetInt("Pref_PrefsSaved", 1);
        writer.SetFloat("Pref_CameraSensitivity", 1.06f);
        writer.SetInt("Pref_GraphicsSlider", 3);
        writer.SetInt("Pref_AntiAliasSlider", 1);
        writer.SetInt("Pref_SubtitleDropdown", 0);
        writer.SetInt("Pref_ResDropdown", 5);
        writer.SetInt("Pref_WantedResolutionX", 1920);
        writer.SetInt("Pref_WantedResolutionY", 1080);
        writer.SetInt("Pref_VSyncToggle", 1);
        writer.SetInt("Pref_WindowedModeToggle", 0);
        writer.SetInt("Pref_ImageEffectsToggle", 1);
        writer.SetInt("Pref_InvertToggle", 0);
        writer.SetInt("Pref_SubTitleToggle", 1);
        writer.SetInt("Pref_CommentaryToggle", 0);
        writer.Save();
    }
}
