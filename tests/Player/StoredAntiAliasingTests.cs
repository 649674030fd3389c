/*
 * Stores an anti-aliasing choice in a temporary save file and checks the sample count that
 * StoredAntiAliasing.Samples reads from it. Choices 1, 2 and 3 give 2, 4 and 8 samples; a missing
 * or out-of-range choice gives 0.
 */
using Foxglade.Engine.Storage;
using Foxglade.Player;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Player;

public sealed class StoredAntiAliasingTests
{
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 8)]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    public void The_window_opens_with_the_stored_anti_aliasing_choice_or_the_default(int? stored, int samples)
    {
        using var folder = new TempFolder();
        var folders = new GameFolders(folder.Path, folder.Path, folder.Path);
        // The null row writes nothing, so it covers a first start without a stored choice.
        if (stored is int selection) new TaggedSaveFile(folder.Path).WriteInt("Save.txt?tag=Pref_AntiAliasSlider", selection);

        Assert.Equal(samples, StoredAntiAliasing.Samples(folders));
    }

    [Fact]
    public void An_unreadable_choice_opens_with_the_default()
    {
        using var folder = new TempFolder();
        // This stores text under a name whose value is otherwise an int.
        new TaggedSaveFile(folder.Path).WriteString("Save.txt?tag=Pref_AntiAliasSlider", "8x");

        Assert.Equal(StoredAntiAliasing.Default, StoredAntiAliasing.Samples(new GameFolders(folder.Path, folder.Path, folder.Path)));
    }
}
