/*
 * Queues one line, runs a single frame and reports the drawing commands it produced, both on the
 * console and as the message of the failed assertion that ends the test.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Catalogue = Foxglade.Game.Subtitles.Subtitles;

namespace Foxglade.Tests.Subtitles;

[Collection(ClassWideStateCollection.Name)]
public sealed class SubtitleDrawingTests : IDisposable
{
    private readonly SubtitleWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Probe()
    {
        world.AddSubtitles();
        Catalogue.show("hello", 5f, Color.White);
        world.Host.Step();
        foreach (var c in world.Host.Drawing.Commands) Console.WriteLine(c);
        Assert.Fail(string.Join("\n", world.Host.Drawing.Commands));
    }
}
