/*
 * Keeps the game's folders in layers by reading their imports into one NamespaceGraph, shared by
 * the tests. An import that closes a loop, leads out of a low library or reaches up to the scenes
 * fails here even though it compiles.
 */
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Architecture;

/// <summary>The game's folders as their using lines show them: the scenes on top, the look library at the bottom, no loops.</summary>
public class GameFolderLayerTests
{
    private static readonly NamespaceGraph Game = NamespaceGraph.OfRepositoryFolder("game", "Foxglade.Game");

    [Fact]
    public void No_game_folders_import_each_other_directly_or_round_a_loop()
    {
        var cycles = Game.Cycles();
        Assert.True(cycles.Count == 0, string.Join("\n", cycles));
    }

    /// <summary>
    /// The second value is a comma-separated list of permitted imports. Except removes those names,
    /// so whatever is left is a forbidden import.
    /// </summary>
    [Theory]
    [InlineData("Foxglade.Game.Look", "Foxglade.Game.UI")]
    [InlineData("Foxglade.Game.Places", "")]
    [InlineData("Foxglade.Game.Translations", "")]
    public void A_shared_library_below_the_props_and_places_imports_only_what_it_stands_on(string library, string standsOn) =>
        Assert.Empty(Game.ImportsOf(library).Except(standsOn.Split(',', StringSplitOptions.RemoveEmptyEntries)));

    [Fact]
    public void Nothing_in_the_game_imports_the_scenes_that_assemble_it()
    {
        var importers = Game.Namespaces.Where(ns => Game.ImportsOf(ns).Contains("Foxglade.Game.Scenes"));
        Assert.Empty(importers);
    }
}
