/*
 * Drags the mouse 100 pixels down in the glade or in a house and checks that the main camera turns
 * 10 to 30 degrees down, or up when invert is on. Frame scripts the three input steps, and
 * LookDownDegrees is read before and after them. The glade host is shared across the cases, so the
 * invert toggle is switched off again whatever the outcome.
 */
using System.Numerics;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Settings;
using Foxglade.Tests.House;

namespace Foxglade.Tests.World;

/// <summary>The glade's camera and the house's eyes look the same way for the same mouse, at the settings' default sensitivity.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MouseLookTests(GladeFixture glade) : IClassFixture<GladeFixture>
{
    [Theory]
    [InlineData("glade", false)]
    [InlineData("glade", true)]
    [InlineData("house", false)]
    [InlineData("house", true)]
    public void A_hundred_pixels_of_mouse_down_looks_down_about_sixteen_degrees_and_invert_looks_up(string scene, bool invert)
    {
        using var house = scene == "house" ? new HouseWorld() : null;
        var host = house?.Host ?? glade.Host;
        host.Step(house is null ? 1 : 20);
        var settings = host.Engine.FindObjectsOfType<settingsMenu>(includeInactive: true).Single();
        settings.invertToggle!.IsOn = invert;
        try
        {
            Assert.Equal(1.06f, settings.cameraSensitivityValue, 3);
            float before = LookDownDegrees(host);
            // The glade's camera looks with the mouse while the right button is held; the house has it captured.
            Frame(host, i => { i.SetMouse(new Vector2(600, 300), Vector2.Zero); i.SetMouseButton(MouseButton.Right, true); });
            Frame(host, i => i.SetMouse(new Vector2(600, 400)));
            Frame(host, i => i.SetMouseButton(MouseButton.Right, false));
            float looked = LookDownDegrees(host) - before;
            // Inverted, the camera turns up and the change is negative; flipping the sign lets one
            // range serve both cases.
            if (invert) looked = -looked;
            Assert.InRange(looked, 10f, 30f);
        }
        finally
        {
            settings.invertToggle!.IsOn = false;
        }
    }

    private static void Frame(HeadlessHost host, Action<RawInput> apply)
    {
        // Script entries are keyed by frame number, so the input is set for the frame the next
        // Step runs.
        host.Input.Script.At(host.Engine.Time.FrameCount + 1, apply);
        host.Step();
    }

    /// <summary>
    /// A unit forward vector's Y is the sine of its angle above the horizon: Y = -0.5 gives 30
    /// degrees down.
    /// </summary>
    private static float LookDownDegrees(HeadlessHost host) =>
        -MathF.Asin(Camera.Main(host.Engine)!.Transform.Forward.Y) * 180f / MathF.PI;
}
