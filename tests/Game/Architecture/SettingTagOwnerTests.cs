using Foxglade.Tests.Support;

namespace Foxglade.Tests.Architecture;

/// <summary>Each settings tag of "Save.txt" is spelled in one place, so the menu and the player cannot drift apart.</summary>
public class SettingTagOwnerTests
{
    [Fact]
    public void Only_the_preference_tags_spell_a_settings_tag_in_the_game_or_the_player()
    {
        var root = RepositoryFolder.Root;
        var owner = Path.Combine(root, "game", "Settings", "PreferenceTags.cs");
        var spellers = new[] { "game", "player" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .Where(f => f != owner && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(f => File.ReadLines(f).Any(line => !line.TrimStart().StartsWith("///", StringComparison.Ordinal) && line.Contains("\"Pref_", StringComparison.Ordinal)))
            .Select(f => Path.GetRelativePath(root, f));
        Assert.Empty(spellers);
    }
}
