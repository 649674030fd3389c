/*
 * Checks that VersionText puts the version resource into its text, copes without the resource, and
 * that the build writes the resource properly. The version is kept in a static field after the
 * first read, so the resource must be in place before the scene loads.
 */
using System.Reflection;
using Foxglade.Engine.Core;
using Foxglade.Engine.UI;
using Foxglade.Game.Debug;

namespace Foxglade.Tests.Debug;

[Collection(ClassWideStateCollection.Name)]
public sealed class VersionTextTests
{
    private static TextElement Text(Scene scene, string name, string text)
    {
        var obj = scene.Create(name);
        // The text is in place before VersionText is added and returned so the test can read what
        // became of it.
        var element = obj.AddComponent(new TextElement { Text = text });
        obj.AddComponent(new VersionText());
        return element;
    }

    [Fact]
    public void The_version_fills_every_placeholder_and_is_read_and_logged_once_per_process()
    {
        using var game = new HeadlessGame();
        string resource = Path.Combine(game.Engine.Options.Folders.GameDataFolder, "version");
        File.WriteAllText(resource, "1.2\n");
        TextElement? both = null, prefixed = null;
        game.Load(s =>
        {
            both = Text(s, "Both", "Build {version} ({version})");
            prefixed = Text(s, "Prefixed", "v{version}");
            // Has no text element to fill; loading must get past it without failing.
            s.Create("Bare").AddComponent(new VersionText());
        });
        Assert.Equal("Build 1.2 (1.2)", both!.Text);
        Assert.Equal("v1.2", prefixed!.Text);

        // The file now says 9.9, but the next scene must still show 1.2, which proves the resource
        // is not read again.
        File.WriteAllText(resource, "9.9");
        game.Engine.Scenes.Register(new SceneDefinition("Again", s => prefixed = Text(s, "Again", "{version}")));
        game.Engine.Scenes.Load(1);
        game.Host.Step();
        Assert.Equal("1.2", prefixed.Text);
        Assert.Single(game.Host.LogLines, l => l.Message == "Game Version: 1.2");
    }

    [Fact]
    public void Without_the_resource_the_placeholder_disappears_and_nothing_is_logged()
    {
        using var game = new HeadlessGame();
        TextElement? text = null;
        game.Load(s => text = Text(s, "Version", "Version {version}!"));
        Assert.Equal("Version !", text!.Text);
        Assert.Null(VersionText.versionString);
        Assert.DoesNotContain(game.Host.LogLines, l => l.Message.StartsWith("Game Version", StringComparison.Ordinal));
    }

    [Fact]
    public void The_build_writes_the_informational_version_with_its_commit_into_the_version_resource()
    {
        string built = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "version")).Trim();
        string informational = typeof(VersionText).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        Assert.Equal(informational, built);
        // Requires three numbers, a plus sign and 7 to 40 lowercase hex digits, as in
        // 1.2.3+0a1b2c3.
        Assert.Matches(@"^\d+\.\d+\.\d+\+[0-9a-f]{7,40}$", built);
    }
}
