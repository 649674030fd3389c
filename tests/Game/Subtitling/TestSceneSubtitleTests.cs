/*
 * Runs the real test scene on the shipped data and checks that the device language picks the
 * subtitle file and that a demo stone queues its line. The expected text comes from Line, which
 * cuts it out of the file as plain text, independently of the game's loader.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Game.Demos;
using Foxglade.Game.Subtitling;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Subtitling;

[Collection(ClassWideStateCollection.Name)]
public sealed class TestSceneSubtitleTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("fr", "subtitles_fr.xml")]
    [InlineData("nl", "subtitles_en.xml")]
    public void The_test_scene_speaks_the_device_language_and_its_demo_stones_show_their_lines(string language, string file)
    {
        // Both collections are static, so entries left by an earlier test could otherwise satisfy
        // the assertions.
        Subtitles.subtitlesDatabase.Clear();
        Subtitles.subtitles.Clear();
        using var host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.File("p"), folder.File("a")),
            language: language, fontMetrics: new RaylibFontMetrics());
        host.Engine.Scenes.Register(new SceneDefinition("Test scene", TestScene.Build));
        host.Engine.Scenes.Load(0);
        host.Step();

        string snap = Line(file, "snap");
        Assert.Equal(snap, Subtitles.getMessageByID("snap"));
        var fox = host.Engine.FindWithTag("Player")!;
        // The fox is put straight onto the stone, and the steps after it give the scene time to
        // react.
        fox.Transform.Position = host.Engine.Find("Demo Stone 2")!.Transform.Position + new Vector3(0, 0.05f, 0);
        host.Step(5);
        Assert.Contains(Subtitles.subtitles, m => m.message == snap);
    }

    /// <summary>
    /// Takes the text between the end of the opening tag and the next closing tag. Entities are not
    /// decoded, and an absent id makes the second search throw.
    /// </summary>
    private static string Line(string file, string id)
    {
        var text = File.ReadAllText(GameDataFolder.File(file));
        int start = text.IndexOf($"id=\"{id}\"", StringComparison.Ordinal);
        int open = text.IndexOf('>', start) + 1;
        return text[open..text.IndexOf("</subtitle>", open, StringComparison.Ordinal)];
    }
}
