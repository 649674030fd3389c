using Foxglade.Engine.Screen;
using Foxglade.Engine.Storage;
using Foxglade.Game.Settings;

namespace Foxglade.Tests.Settings;

[Collection(ClassWideStateCollection.Name)]
public sealed class FirstRunDefaultsTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("foxglade-firstrun-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private SettingsFixture Run(string renderer, float frameSeconds, int frames = 120)
    {
        var fixture = new SettingsFixture(root);
        fixture.Host.Window.GraphicsRenderer = renderer;
        fixture.Host.FrameSeconds = frameSeconds;
        fixture.Host.Step(frames);
        return fixture;
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 1f / 60f, "Low", 0)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", 1f / 144f, "Ultra", 4)]
    [InlineData("Mesa Intel(R) UHD Graphics 620", 1f / 40f, "High", 2)]
    [InlineData("Mesa Intel(R) HD Graphics 4000", 1f / 20f, "Medium", 0)]
    public void A_first_run_picks_quality_and_anti_aliasing_for_the_machine_stores_them_and_says_so(string renderer, float frameSeconds, string level, int samples)
    {
        using (var first = Run(renderer, frameSeconds))
        {
            Assert.Equal(level, QualityService.Of(first.Host.Engine).LevelName);
            Assert.Contains(first.Lines, l => l.StartsWith("First run:", StringComparison.Ordinal) && l.Contains(renderer, StringComparison.Ordinal));
        }

        var save = new TaggedSaveFile(Path.Combine(root, "p"));
        Assert.Equal(samples, DisplayPreferences.AntiAliasingSamples(save.ReadInt("Save.txt?tag=Pref_AntiAliasSlider")));
        using var second = Run("llvmpipe", 1f / 60f);
        Assert.Equal(level, QualityService.Of(second.Host.Engine).LevelName);
        Assert.DoesNotContain(second.Lines, l => l.StartsWith("First run:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_headless_run_chooses_nothing()
    {
        using var run = Run("", 1f / 60f);

        Assert.Equal("Ultra", QualityService.Of(run.Host.Engine).LevelName);
        Assert.DoesNotContain(run.Lines, l => l.StartsWith("First run:", StringComparison.Ordinal));
    }
}
