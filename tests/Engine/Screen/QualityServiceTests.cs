/*
 * Checks the quality levels, the window settings they bring and the values they refuse. xUnit
 * makes a new instance of the class for each test, so each one starts with its own headless game
 * at the highest level.
 */
using Foxglade.Engine.Screen;

namespace Foxglade.Tests.Screen;

public sealed class QualityServiceTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    private QualityService Quality => QualityService.Of(game.Engine);

    [Fact]
    public void Levels_are_named_lowest_first()
    {
        // The place in this list is the number that SetLevel takes.
        Assert.Equal(["Very Low", "Low", "Medium", "High", "Very High", "Ultra"], QualityService.Levels.Select(l => l.Name));
        Assert.Equal("Ultra", Quality.LevelName);
    }

    [Fact]
    public void A_level_brings_its_anti_aliasing_and_v_sync_to_the_window()
    {
        Quality.SetLevel(0);
        Assert.Equal((0, 0), (game.Host.Window.AntiAliasing, game.Host.Window.VSyncCount));

        Quality.SetLevel(4);
        Assert.Equal(("Very High", 4), (Quality.LevelName, Quality.Level));
        Assert.Equal((4, 1), (game.Host.Window.AntiAliasing, game.Host.Window.VSyncCount));

        // V-sync can be changed on its own after a level has set it.
        Quality.VSyncCount = 0;
        Assert.Equal(0, game.Host.Window.VSyncCount);
    }

    [Fact]
    public void Values_out_of_range_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Quality.SetLevel(6));
        Assert.Throws<ArgumentOutOfRangeException>(() => Quality.SetLevel(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Quality.VSyncCount = 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => Quality.AntiAliasing = 3);
        // The refused calls leave the starting level, 5, in place.
        Assert.Equal(5, Quality.Level);
    }
}
