/*
 * Plays a round trip through the real build list: from the house out to the glade, a short walk
 * there, and back into the house. Each leg puts the player on a door trigger and waits for the
 * loading scene and then the destination, after which the arrival point is compared with where the
 * player stands.
 */
using System.Numerics;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Storage;
using Foxglade.Game.Loading;
using Foxglade.Game.Scenes;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Loading;

[Collection(ClassWideStateCollection.Name)]
public sealed class HouseDoorTripTests
{
    [Fact]
    public void The_house_door_leads_out_to_the_fox_on_the_step_and_the_glade_door_leads_back_in()
    {
        using var folder = new TempFolder();
        // Game data comes from the real folder, while the other two paths point to a temporary
        // one, so a run leaves nothing behind in the player's own files.
        using var host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.Path, folder.Path), fontMetrics: new RaylibFontMetrics());
        BuildList.Register(host.Engine);
        // Loads take the same frames however busy the machine is, as in the player's scripted runs.
        host.Engine.Scenes.RepeatableBuilds = true;
        host.Engine.Scenes.Load(BuildIndex.House);
        host.Step(3);

        // Places the player 0.8 below the trigger's position and steps until the switch happens.
        // Waiting for Loading first proves that the trip passes through the loading scene. The
        // player is looked up on every call, since the scenes change in between.
        void WalkInto(string door, int scene)
        {
            var at = host.Engine.Find(door)!.Transform.Position;
            host.Engine.FindWithTag("Player")!.Transform.Position = at - new Vector3(0, 0.8f, 0);
            host.StepUntil(() => host.Engine.Scenes.Active!.BuildIndex == BuildIndex.Loading, maxFrames: 60);
            host.StepUntil(() => host.Engine.Scenes.Active!.BuildIndex == scene, maxFrames: 600);
            host.Step(2);
        }

        WalkInto(HouseScene.GladeDoorTrigger, BuildIndex.Glade);
        var step = host.Engine.Find(GladeLandmarks.ArrivalHouseDoor)!.Transform;
        var fox = host.Engine.FindWithTag("Player")!.Transform;
        Assert.True(Vector3.Distance(step.Position, fox.Position) < 0.5f, $"the fox is at {fox.Position}, the step at {step.Position}");
        Assert.InRange(fox.Position.Z, -128f, -120f);

        // Holding forward on arrival walks the fox down the step, away from the door, not back in.
        var arrived = fox.Position;
        // The key goes down on the next frame and stays down for the whole 90-frame step.
        host.Input.Script.At(host.Engine.Time.FrameCount + 1, i => i.SetKey(KeyCode.W, true));
        host.Step(90);
        host.Input.Script.At(host.Engine.Time.FrameCount + 1, i => i.SetKey(KeyCode.W, false));
        // The scripted release needs a frame to take effect; without it, W would still be held on
        // the way into the next door.
        host.Step();
        Assert.Equal(BuildIndex.Glade, host.Engine.Scenes.Active!.BuildIndex);
        Assert.True(fox.Position.Z > arrived.Z + 1f, $"the fox walked from {arrived} to {fox.Position}");

        WalkInto("House Door Trigger", BuildIndex.House);
        var inside = host.Engine.Find(HouseScene.ArrivalMainDoor)!.Transform.Position;
        Assert.True(Vector3.Distance(inside, host.Engine.FindWithTag("Player")!.Transform.Position) < 0.5f);
    }
}
