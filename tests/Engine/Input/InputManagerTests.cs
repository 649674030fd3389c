/*
 * Checks what game code reads from InputManager, and how StickDeadZone shapes a stick push, as
 * keys, mouse, gamepads and touches change. A test schedules changes to RawInput on
 * host.Input.Script under a frame number, steps the headless host until that frame has run, and
 * then queries Manager. Frame 1 is the first Step after construction, so a change must be
 * scheduled before the step that reaches its frame. Frames last 0.1 seconds here, and the
 * smoothed-axis numbers depend on that. xUnit builds a new instance for each test case, so no key
 * or button state carries over between them.
 */
using System.Numerics;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Storage;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Input;

public sealed class InputManagerTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host;

    public InputManagerTests() => host = new HeadlessHost(new GameFolders(folder.Path, folder.Path, folder.Path), frameSeconds: 0.1f);

    /// <summary>
    /// The host was built on paths from the folder, so it is let go before the folder is.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    private InputManager Manager => InputManager.Of(host.Engine);

    /// <summary>
    /// Columns are the name, the input made in frame 1, the expected raw axis value and the
    /// expected GetButtonDown. In these rows a _0 name ignores the keyboard and pad 1, while a _PC
    /// name takes the keyboard and also pad 2. Stick and trigger rows expect no press even when the
    /// value is large: LeftY at -1 reads 1, because pushing up is negative on the stick, yet it is
    /// not a button. LeftY at -0.1 reads 0 because it lies inside the dead zone.
    /// </summary>
    public static TheoryData<string, Action<RawInput>, float, bool> Mappings => new()
    {
        { "Horizontal_PC", i => i.SetKey(KeyCode.RightArrow, true), 1f, true },
        { "Horizontal_PC", i => i.SetKey(KeyCode.A, true), -1f, true },
        { "Vertical_PC", i => i.SetKey(KeyCode.W, true), 1f, true },
        { "Horizontal_PC", i => Pad(i, 2).SetGamepadButton(2, GamepadButton.DpadLeft, true), -1f, true },
        { "Horizontal_0", i => i.SetKey(KeyCode.RightArrow, true), 0f, false },
        { "Horizontal_0", i => Pad(i, 0).SetGamepadButton(0, GamepadButton.DpadLeft, true), -1f, true },
        { "Horizontal_0", i => Pad(i, 1).SetGamepadButton(1, GamepadButton.DpadLeft, true), 0f, false },
        { "Vertical_0", i => Pad(i, 0).SetGamepadAxis(0, GamepadAxis.LeftY, -1f), 1f, false },
        { "Vertical_0", i => Pad(i, 0).SetGamepadAxis(0, GamepadAxis.LeftY, -0.1f), 0f, false },
        { "Submit_0", i => Pad(i, 0).SetGamepadButton(0, GamepadButton.South, true), 1f, true },
        { "Submit_PC", i => i.SetKey(KeyCode.Return, true), 1f, true },
        { "Submit_0", i => i.SetKey(KeyCode.Return, true), 0f, false },
        { "Cancel_PC", i => i.SetKey(KeyCode.Escape, true), 1f, true },
        { "Cancel_0", i => Pad(i, 0).SetGamepadButton(0, GamepadButton.East, true), 1f, true },
        { "Horizontal", i => i.SetKey(KeyCode.D, true), 1f, true },
        { "Jump", i => i.SetKey(KeyCode.Space, true), 1f, true },
        { "Attack", i => i.SetMouseButton(MouseButton.Left, true), 1f, true },
        { "Menu", i => Pad(i, 0).SetGamepadButton(0, GamepadButton.Start, true), 1f, true },
        { "RightTrigger", i => Pad(i, 0).SetGamepadAxis(0, GamepadAxis.RightTrigger, 0.7f), 0.7f, false },
    };

    [Theory]
    [MemberData(nameof(Mappings))]
    public void Names_read_their_mapped_keys_buttons_and_axes(string name, Action<RawInput> press, float raw, bool pressed)
    {
        host.Input.Script.At(1, press);
        host.Step();

        Assert.Equal(raw, Manager.GetAxisRaw(name), 3);
        Assert.Equal(pressed, Manager.GetButtonDown(name));
    }

    /// <summary>
    /// Down and Up each last one frame, and Held is already false in the frame that reports Up. The
    /// key goes down in frame 2 and up in frame 5, so Held is true for frames 2, 3 and 4.
    /// </summary>
    [Fact]
    public void A_button_is_pressed_in_its_first_frame_held_while_down_and_released_in_the_frame_it_comes_up()
    {
        host.Input.Script.At(2, i => i.SetKey(KeyCode.Return, true));
        host.Input.Script.At(5, i => i.SetKey(KeyCode.Return, false));
        var seen = new List<(bool Down, bool Held, bool Up)>();
        for (int f = 1; f <= 6; f++)
        {
            host.Step();
            seen.Add((Manager.GetButtonDown("Submit_PC"), Manager.GetButton("Submit_PC"), Manager.GetButtonUp("Submit_PC")));
        }

        Assert.Equal([(false, false, false), (true, true, false), (false, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
    }

    /// <summary>
    /// The press and the release fall in the same frame, so code that only compared the key's state
    /// at frame ends would miss the tap. Down and Up are both true in frame 1, and the axis gives
    /// -1 for that frame before going back to 0.
    /// </summary>
    [Fact]
    public void A_key_tapped_within_one_frame_presses_and_releases_its_name_and_moves_its_axis_for_that_frame()
    {
        host.Input.Script.At(1, i => i.QueueKeyPress(KeyCode.LeftArrow));
        host.Step();

        Assert.True(Manager.GetButtonDown("Horizontal_PC"));
        Assert.True(Manager.GetButtonUp("Horizontal_PC"));
        Assert.Equal(-1f, Manager.GetAxisRaw("Horizontal_PC"));

        host.Step();
        Assert.False(Manager.GetButtonDown("Horizontal_PC"));
        Assert.Equal(0f, Manager.GetAxisRaw("Horizontal_PC"));
    }

    [Fact]
    public void The_smoothed_axis_rises_at_its_sensitivity_falls_at_its_gravity_and_snaps_through_zero_on_reversal()
    {
        host.Input.Script.At(1, i => i.SetKey(KeyCode.D, true));
        host.Input.Script.At(5, i => i.SetKey(KeyCode.D, false));
        host.Input.Script.At(7, i => i.SetKey(KeyCode.A, true));
        var values = new List<float>();
        for (int f = 1; f <= 7; f++)
        {
            host.Step();
            values.Add(MathF.Round(Manager.GetAxis("Horizontal"), 3));
        }

        // 0.1 s frames, 3 units per second both ways; the press of A after the fall starts from zero.
        Assert.Equal([0.3f, 0.6f, 0.9f, 1f, 0.7f, 0.4f, -0.3f], values);
    }

    [Fact]
    public void Mouse_axes_read_a_tenth_a_pixel_with_up_positive_and_look_reads_the_right_stick_only()
    {
        // Frame 1 only sets a known starting position, so that the movement in frame 2 is exactly
        // (30, -20) pixels. That gives 3 for Mouse X, and 2 for Mouse Y because screen Y grows
        // downwards.
        host.Input.Script.At(1, i => i.SetMouse(new Vector2(100, 100)));
        host.Input.Script.At(2, i => { i.SetMouse(new Vector2(130, 80)); Pad(i, 0).SetGamepadAxis(0, GamepadAxis.RightX, -1f); Pad(i, 0).SetGamepadAxis(0, GamepadAxis.RightY, 0f); });
        host.Step(2);

        Assert.Equal(3f, Manager.GetAxisRaw("Mouse X"), 3);
        Assert.Equal(2f, Manager.GetAxisRaw("Mouse Y"), 3);
        Assert.Equal(-1f, Manager.GetAxisRaw("Look X"), 3);
    }

    public static TheoryData<float, float> StickPushes => new()
    {
        { 0.18f, -0.98f },  // a little off north: was snapped due north, axis by axis
        { 0.7f, 0.7f },
        { -0.3f, 0.1f },
        { 0.2f, 0.05f },
        { 0.1f, 0.1f },     // inside the zone, though not on either axis alone
        { 0f, 1f },
        { -1f, 0f },
    };

    /// <summary>
    /// Expects the output length to be (length - zone) / (1 - zone), along the direction pushed.
    /// For (0.2, 0.05) the length is about 0.206, so the result is about 0.016 / 0.81 = 0.02. For
    /// (0.1, 0.1) it is about 0.141, below 0.19, so the result is zero.
    /// </summary>
    [Theory]
    [MemberData(nameof(StickPushes))]
    public void The_stick_dead_zone_is_round_keeps_the_direction_pushed_and_starts_from_zero_at_its_edge(float x, float y)
    {
        const float zone = 0.19f;
        // Walking reads the left stick, every camera the right one.
        host.Input.Script.At(1, i =>
        {
            Pad(i, 1).SetGamepadAxis(1, GamepadAxis.LeftX, x);
            i.SetGamepadAxis(1, GamepadAxis.LeftY, y);
            i.SetGamepadAxis(1, GamepadAxis.RightX, x);
            i.SetGamepadAxis(1, GamepadAxis.RightY, y);
        });
        host.Step();

        var pushed = new Vector2(x, y);
        float length = pushed.Length();
        // The table's vertical entries turn the stick's +Y down into +Y up.
        foreach (var read in new[] { new Vector2(Manager.GetAxisRaw("Horizontal"), -Manager.GetAxisRaw("Vertical")), new Vector2(Manager.GetAxisRaw("Look X"), -Manager.GetAxisRaw("Look Y")) })
        {
            if (length <= zone)
            {
                // A zero vector has no direction, and normalizing it below would give NaN, so this
                // case ends here.
                Assert.Equal(Vector2.Zero, read);
                continue;
            }
            Assert.Equal((length - zone) / (1f - zone), read.Length(), 3);
            // The dot product of two unit vectors is the cosine of the angle between them.
            // Matching 1 to four decimals allows about half a degree of drift.
            Assert.Equal(1f, Vector2.Dot(Vector2.Normalize(read), pushed / length), 4);
        }
    }

    [Fact]
    public void A_push_just_past_the_stick_dead_zone_moves_barely_at_all()
    {
        // (0.2 - 0.19) / 0.81 is about 0.012. The diagonal push on the next line has length 1.27,
        // which would scale to about 1.34, so the result must also be capped at 1.
        Assert.InRange(StickDeadZone.Apply(new Vector2(0f, 0.2f), 0.19f).Y, 0f, 0.02f);
        Assert.Equal(1f, StickDeadZone.Apply(new Vector2(0.9f, 0.9f), 0.19f).Length(), 3);
    }

    [Fact]
    public void Scripted_touches_are_reported_with_finger_phase_and_position_while_the_desktop_reports_no_touch_support()
    {
        host.Input.Script.At(1, i => i.SetTouch(new TouchPoint(7, TouchPhase.Began, new Vector2(40, 50))));
        host.Step();

        Assert.False(Manager.TouchSupported);
        Assert.Equal(1, Manager.TouchCount);
        Assert.Equal((7, TouchPhase.Began, new Vector2(40, 50)), (Manager.GetTouch(0).FingerId, Manager.GetTouch(0).Phase, Manager.GetTouch(0).Position));
    }

    [Fact]
    public void A_scripted_finger_stays_down_until_it_ends_and_two_fingers_are_told_apart()
    {
        var script = InputScript.Parse("""
            1 touchscreen on
            1 touch 0 began 100 100
            1 touch 1 began 500 300
            3 touch 0 moved 110 95
            4 touch 1 ended 500 300
            """);
        // A foreach variable is new for each pass, so each scheduled action keeps its own frame
        // number. A for loop's variable would be shared, and the actions would run later with its
        // final value.
        foreach (int frame in Enumerable.Range(1, script.LastFrame)) host.Input.Script.At(frame, i => script.Apply(frame, i));
        var seen = new List<string>();
        // Runs one frame beyond the script's last one. A finger with no line in a frame is
        // reported as Stationary with no movement, and an ended finger is still listed in the
        // frame it ends, then gone in the next. The move from (100, 100) to (110, 95) gives the
        // delta 10,-5.
        for (int frame = 1; frame <= 5; frame++)
        {
            host.Step();
            seen.Add(string.Join(" ", Enumerable.Range(0, Manager.TouchCount).Select(Manager.GetTouch)
                .Select(t => $"{t.FingerId}:{t.Phase}:{t.Delta.X},{t.Delta.Y}")));
        }

        Assert.True(Manager.TouchSupported);
        Assert.Equal(
            ["0:Began:0,0 1:Began:0,0", "0:Stationary:0,0 1:Stationary:0,0", "0:Moved:10,-5 1:Stationary:0,0", "0:Stationary:0,0 1:Ended:0,0", "0:Stationary:0,0"],
            seen);
    }

    [Fact]
    public void A_name_missing_from_the_table_is_an_error()
    {
        host.Step();

        Assert.Throws<ArgumentException>(() => Manager.GetAxisRaw("Horizontal_1"));
    }

    /// <summary>
    /// Returns the same input so that a lambda can connect a pad and set it in one expression.
    /// Connecting a pad again within a frame keeps the axes already set, which the look test relies
    /// on.
    /// </summary>
    private static RawInput Pad(RawInput input, int pad)
    {
        input.SetGamepadConnected(pad, true);
        return input;
    }
}
