using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Physics;

namespace Foxglade.Engine.Packages.ThirdPerson;

/// <summary>Orbits and follows a character, turned by the look input, pulled in front of walls that would hide it.</summary>
/// <remarks>
/// <see cref="InvertPitch"/> is the game's seam for its invert-look setting: while it answers true, the pitch input
/// is negated before use (never the yaw; and not in <see cref="CameraLookMode.PitchWhileHeld"/>).
/// </remarks>
public sealed class ThirdPersonCamera : Component
{
    // 0.15 degrees a pixel at a turn speed of 1.
    private const float DegreesPerMouseUnit = 1.5f;

    private readonly List<RayHit> rayHits = [];

    private float yaw, pitch = 15f;
    private float distance;

    /// <summary>What the camera follows.</summary>
    public Transform? Target { get; set; }

    /// <summary>Height above the target's origin that the camera looks at.</summary>
    public float LookHeight { get; set; } = 0.6f;

    /// <summary>Preferred distance from the look point.</summary>
    public float Distance { get; set; } = 4.5f;

    /// <summary>Look sensitivity: degrees turned per unit of look input.</summary>
    public float TurnSpeed { get; set; } = 1.5f;

    /// <summary>Degrees per second for a full stick deflection (mouse input is already per frame).</summary>
    public float StickDegreesPerSecond { get; set; } = 120f;

    /// <summary>Lowest and highest pitch in degrees (positive looks down).</summary>
    public Vector2 PitchLimits { get; set; } = new(-20f, 70f);

    /// <summary>How the look input is taken.</summary>
    public CameraLookMode LookMode { get; set; } = CameraLookMode.Free;

    /// <summary>The two buttons that let pitch through in <see cref="CameraLookMode.PitchWhileHeld"/>.</summary>
    public (MouseButton Mouse, GamepadButton Pad) PitchButtons { get; set; } = (MouseButton.Right, GamepadButton.LeftShoulder);

    /// <summary>Answers whether the pitch input is inverted; the game wires its settings here.</summary>
    public Func<bool>? InvertPitch { get; set; }

    /// <summary>Whether the camera reads look input (menus switch it off).</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>Current yaw in degrees.</summary>
    public float Yaw { get => yaw; set => yaw = value; }

    /// <summary>Current pitch in degrees.</summary>
    public float Pitch { get => pitch; set => pitch = Math.Clamp(value, PitchLimits.X, PitchLimits.Y); }

    /// <summary>The pitch input of this frame after inversion, for tests and tools.</summary>
    public float LastPitchInput { get; private set; }

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        distance = Distance;
        Place(snap: true);
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        if (InputEnabled) TakeInput();
        Place(snap: false);
    }

    private void TakeInput()
    {
        var input = InputManager.Of(Host);
        float dt = Host.Time.UnscaledDeltaTime;
        bool mouseLooks = input.MouseCaptured || input.GetMouseButton(PitchButtons.Mouse);
        float mouseX = mouseLooks ? input.GetAxis("Mouse X") : 0f, mouseY = mouseLooks ? input.GetAxis("Mouse Y") : 0f;
        // Pitch grows downward here, so up on the mouse or stick lowers it.
        float yawInput = mouseX * DegreesPerMouseUnit + input.GetAxis("Look X") * StickDegreesPerSecond * dt;
        float pitchInput = -(mouseY * DegreesPerMouseUnit + input.GetAxis("Look Y") * StickDegreesPerSecond * dt);

        if (LookMode == CameraLookMode.PitchWhileHeld)
        {
            bool held = input.GetMouseButton(PitchButtons.Mouse) || input.GetGamepadButton(0, PitchButtons.Pad);
            if (!held) pitchInput = 0f;
        }
        else if (InvertPitch?.Invoke() == true)
        {
            pitchInput = -pitchInput;
        }
        LastPitchInput = pitchInput;
        yaw -= yawInput * TurnSpeed;
        Pitch = pitch + pitchInput * TurnSpeed;
    }

    private void Place(bool snap)
    {
        if (Target is null) return;
        var lookAt = Target.Position + new Vector3(0, LookHeight, 0);
        var rotation = EulerAngles.ToQuaternion(new Vector3(-pitch, yaw, 0));
        var back = Vector3.Transform(Vector3.UnitZ, rotation);
        float wanted = Distance;
        // Keep a wall between the camera and the character from hiding it.
        Rays.CastAll(lookAt, back, rayHits, Distance + 0.3f);
        foreach (var hit in rayHits)
        {
            if (hit.Collider.IsTrigger || IsTarget(hit.Collider.SceneObject)) continue;
            wanted = MathF.Min(wanted, MathF.Max(0.5f, hit.Distance - 0.3f));
        }
        float dt = Host.Time.UnscaledDeltaTime;
        distance = snap || wanted < distance ? wanted : distance + (wanted - distance) * MathF.Min(1f, dt * 4f);
        Transform.Position = lookAt + back * distance;
        Transform.LookAt(lookAt);
    }

    private bool IsTarget(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == Target?.SceneObject) return true;
        return false;
    }

}
