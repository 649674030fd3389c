using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.FirstPerson;
using Foxglade.Player.Devices;

namespace Foxglade.Tools.HouseGallery;

/// <summary>Walks the house's player at a steady 60 frames a second: to points, turning, looking up and down, pressing use, and taking pictures.</summary>
internal sealed class Tour(EngineHost host, RaylibWindow window, ScriptedInput input, string folder)
{
    private const float Step = 1f / 60f;
    private Vector2 mouse;

    private SceneObject Player => host.FindWithTag("Player")!;

    private FirstPersonController Controller => Player.GetComponent<FirstPersonController>()!;

    private float DegreesPerPixel
    {
        get
        {
            var look = Player.GetComponent<FirstPersonInput>()!;
            float degrees = InputTable.MouseUnitsPerPixel * FirstPersonInput.DegreesPerMouseUnit * look.MouseLookSensitivity.Y;
            return look.InvertLook ? -degrees : degrees;
        }
    }

    /// <summary>Runs frames.</summary>
    public Tour Wait(int frames = 1)
    {
        for (int i = 0; i < frames; i++) host.RunFrame(Step);
        return this;
    }

    /// <summary>Walks straight to a floor point; says so when something stops the player on the way.</summary>
    public Tour To(float x, float z)
    {
        var target = new Vector3(x, 0, z);
        for (int frame = 0; frame < 900; frame++)
        {
            var offset = target - Player.Transform.Position;
            offset.Y = 0;
            if (offset.Length() < 0.05f) break;
            Controller.Yaw = MathF.Atan2(-offset.X, -offset.Z) * 180f / MathF.PI;
            Key(KeyCode.W, true);
            Wait();
            if (frame == 899) Console.Error.WriteLine($"HouseGallery: stopped at {Player.Transform.Position} on the way to ({x}, {z}).");
        }
        Key(KeyCode.W, false);
        Wait(20);
        return this;
    }

    /// <summary>Turns to a heading (0 north, 90 west, −90 east, 180 south) and a pitch in degrees, up positive, a few degrees a frame as a hand would.</summary>
    public Tour Look(float heading, float pitch)
    {
        float startYaw = Controller.Yaw, turn = ((heading - startYaw) % 360f + 540f) % 360f - 180f;
        float startPitch = Controller.Pitch;
        int frames = Math.Max(1, (int)MathF.Ceiling(Math.Max(Math.Abs(turn), Math.Abs(pitch - startPitch)) / 4f));
        for (int f = 1; f <= frames; f++)
        {
            Controller.Yaw = startYaw + turn * f / frames;
            float change = startPitch + (pitch - startPitch) * f / frames - Controller.Pitch;
            // The mouse moves up the screen to look up, by the pixels the settings' sensitivity turns that far.
            var delta = new Vector2(0, -change / DegreesPerPixel);
            mouse += delta;
            var at = mouse;
            input.Script.At(host.Time.FrameCount + 1, i => i.SetMouse(at, delta));
            Wait();
        }
        Wait();
        return this;
    }

    /// <summary>Turns the view onto a point: a light switch, a cup.</summary>
    public Tour Aim(float x, float y, float z)
    {
        var eye = Player.Transform.Position + new Vector3(0, Foxglade.Game.Scenes.HousePlayer.EyeHeight, 0);
        var d = new Vector3(x, y, z) - eye;
        float flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        return Look(MathF.Atan2(-d.X, -d.Z) * 180f / MathF.PI, MathF.Atan2(d.Y, flat) * 180f / MathF.PI);
    }

    /// <summary>Presses the use key for one frame.</summary>
    public Tour Use()
    {
        input.Script.At(host.Time.FrameCount + 1, i => i.QueueKeyPress(KeyCode.E));
        Wait(2);
        return this;
    }

    /// <summary>Saves the next frame as <paramref name="name"/>.png in the folder.</summary>
    public Tour Shot(string name)
    {
        // The pictures show the house, not the frame-time readout.
        foreach (var readout in host.FindObjectsOfType<Foxglade.Game.Look.FrameTimeReadout>()) readout.Showing = false;
        window.RequestScreenshot(Path.Combine(folder, name + ".png"));
        Wait();
        return this;
    }

    private void Key(KeyCode key, bool down) => input.Script.At(host.Time.FrameCount + 1, i => i.SetKey(key, down));
}
