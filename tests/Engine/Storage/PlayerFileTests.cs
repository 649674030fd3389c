/*
 * Checks that reading a player's file follows a link within its folder, gives null for a missing
 * file and stops at the byte limit passed in.
 */
using Foxglade.Engine.Storage;

namespace Foxglade.Tests.Storage;

public sealed class PlayerFileTests : IDisposable
{
    private readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    [Fact]
    public void A_link_to_a_file_in_its_own_folder_is_read()
    {
        File.WriteAllText(root.File("real.txt"), "kept");
        // The target is relative, so it resolves against the link's own folder.
        File.CreateSymbolicLink(root.File("Save.txt"), "real.txt");

        Assert.Equal("kept"u8.ToArray(), PlayerFile.Read(root.File("Save.txt"), 100));
        Assert.Null(PlayerFile.Read(root.File("missing.txt"), 100));
        if (OperatingSystem.IsWindows()) return;
        // Devices report no size and never end; only a bounded read shows it.
        Assert.Throws<IOException>(() => PlayerFile.Read("/dev/zero", 100));
        Assert.Throws<IOException>(() => PlayerFile.Read("/dev/urandom", 100));
    }
}
