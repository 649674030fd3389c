/*
 * Plays the cap rack as a user would, with keys and clicks in a small world holding the fox, its
 * camera and a rack at z = -3. WalkToTheRack holds W until ChangeCap becomes enabled; after that C
 * or the cap button changes the cap and X moves the camera. xUnit creates a new instance for each
 * test, so the fox starts bare-headed and away from the rack, and Dispose takes the world down
 * again.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Character;

namespace Foxglade.Tests.Character;

[Collection(ClassWideStateCollection.Name)]
public sealed class ChangeCapTests : IDisposable
{
    private readonly FoxWorld world = new(scene => CapRack.Build(scene, new Vector3(0, 0, -3f)));

    /// <summary>
    /// Screen areas where the buttons are expected. The click at (20, 30) further down has to fall
    /// inside this one, so the two must be changed together.
    /// </summary>
    private static readonly Rect CapButton = new(10, 20, 150, 24);
    private static readonly Rect CameraButton = new(10, 50, 150, 24);

    /// <summary>
    /// Looked up anew on each use, from the cap spot below the fox's transform.
    /// </summary>
    private ChangeCap Cap => world.Fox.Transform.Find(FoxPrefab.CapSpotPath)!.SceneObject.GetComponent<ChangeCap>()!;

    [Fact]
    public void The_fox_is_bare_headed_until_the_rack_and_the_buttons_show_only_there()
    {
        Assert.False(Cap.Enabled);
        Assert.Null(Cap.currentCap);
        Assert.False(world.Drawn(CapButton));

        WalkToTheRack();
        Assert.True(Cap.Enabled);
        Assert.Equal("Knitted Cap", Cap.currentCap!.Name);
        Assert.True(world.Drawn(CapButton));
        Assert.True(world.Drawn(CameraButton));

        // Walks back out of reach. Leaving disables the component and hides the buttons, but the
        // cap stays on the head.
        world.Hold(KeyCode.S, true);
        world.StepSeconds(1.5f);
        world.Hold(KeyCode.S, false);
        world.Step();
        Assert.False(Cap.Enabled);
        Assert.False(world.Drawn(CapButton));
        Assert.Equal("Knitted Cap", Cap.currentCap!.Name);
    }

    [Fact]
    public void Change_cap_cycles_through_three_caps_and_removes_the_old_copy_each_time()
    {
        WalkToTheRack();
        var seen = new List<int>();
        // Four changes among three caps start from index 0 and wrap round: 1, 2, 0, 1. Even turns
        // click the button and odd turns press C, so both inputs must advance the same index.
        for (int i = 0; i < 4; i++)
        {
            // Taken before the input, because currentCap refers to the new copy afterwards.
            var old = Cap.currentCap!;
            if (i % 2 == 0) world.Click(20, 30);
            else world.Press(KeyCode.C);
            world.Step();
            seen.Add(Cap.currentCapIndex);
            Assert.True(old.IsDestroyed);
            Assert.Equal(Cap.Transform, Cap.currentCap!.Transform.Parent);
        }
        Assert.Equal([1, 2, 0, 1], seen);
        // Counts only children not yet destroyed, so exactly one live cap may be left on the head.
        Assert.Single(Cap.Transform.Children, c => !c.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_cap_index_outside_the_caps_changes_nothing(int index)
    {
        WalkToTheRack();
        var worn = Cap.currentCap;
        // The valid indexes are 0 to 2, so -1 and 3 lie just outside. The worn cap must be neither
        // replaced nor destroyed.
        Cap.InstantiateCap(index);
        world.Step();
        Assert.Same(worn, Cap.currentCap);
        Assert.False(worn!.IsDestroyed);
        // With no list at all, even index 0 is ignored and the worn cap stays.
        Cap.caps = null;
        Cap.InstantiateCap(0);
        Assert.Same(worn, Cap.currentCap);
    }

    [Fact]
    public void The_first_camera_press_keeps_the_camera_and_the_second_brings_it_round_to_the_face()
    {
        WalkToTheRack();
        var camera = Camera.Main(world.Engine)!.Transform;
        world.Press(KeyCode.X);
        Assert.Equal(0, Cap.currentCameraTarget);
        var before = camera.Position;
        // Half a second would be long enough for a moving camera to show; it may drift by less
        // than 0.01.
        world.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(before, camera.Position) < 0.01f);

        world.Press(KeyCode.X);
        Assert.Equal(1, Cap.currentCameraTarget);
        // The camera needs time to travel to the face view. A dot product above 0.99 means that it
        // looks within about 8 degrees of the cap spot.
        world.StepSeconds(3f);
        var face = world.Fox.Transform.Find(FoxPrefab.FaceViewPath)!.Position;
        Assert.True(Vector3.Distance(face, camera.Position) < 0.2f);
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(Cap.Transform.Position - camera.Position)) > 0.99f);
    }

    [Fact]
    public void Without_camera_targets_no_change_camera_button_is_drawn()
    {
        WalkToTheRack();
        // An empty list takes away the camera button alone; the cap button does not depend on it.
        Cap.cameraTargets = [];
        world.Step();
        Assert.True(world.Drawn(CapButton));
        Assert.False(world.Drawn(CameraButton));
    }

    private void WalkToTheRack()
    {
        world.Hold(KeyCode.W, true);
        // The key is let go as soon as the component is enabled, so that the fox does not walk on
        // past the rack.
        world.StepUntil(() => Cap.Enabled, 200);
        world.Hold(KeyCode.W, false);
        world.Step(3);
    }

    public void Dispose() => world.Dispose();
}
