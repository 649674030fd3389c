/*
 * Tests the cottage door in a headless world: its reach, label, squeak, easing and both input
 * devices. Each test builds a cottage with a fox tagged Player at a chosen distance from the door
 * leaf, sends input through PropsWorld, which runs the frames, and then reads the door's public
 * state, the drawn text and the playing sounds. The text is that of the last frame run, so a
 * changed label needs one more step before it is checked.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Game.Props.Cottage;

namespace Foxglade.Tests.Props;

public sealed class CottageDoorTests
{
    private const string Open = "Press E to open", Close = "Press E to close";

    /// <summary>
    /// The door is caught inside the build action, which PropsWorld runs in its constructor
    /// together with a first frame, so it is set on return. IsStatic must be set there too, to hold
    /// before that frame.
    /// </summary>
    private static (PropsWorld World, CottageDoor Door) Cottage(float distance, float frameSeconds = 0.02f, bool immovable = false)
    {
        CottageDoor door = null!;
        var world = new PropsWorld(scene =>
        {
            var cottage = CottagePrefab.Build(scene, new Vector3(10, 4, 5), 37f);
            var leaf = cottage.Transform.Find("Cottage Door")!;
            leaf.SceneObject.IsStatic = immovable;
            door = leaf.SceneObject.GetComponent<CottageDoor>()!;
            var fox = scene.Create("Fox");
            fox.Tag = "Player";
            fox.Transform.Position = leaf.Position + cottage.Transform.Forward * distance;
        }, frameSeconds);
        return (world, door);
    }

    /// <summary>
    /// Angle still missing to the given yaw, taken from the local rotation so that the cottage's
    /// own 37 degree turn does not count.
    /// </summary>
    private static float Turn(CottageDoor door, float degrees) =>
        CottageDoor.AngleBetween(door.Transform.LocalRotation, EulerAngles.ToQuaternion(new Vector3(0, degrees, 0)));

    [Fact]
    public void E_just_within_reach_swings_the_door_open_with_a_squeak_and_the_label_turns_only_when_it_has_arrived()
    {
        var (w, door) = Cottage(1.9f);
        using var _ = w;
        Assert.Contains(Open, w.Drawn);

        w.Tap(KeyCode.E);
        Assert.Equal(1, w.Playing("Door squeak"));
        Assert.True(door.doorMoving);
        w.Step(5);
        Assert.True(door.doorMoving);
        Assert.Contains(Open, w.Drawn);

        // A press in mid-swing must be ignored; a second squeak would show that it was taken.
        w.Tap(KeyCode.E);
        Assert.Equal(1, w.Playing("Door squeak"));

        w.Host.StepUntil(() => !door.doorMoving);
        Assert.True(door.doorStatus);
        Assert.InRange(Turn(door, 90f), 0f, 0.5f);
        Assert.True(Turn(door, 90f) > 0f, "the door eases in and is not snapped onto its target");
        w.Step();
        Assert.Contains(Close, w.Drawn);

        w.Tap(KeyCode.E);
        w.Host.StepUntil(() => !door.doorMoving);
        Assert.False(door.doorStatus);
        Assert.InRange(Turn(door, 0f), 0f, 0.5f);
    }

    [Fact]
    public void At_two_units_the_door_shows_no_label_and_ignores_E()
    {
        var (w, door) = Cottage(2.0f);
        using var _ = w;
        w.Tap(KeyCode.E);
        w.Step(30);
        Assert.False(door.playerInRange);
        Assert.DoesNotContain(Open, w.Drawn);
        Assert.Equal(0, w.Playing("Door squeak"));
        Assert.InRange(Turn(door, 0f), 0f, 0.01f);
    }

    [Fact]
    public void With_speed_ten_and_a_tenth_of_a_second_a_frame_the_door_arrives_in_one_frame()
    {
        // Ten times 0.1 s is a step of 1, the whole way at once.
        var (w, door) = Cottage(1.5f, frameSeconds: 0.1f);
        using var _ = w;
        w.Tap(KeyCode.E);
        Assert.InRange(Turn(door, 90f), 0f, 0.01f);
        w.Step();
        Assert.True(door.doorStatus);
        Assert.False(door.doorMoving);
    }

    [Fact]
    public void The_gamepad_use_button_swings_the_door_too()
    {
        var (w, door) = Cottage(1.5f);
        using var _ = w;
        w.Pad(GamepadButton.North);
        Assert.True(door.doorMoving);
    }

    [Fact]
    public void A_door_marked_immovable_drops_its_component_and_never_moves()
    {
        var (w, door) = Cottage(1.5f, immovable: true);
        using var _ = w;
        w.Tap(KeyCode.E);
        w.Step(20);
        Assert.Null(door.SceneObject.GetComponent<CottageDoor>());
        Assert.InRange(Turn(door, 0f), 0f, 0.01f);
        Assert.DoesNotContain(Open, w.Drawn);
    }
}
