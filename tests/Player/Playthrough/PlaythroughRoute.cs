using System.Numerics;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.StateMachines;

namespace Foxglade.Tests.Playthrough;

/// <summary>The way a player walks the story: Play in the main menu, the cap rack, the path to each place in turn, into the house and out, the den and back to the stone.</summary>
/// <remarks>Points are (x, z) on the glade's map; in the house, on its floor plan. Keep them on the path and clear of props.</remarks>
internal static class PlaythroughRoute
{
    private static readonly Vector2[] HollowToSawmill = [new(1, 141), new(-10, 133), new(-27, 128), new(-44, 113), new(-58, 102), new(-62, 92)];
    private static readonly Vector2[] SawmillToBridge = [new(-62, 78), new(-60, 67)];
    private static readonly Vector2[] BridgeToCottage = [new(-42, 58), new(-18, 50), new(18, 42), new(47, 32), new(50, 31)];
    private static readonly Vector2[] CottageToStone = [new(47, 32), new(36, 14), new(16, -4), new(4, -16), new(1.5f, -17.5f)];
    private static readonly Vector2[] StoneToHouse = [new(4, -16), new(2, -40), new(4, -70), new(6, -96), new(-22, -106), new(-14, -113), new(18, -117), new(10, -124), new(0, -126), new(0, -130)];
    private static readonly Vector2[] HouseToStone = [new(10, -124), new(18, -117), new(-14, -113), new(-22, -106), new(6, -96), new(4, -70), new(2, -40), new(-3, -22)];
    private static readonly Vector2[] StoneToStream = [new(-28, -30), new(-50, -38)];
    private static readonly Vector2[] StreamToDen = [new(-72, -47), new(-92, -55), new(-101, -57)];
    private static readonly Vector2[] DenToStream = [new(-92, -55), new(-72, -47)];
    private static readonly Vector2[] StreamToStone = [new(-50, -38), new(-28, -30), new(-4, -22), new(-1.5f, -21.5f)];

    /// <summary>Plays the whole game with <paramref name="pilot"/>.</summary>
    public static void Drive(PlaythroughGame game, PlaythroughPilot pilot)
    {
        pilot.Note("The main menu: Play is selected first.");
        pilot.Wait(60);
        pilot.Tap(KeyCode.Return);
        pilot.WaitUntil(() => game.SceneName == "Glade" && game.Player is not null && StoryIs(game, "Story", "Intro"), "the glade");
        // The fox wakes first; the controls are the player's once it stands.
        pilot.WaitUntil(() => game.Player!.GetComponent<Engine.Packages.ThirdPerson.ThirdPersonCharacter>() is { GameplayInputAllowed: true }
            && game.Player.GetComponent<Engine.Packages.ThirdPerson.GenericAbility>() is { IsActive: false }, "the fox awake");
        pilot.Wait(30);

        pilot.Note("The hollow: the cap rack, then the path to the sawmill.");
        pilot.Run(true);
        pilot.Walk(1.5f, new Vector2(0.5f, 141), new Vector2(5.5f, 140.5f));
        // Long enough at the rack for its hint, which leaves with the fox.
        pilot.Wait(120);
        pilot.Walk(2.5f, HollowToSawmill);
        pilot.Walk(1.5f, new Vector2(-63f, 88));
        pilot.Note("The cottage.");
        pilot.Walk(2.5f, SawmillToBridge);
        pilot.Walk(0.5f, Footbridge(game, towards: new Vector2(-42, 58)));
        pilot.Walk(2.5f, BridgeToCottage);
        pilot.Note("The shelter stone.");
        pilot.Walk(1f, CottageToStone);
        pilot.Wait(60 * 6);
        pilot.Note("Up the switchbacks to the house door.");
        pilot.Walk(2f, StoneToHouse);
        pilot.WaitUntil(() => game.SceneName == "House" && game.Player is not null, "the house");
        pilot.Wait(60);

        pilot.Note("Into the hall and out again.");
        // The open main door swings into the hall on its west side: keep to the east of the doorway's middle.
        pilot.Walk(0.8f, new Vector2(0.1f, 1.5f));
        pilot.Wait(90);
        pilot.Walk(0.3f, new Vector2(0.15f, 4.5f));
        pilot.Walk(0.4f, new Vector2(0.15f, 8.5f));
        pilot.WaitUntil(() => game.SceneName == "Glade" && game.Player is not null, "the glade again");
        pilot.Wait(60);

        pilot.Note("Down to the stone and along the den trail.");
        pilot.Walk(2.5f, HouseToStone);
        pilot.Walk(2.5f, StoneToStream);
        pilot.Walk(0.35f, SteppingStones(game, westward: true));
        pilot.Walk(2.5f, StreamToDen);
        pilot.Walk(1f, new Vector2(-105, -58.5f));
        pilot.WaitUntil(() => StoryIs(game, "Story", "SadWalk"), "the sad walk");
        pilot.Run(false);
        pilot.Note("The sad walk back to the stone, and the ending.");
        pilot.Walk(2.5f, DenToStream);
        // At the sad walk's pace the fox sinks between the stepping stones and cannot climb out; it wades beside them.
        pilot.Walk(1f, new Vector2(-67, -47), new Vector2(-63.5f, -46f), new Vector2(-59, -44.5f));
        pilot.WalkUntil(() => StoryIs(game, "Story", "Ending"), 1f, StreamToStone);
        pilot.WaitUntil(() => game.SceneName == "MainMenu", "the main menu", maxFrames: 60 * 90);
        pilot.Wait(60);
    }

    // The footbridge has rails and a deck above the banks: go onto it straight along its middle, from end to end.
    private static Vector2[] Footbridge(PlaythroughGame game, Vector2 towards)
    {
        var bridge = game.Engine.Find("Footbridge")!.Transform;
        var at = new Vector2(bridge.Position.X, bridge.Position.Z);
        var along = Vector2.Normalize(new Vector2(bridge.Forward.X, bridge.Forward.Z));
        if (Vector2.Dot(towards - at, along) < 0) along = -along;
        return [at - along * 8f, at - along * 4f, at + along * 4f, at + along * 8f];
    }

    // The den trail wades the stream on stepping stones; the gaps between them are deep enough to hold the fox.
    private static Vector2[] SteppingStones(PlaythroughGame game, bool westward)
    {
        var stones = game.Engine.Find("Stepping Stones")!.Transform.Children.Select(t => new Vector2(t.Position.X, t.Position.Z));
        return [.. westward ? stones.OrderByDescending(p => p.X) : stones.OrderBy(p => p.X)];
    }

    private static bool StoryIs(PlaythroughGame game, string machine, string state) =>
        game.Engine.Find("Story") is { } story && StateMachine.Find(story, machine)?.ActiveStateName == state;
}
