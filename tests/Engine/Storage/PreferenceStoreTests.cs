/*
 * Exercises the preference store against real files in a temporary folder, which is new for each
 * test because xUnit constructs the class again per test and disposes it afterwards. Round-trip
 * tests set values through one instance, call Save and then construct a second instance on the
 * same folder, so the values checked come from disk and not from memory. Damage tests plant a file
 * under PrefsPath before constructing the store, then look at LoadWarning and at what survived.
 * The failed-save test passes in a writer whose callback can throw.
 */
using Foxglade.Engine.Storage;

namespace Foxglade.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string PrefsPath => folder.File(PreferenceStore.FileName);

    [Fact]
    public void Values_persist_across_instances_after_save()
    {
        var store = new PreferenceStore(folder.Path);
        store.SetInt("graphicsSlider", 3);
        store.SetFloat("volume", 0.75f);
        store.SetString("name", "Kelvane");
        store.Save();

        var reloaded = new PreferenceStore(folder.Path);

        Assert.Null(reloaded.LoadWarning);
        Assert.Equal(3, reloaded.GetInt("graphicsSlider"));
        Assert.Equal(0.75f, reloaded.GetFloat("volume"));
        Assert.Equal("Kelvane", reloaded.GetString("name"));
        Assert.Equal(PrefsPath, reloaded.FilePath);
    }

    [Fact]
    public void Unsaved_changes_do_not_reach_the_file()
    {
        // Without a Save, the change must stay inside this instance: a second store does not see
        // the key, and the file is not even created.
        new PreferenceStore(folder.Path).SetInt("a", 1);

        Assert.False(new PreferenceStore(folder.Path).HasKey("a"));
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void Missing_keys_and_other_types_give_the_default()
    {
        var store = new PreferenceStore(folder.Path);
        // The text "5" would parse as a number, so getting 9 and 2 below shows that the typed
        // getters compare the stored type and do not convert.
        store.SetString("text", "5");

        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal(1.5f, store.GetFloat("missing", 1.5f));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal(9, store.GetInt("text", 9));
        Assert.Equal(2f, store.GetFloat("text", 2f));
    }

    [Fact]
    public void A_set_replaces_a_value_of_another_type()
    {
        var store = new PreferenceStore(folder.Path);
        store.SetInt("k", 1);
        // A key holds one value across types, so this drops the int, and GetInt then falls back to
        // its default of 0.
        store.SetString("k", "one");

        Assert.Equal("one", store.GetString("k"));
        Assert.Equal(0, store.GetInt("k"));
    }

    [Fact]
    public void Delete_key_removes_one_key_and_persists()
    {
        var store = new PreferenceStore(folder.Path);
        store.SetInt("prefsSaved", 1);
        store.SetInt("graphicsSlider", 2);
        store.Save();

        store.DeleteKey("prefsSaved");
        // Deleting a key that was never set must pass quietly and leave the other keys alone.
        store.DeleteKey("never there");
        store.Save();

        var reloaded = new PreferenceStore(folder.Path);
        Assert.False(reloaded.HasKey("prefsSaved"));
        Assert.True(reloaded.HasKey("graphicsSlider"));
    }

    [Fact]
    public void Delete_all_removes_every_key_and_persists()
    {
        var store = new PreferenceStore(folder.Path);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.Save();

        store.DeleteAll();
        store.Save();

        var reloaded = new PreferenceStore(folder.Path);
        Assert.False(reloaded.HasKey("a"));
        Assert.False(reloaded.HasKey("b"));
        // Clearing the store does not delete the file; what stays is the header line alone, which
        // loads as an empty store.
        Assert.Equal("Foxglade preferences 1\n", File.ReadAllText(PrefsPath));
    }

    [Theory]
    [InlineData("tab\tkey", "tab\tvalue")]
    [InlineData("new\nline", "new\r\nline\r")]
    [InlineData("back\\slash", "\\n is not a newline")]
    [InlineData("ключ 狐 🦊", "значение 狐 🦊")]
    [InlineData("", "empty key")]
    [InlineData("control\u0001\u001f\u007f", "\0")]
    public void Odd_keys_and_values_round_trip(string key, string value)
    {
        var store = new PreferenceStore(folder.Path);
        store.SetString(key, value);
        // The second entry derives from the odd key and follows it in the file, so it would be
        // lost or misread if the first line were escaped badly. For the empty key it is "#int".
        store.SetInt(key + "#int", 42);
        store.Save();

        var reloaded = new PreferenceStore(folder.Path);

        Assert.Null(reloaded.LoadWarning);
        Assert.Equal(value, reloaded.GetString(key));
        Assert.Equal(42, reloaded.GetInt(key + "#int"));
        // One header and two entries make three lines. ReadAllLines also breaks at a lone carriage
        // return, so an unescaped line break in a key or value would raise the count.
        Assert.Equal(3, File.ReadAllLines(PrefsPath).Length);
    }

    [Fact]
    public void The_file_is_the_documented_text_format()
    {
        var store = new PreferenceStore(folder.Path);
        store.SetInt("graphicsSlider", -2);
        store.SetFloat("volume", 0.5f);
        store.SetString("odd\tkey", "line\nbreak");
        store.Save();

        // Entries stand in the order they were set. Real tabs separate key, type and value, while
        // a tab or newline inside the text is written as a backslash and a letter.
        Assert.Equal(
            "Foxglade preferences 1\ngraphicsSlider\tint\t-2\nvolume\tfloat\t0.5\nodd\\tkey\tstring\tline\\nbreak\n",
            File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void A_corrupt_file_gives_a_warning_and_keeps_what_is_readable()
    {
        // The third line has no fields, and the last has no newline, so its 5 could be the start
        // of a longer number. That is why "lost" is dropped although it looks readable.
        File.WriteAllText(PrefsPath, "Foxglade preferences 1\nkept\tint\t4\n\u0001garbage\u0002\nlost\tint\t5");

        var store = new PreferenceStore(folder.Path);

        Assert.NotNull(store.LoadWarning);
        Assert.Contains(PrefsPath, store.LoadWarning);
        Assert.Equal(4, store.GetInt("kept"));
        Assert.False(store.HasKey("lost"));
    }

    [Fact]
    public void A_binary_file_gives_an_empty_store_and_a_warning()
    {
        // 0xFF cannot occur in UTF-8, and the closing 0xC3 starts a two-byte sequence that never
        // ends, so neither line around the 0x0A newline decodes.
        File.WriteAllBytes(PrefsPath, [0x00, 0xFF, 0x13, 0x37, 0x0A, 0xC3]);

        var store = new PreferenceStore(folder.Path);

        Assert.NotNull(store.LoadWarning);
        // The empty string is a legal key, so unreadable bytes must not end up stored under it.
        Assert.False(store.HasKey(""));
    }

    [Fact]
    public void An_unreadable_file_gives_an_empty_store_and_a_warning()
    {
        // A folder in the file's place makes the path exist while reading it as a file fails, with
        // no need to change permissions.
        Directory.CreateDirectory(PrefsPath);

        var store = new PreferenceStore(folder.Path);

        Assert.NotNull(store.LoadWarning);
        Assert.Contains(PrefsPath, store.LoadWarning);
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_without_warning()
    {
        var store = new PreferenceStore(Path.Combine(folder.Path, "absent"));

        Assert.Null(store.LoadWarning);
        Assert.False(store.HasKey("anything"));
    }

    [Fact]
    public void Save_without_changes_writes_nothing()
    {
        // This content has no valid header or entry, yet Save must not replace it while no change
        // is pending.
        File.WriteAllText(PrefsPath, "damaged but left alone");

        new PreferenceStore(folder.Path).Save();

        Assert.Equal("damaged but left alone", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void A_failed_save_keeps_the_old_file_and_the_pending_changes()
    {
        var store = new PreferenceStore(folder.Path);
        store.SetInt("a", 1);
        store.Save();
        byte[] before = File.ReadAllBytes(PrefsPath);
        bool fail = true;
        // The callback reads the captured flag at call time, so the same store can fail on its
        // first Save and succeed on its second.
        var flaky = new PreferenceStore(folder.Path, new AtomicFileWriter(_ =>
        {
            if (fail)
            {
                throw new IOException("No space left on device");
            }
        }));
        flaky.SetInt("a", 2);

        Assert.Throws<IOException>(flaky.Save);
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        // A single file in the folder shows that the failed attempt also cleared away its
        // temporary file.
        Assert.Single(Directory.GetFiles(folder.Path));

        fail = false;
        // The value is not set again, so finding 2 on disk proves that the failed Save kept the
        // change pending.
        flaky.Save();
        Assert.Equal(2, new PreferenceStore(folder.Path).GetInt("a"));
    }

    [Fact]
    public void Null_keys_and_values_are_refused()
    {
        var store = new PreferenceStore(folder.Path);

        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
    }
}
