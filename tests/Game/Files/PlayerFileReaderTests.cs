/*
 * Puts pipes, devices, sockets, folders, outside links and oversized files where the game expects
 * a player's file, then runs the code that reads it. Cases pairs each kind with each reader; Make
 * creates the thing, and Run drives the matching reader and returns what it logged or warned. The
 * test then checks that the warning names the file and that the thing is still in place.
 * Everything lives in two temporary folders: root for the game, elsewhere for the target of the
 * outside link.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Storage;
using Foxglade.Game.Messages;
using Foxglade.Game.Settings;
using Foxglade.Game.Subtitling;
using Foxglade.Player.Devices;
using Foxglade.Tests.Settings;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Subtitling;

namespace Foxglade.Tests.Files;

/// <summary>Every reader of the player's files meets things that are not files: a warning, the thing left as it was, the game going on.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed partial class PlayerFileReaderTests : IDisposable
{
    private readonly TempFolder root = new();
    private readonly TempFolder elsewhere = new();
    private Socket? socket;

    public void Dispose()
    {
        // The socket is closed before the folder holding its entry is deleted.
        socket?.Dispose();
        root.Dispose();
        elsewhere.Dispose();
    }

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // Seven kinds by seven readers make 49 cases. A new kind also needs a branch in Make, and
        // a new reader one in Run and perhaps in the folder choice below.
        foreach (string kind in (string[])["pipe", "link to /dev/zero", "link to /dev/urandom", "socket", "link outside its folder", "folder", "too large"])
            foreach (string reader in (string[])["Save.txt", "QualitySettings.ini", "prefs.txt", "Outbox.json", "MessageService.ini", "subtitles_en.xml", "font"])
                cases.Add(kind, reader);
        return cases;
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void A_reader_warns_leaves_the_thing_alone_and_goes_on(string kind, string reader)
    {
        Skip.If(OperatingSystem.IsWindows(), "Pipes, devices and sockets in folders are a Unix matter.");
        // The thing must lie where the reader will look: p, a and data are the subfolders of the
        // root used for these files.
        string folder = reader switch
        {
            "Save.txt" or "prefs.txt" or "Outbox.json" => root.File("p"),
            "QualitySettings.ini" or "MessageService.ini" => root.File("a"),
            _ => root.File("data"),
        };
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, reader == "font" ? "Face.ttf" : reader);
        Make(kind, path);

        var warnings = Run(reader, path);

        Assert.Contains(warnings, w => w.Contains(Path.GetFileName(path), StringComparison.Ordinal));
        // Also shows that the thing was not replaced: a small ordinary file written over it would
        // be read without an exception. The 40 MiB file fails on the 1 MiB limit.
        Assert.Throws<IOException>(() => PlayerFile.Read(path, maxBytes: 1 << 20));
        // Nothing else may be left beside the thing, such as a half-written file; only the outbox
        // may add its fallback.
        Assert.Equal([Path.GetFileName(path)], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Where(n => !n!.StartsWith("Outbox.fallback", StringComparison.Ordinal)));
        if (kind == "link outside its folder") Assert.Equal("root:x:0:0\n", File.ReadAllText(elsewhere.File("passwd")));
    }

    [SkippableFact]
    public void A_new_message_beside_a_refused_outbox_is_kept_for_the_next_run()
    {
        Skip.If(OperatingSystem.IsWindows(), "Links to devices are a Unix matter.");
        string folder = root.File("p");
        Directory.CreateDirectory(folder);
        File.CreateSymbolicLink(Path.Combine(folder, MessageOutbox.FileName), "/dev/zero");
        using var log = new GameLog(null, null, ansiColours: false) { KeepEntries = true };

        Assert.True(MessageOutbox.Load(folder, log).Add("Left while the outbox was a device.", "fox"));

        // A second Load stands in for the next run and must find the message, although the outbox
        // itself is still a link to the device.
        Assert.Equal(["Left while the outbox was a device."], MessageOutbox.Load(folder, log).Waiting.Select(e => e.Message));
        Assert.Equal("/dev/zero", new FileInfo(Path.Combine(folder, MessageOutbox.FileName)).LinkTarget);
    }

    private List<string> Run(string reader, string path)
    {
        // The readers here need a running game or no log at all, so they return from this switch.
        // The rest fall through to the second one and share a log that keeps its entries.
        switch (reader)
        {
            case "Save.txt" or "QualitySettings.ini":
                {
                    using var run = new SettingsFixture(root.Path, saveAs: reader == "Save.txt" ? settingsMenu.saveFormat.playerprefs : settingsMenu.saveFormat.iniFile);
                    run.Host.Step(3);
                    // Saving is tried as well as loading, so the write path must also leave the
                    // thing alone.
                    run.Settings.SavePreferences();
                    return [.. run.Lines];
                }
            case "subtitles_en.xml":
                {
                    using var world = new SubtitleWorld(Path.GetDirectoryName(path));
                    Assert.False(Subtitles.LoadOrWarn(reader));
                    return [.. world.Host.LogLines.Select(l => l.Message)];
                }
            case "font":
                // The null result is the real check here. The path is returned only so that the
                // caller's search for the file name succeeds.
                Assert.Null(FontFiles.Read(new(), new FontFace(path, IsCjk: false)));
                return [path];
        }
        using var log = new GameLog(null, null, ansiColours: false) { KeepEntries = true };
        string folder = Path.GetDirectoryName(path)!;
        switch (reader)
        {
            case "prefs.txt":
                var store = new PreferenceStore(folder);
                // Gives the store something to write. Save must then throw, and not put a new file
                // over what could not be read.
                store.SetInt("a", 1);
                Assert.Throws<IOException>(store.Save);
                return [store.LoadWarning!];
            case "Outbox.json":
                Assert.True(MessageOutbox.Load(folder, log).Add("Hello.", "fox"));
                break;
            default:
                MessageServiceSettings.Load(folder, log, _ => null);
                break;
        }
        return [.. log.Entries.Select(e => e.Message)];
    }

    private void Make(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                // 0x1B6 is octal 666, read and write for everyone before the umask, and mkfifo
                // returns 0 on success. Nobody writes to the pipe, so a plain blocking open for
                // reading would hang the test.
                Assert.Equal(0, MakeFifo(path, 0x1B6));
                break;
            case "socket":
                // Open for the whole test: closing it removes its entry from the folder.
                socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case "link outside its folder":
                File.WriteAllText(elsewhere.File("passwd"), "root:x:0:0\n");
                File.CreateSymbolicLink(path, elsewhere.File("passwd"));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "too large":
                // Sets the length to 41,943,040 bytes without writing any content.
                using (var big = File.Create(path)) big.SetLength(40L << 20);
                break;
            default:
                // Cuts off the first 8 characters, so "link to /dev/zero" gives "/dev/zero". A
                // kind without that prefix needs its own case above.
                File.CreateSymbolicLink(path, kind["link to ".Length..]);
                break;
        }
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);
}
