namespace Foxglade.Tests.Architecture;

/// <summary>The engine's tests stand on the engine alone, as the engine itself does.</summary>
public class EngineTestBuildTests
{
    [Theory]
    [InlineData("Foxglade.Game.dll")]
    [InlineData("Foxglade.dll")]
    [InlineData("Raylib-cs.dll")]
    public void The_engine_tests_are_built_without_the_game_or_a_window_library(string assembly) =>
        Assert.False(File.Exists(Path.Combine(AppContext.BaseDirectory, assembly)), $"{assembly} is beside the engine's tests");
}
