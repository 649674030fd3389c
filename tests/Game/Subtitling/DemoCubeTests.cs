/*
 * Checks that the three demo cubes queue their line when something tagged Player enters, and stay
 * silent for others. The trigger hook is called directly, so no physics step is needed.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Game.Subtitling;

namespace Foxglade.Tests.Subtitling;

[Collection(ClassWideStateCollection.Name)]
public sealed class DemoCubeTests : IDisposable
{
    private readonly SubtitleWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<Component, string> Cubes => new()
    {
        { new DemoCube1(), "#start" },
        { new DemoCube2(), "#snap" },
        { new DemoCube3(), "#lorem" },
    };

    [Theory]
    [MemberData(nameof(Cubes))]
    public void Each_entry_by_the_player_queues_the_line_and_others_are_ignored(Component cube, string shown)
    {
        var scene = world.Host.Engine.Scenes.Kept;
        scene.Create("Cube").AddComponent(cube);
        var player = scene.Create("Fox");
        player.Tag = "Player";
        var deer = scene.Create("Deer");

        var hook = (ITriggerEnterHandler)cube;
        // The deer has no Player tag and must add nothing to the queue.
        hook.OnTriggerEnter(deer.AddComponent(new BoxCollider()));
        hook.OnTriggerEnter(player.AddComponent(new BoxCollider()));
        hook.OnTriggerEnter(player.GetComponent<BoxCollider>()!);

        // Two entries by the fox give two equal lines: a repeated entry is neither merged nor
        // dropped.
        Assert.Equal([shown, shown], Subtitles.subtitles.Select(m => m.message));
    }
}
