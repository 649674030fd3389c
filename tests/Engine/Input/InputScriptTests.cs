/*
 * Tests the text form of input scripts and the RawInput they drive. Fixed cases pin down the error
 * messages of InputScript.Parse and the values RawInput turns away. Generated cases build scripts
 * from Line and Script, then parse them and hand them to Play, which applies them frame by frame
 * and checks that the numbers stay finite. Damaged scripts go the same way, except that Parse may
 * refuse them with a FormatException that gives a line number.
 */
using System.Numerics;
using CsCheck;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Input;

public sealed class InputScriptTests
{
    /// <summary>
    /// Words are counted from 1 and include the frame number, so "5 mouse wheel" has three and
    /// lacks word 4. Numeric names such as 99 must be refused as well, although Enum.TryParse alone
    /// would accept them. 1e30 is finite but still refused, so a coordinate has to pass a range
    /// check too.
    /// </summary>
    [Theory]
    [InlineData("5 pad down 99", "unknown gamepad button \"99\"")]
    [InlineData("5 axis 99 0.5", "unknown axis \"99\"")]
    [InlineData("5 mouse down 7", "unknown mouse button \"7\"")]
    [InlineData("5 key down 9999", "unknown key \"9999\"")]
    [InlineData("5 key down Wibble", "unknown key \"Wibble\"")]
    [InlineData("5 axis RightX NaN", "the axis value must be a number from -1 to 1")]
    [InlineData("5 axis RightX 1.5", "the axis value must be a number from -1 to 1")]
    [InlineData("5 mouse move NaN NaN", "the x must be a number")]
    [InlineData("5 mouse move 10 Infinity", "the y must be a number")]
    [InlineData("5 mouse wheel", "too few words: expected wheel notches as word 4")]
    [InlineData("5 key", "too few words: expected down, up or tap as word 3")]
    [InlineData("5", "too few words: expected event as word 2")]
    [InlineData("0 key down W", "the frame number must be a whole number from 1")]
    [InlineData("5 touch 0 began 1e30 2", "the x must be a number")]
    [InlineData("5 touch 0 sideways 1 2", "unknown touch phase \"sideways\"")]
    public void A_bad_value_is_refused_when_the_script_is_read_with_a_message_naming_the_line(string line, string message)
    {
        // A valid line comes first, so the 2 in the message can only be the line's place in the
        // text and not its frame number, 5. The error has to come from Parse, before any frame is
        // played.
        var e = Assert.Throws<FormatException>(() => InputScript.Parse("1 key down W\n" + line + "\n"));
        Assert.StartsWith("Input script line 2:", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Theory]
    [InlineData(float.NaN, 0.25f)]
    [InlineData(float.PositiveInfinity, 0.25f)]
    [InlineData(4f, 1f)]
    [InlineData(-4f, -1f)]
    public void The_raw_input_refuses_non_finite_axes_and_clamps_the_rest(float value, float expected)
    {
        var input = new RawInput();
        // A first value other than zero shows that a non-finite value leaves the axis as it was,
        // where resetting it would give 0.
        input.SetGamepadAxis(0, GamepadAxis.RightX, 0.25f);
        input.SetGamepadAxis(0, GamepadAxis.RightX, value);
        Assert.Equal(expected, input.GamepadAxisValue(0, GamepadAxis.RightX));
    }

    [Fact]
    public void The_raw_input_ignores_non_finite_pointers_and_unknown_buttons()
    {
        var input = new RawInput();
        input.SetMouse(new Vector2(10, 20));
        input.SetMouse(new Vector2(float.NaN, 5));
        // The position is finite here and only the second vector is not, yet the whole call must
        // be dropped: the position stays at (10, 20) and does not become (30, 40).
        input.SetMouse(new Vector2(30, 40), new Vector2(float.PositiveInfinity, 0));
        input.AddMouseWheel(float.NaN);
        input.SetMouseButton((MouseButton)7, true);
        input.QueueMouseClick((MouseButton)7);
        input.SetGamepadButton(0, (GamepadButton)99, true);
        input.SetGamepadAxis(0, (GamepadAxis)99, 0.5f);
        input.SetTouch(new TouchPoint(0, TouchPhase.Began, new Vector2(float.NaN, 0), Vector2.Zero, 1));
        // 0xD800 is half of a surrogate pair and not a character by itself, so it must add nothing
        // to the typed text.
        input.AddTypedChar(0xD800);
        Assert.Equal(new Vector2(10, 20), input.MousePosition);
        Assert.Equal(0f, input.MouseWheel);
        Assert.False(input.AnyKeyPressed);
        Assert.Equal(0, input.TouchCount);
        Assert.Equal("", input.TypedText);
    }

    /// <summary>
    /// Makes one valid line of a random kind. Each line draws its own frame from 1 to 60, so a
    /// script's lines come in no frame order and may share a frame. Enum names are written as
    /// declared, such as Began, while other tests write began, so reading must ignore case.
    /// Newlines inside typed text are replaced because they would split the line in two.
    /// </summary>
    private static readonly Gen<string> Line = Gen.OneOf(
        Gen.Select(Gen.Int[1, 60], Gen.OneOf("down", "up", "tap"), Gen.Enum<KeyCode>(), (f, a, k) => $"{f} key {a} {k}"),
        Gen.Select(Gen.Int[1, 60], Gen.Float[-2000f, 2000f], Gen.Float[-2000f, 2000f], (f, x, y) => $"{f} mouse move {x:R} {y:R}"),
        Gen.Select(Gen.Int[1, 60], Gen.OneOf("down", "up", "click"), Gen.Enum<MouseButton>(), (f, a, b) => $"{f} mouse {a} {b}"),
        Gen.Select(Gen.Int[1, 60], Gen.Float[-5f, 5f], (f, n) => $"{f} mouse wheel {n:R}"),
        Gen.Select(Gen.Int[1, 60], Gen.OneOf("down", "up"), Gen.Enum<GamepadButton>(), (f, a, b) => $"{f} pad {a} {b}"),
        Gen.Select(Gen.Int[1, 60], Gen.Enum<GamepadAxis>(), Gen.Float[-1f, 1f], (f, a, v) => $"{f} axis {a} {v:R}"),
        Gen.Select(Gen.Int[1, 60], Gen.Int[0, 9], Gen.Enum<TouchPhase>(), (f, id, p) => $"{f} touch {id} {p} 100 200"),
        Gen.Select(Gen.Int[1, 60], Gen.String[0, 12], (f, t) => $"{f} text {t.Replace('\n', ' ').Replace('#', ' ')}"));

    private static readonly Gen<string> Script = Line.Array[1, 30].Select(lines => string.Join('\n', lines));

    [Fact]
    public void Every_script_of_known_events_reads_and_plays_with_finite_input()
    {
        Script.Sample(text => Play(InputScript.Parse(text)), iter: 300);
    }

    [Fact]
    public void Any_damaged_script_is_refused_with_a_line_number_or_plays_without_a_fault()
    {
        // Mixes plain random text, which is mostly refused early, with altered valid scripts,
        // which get further into the parser.
        Gen.OneOf(Gen.String[0, 200], Script.SelectMany(Mutations.Of)).Sample(text =>
        {
            InputScript script;
            try
            {
                script = InputScript.Parse(text);
            }
            catch (FormatException e)
            {
                Assert.StartsWith("Input script line ", e.Message);
                return;
            }
            Play(script);
        }, iter: 1500);
    }

    /// <summary>
    /// BeginFrame comes before Apply so that per-frame values such as the wheel and mouse movement
    /// start afresh before the script adds to them. InRange also fails on NaN, because NaN sorts
    /// below the lower bound.
    /// </summary>
    private static void Play(InputScript script)
    {
        var input = new RawInput();
        for (int frame = 1; frame <= script.LastFrame; frame++)
        {
            input.BeginFrame();
            script.Apply(frame, input);
            Assert.True(float.IsFinite(input.MousePosition.X) && float.IsFinite(input.MousePosition.Y));
            Assert.True(float.IsFinite(input.MouseDelta.X) && float.IsFinite(input.MouseDelta.Y) && float.IsFinite(input.MouseWheel));
            foreach (var axis in Enum.GetValues<GamepadAxis>()) Assert.InRange(input.GamepadAxisValue(0, axis), -1f, 1f);
        }
    }
}
