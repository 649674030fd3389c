using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.StateMachines;

namespace Foxglade.Engine.Packages.FirstPerson;

/// <summary>Reads the first-person player's input: movement, mouse-look with its sensitivity and invert, jump, the run toggle and attack.</summary>
/// <remarks>
/// Running is a toggle: the "Run" action or the left trigger past half way flips it (once per press), and the
/// walk/run indicator at "Canvas/WalkRunIndicator" hears "ShowRun" or "ShowWalk". The right trigger past half way
/// counts as the attack button.
/// </remarks>
public sealed class FirstPersonInput : Component
{
    // At the settings' default sensitivity (about 4) a pixel turns about 0.16 degrees and a full stick about
    // 120 degrees a second, as the third-person camera does.
    /// <summary>The degrees one unit of "Mouse X" or "Mouse Y" turns at a sensitivity of 1.</summary>
    public const float DegreesPerMouseUnit = 0.4f;
    private const float StickUnitsPerSecond = 30f;

    private Vector2 defaultSensitivity;
    private bool defaultInvert;
    private bool leftTriggerWasPast;

    /// <summary>Mouse-look sensitivity, horizontal and vertical: a multiplier on the look input's own scale.</summary>
    public Vector2 MouseLookSensitivity { get; set; } = new(2f, 2f);

    /// <summary>Whether looking up and down is inverted.</summary>
    public bool InvertLook { get; set; }

    /// <summary>The player has toggled running on.</summary>
    public bool myrun;

    /// <summary>The walk/run indicator's state machine, found on create.</summary>
    public StateMachine? IndicatorFSM;

    /// <summary>This frame's movement, sideways and forward, each −1 to 1.</summary>
    public Vector2 Move { get; private set; }

    /// <summary>This frame's look, in degrees (yaw right, pitch up).</summary>
    public Vector2 Look { get; private set; }

    /// <summary>True from a press of the jump input until a physics step takes it with <see cref="TakeJump"/>.</summary>
    public bool JumpPending { get; private set; }

    /// <summary>True while the attack input is held.</summary>
    public bool AttackHeld { get; private set; }

    /// <summary>The sensitivity saved as the default state.</summary>
    public Vector2 DefaultSensitivity => defaultSensitivity;

    /// <summary>The invert setting saved as the default state.</summary>
    public bool DefaultInvert => defaultInvert;

    /// <summary>Saves the current settings as the component's default state (what it returns to after a zoom).</summary>
    public void RefreshDefaultState()
    {
        defaultSensitivity = MouseLookSensitivity;
        defaultInvert = InvertLook;
    }

    /// <summary>Takes the pending jump press, if any; the first physics step after a press takes it, jump or not.</summary>
    public bool TakeJump()
    {
        bool pending = JumpPending;
        JumpPending = false;
        return pending;
    }

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        RefreshDefaultState();
        var indicator = Host.Find("Canvas/WalkRunIndicator");
        if (indicator is null) Log.Error("The walk/run indicator is missing from the canvas UI (Canvas/WalkRunIndicator).");
        else IndicatorFSM = indicator.GetComponent<StateMachine>();
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        var events = GetComponent<FirstPersonPlayerEvents>();
        var input = InputManager.Of(Host);
        if (events is { AllowGameplayInput: false })
        {
            Move = Vector2.Zero;
            Look = Vector2.Zero;
            JumpPending = AttackHeld = false;
            return;
        }
        Move = new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
        var zoomScale = events is { Zoom.Active: true } ? 0.5f : 1f;
        float dt = Host.Time.UnscaledDeltaTime;
        float yaw = input.GetAxis("Mouse X") * DegreesPerMouseUnit + input.GetAxis("Look X") * StickUnitsPerSecond * dt;
        float pitch = input.GetAxis("Mouse Y") * DegreesPerMouseUnit + input.GetAxis("Look Y") * StickUnitsPerSecond * dt;
        if (InvertLook) pitch = -pitch;
        Look = new Vector2(yaw * MouseLookSensitivity.X, pitch * MouseLookSensitivity.Y) * zoomScale;
        // Held for the physics step: a frame may run none, and the next one reads input afresh.
        if (input.GetButtonDown("Jump")) JumpPending = true;
        RunToggle(input, events);
        AttackHeld = input.GetButton("Attack") || input.GetAxisRaw("RightTrigger") > 0.5f;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => JumpPending = false;

    private void RunToggle(InputManager input, FirstPersonPlayerEvents? events)
    {
        // The trigger flips the toggle when it crosses half way, once per pull, like a press of "Run".
        bool triggerPast = input.GetAxisRaw("LeftTrigger") > 0.5f;
        bool triggerPulled = triggerPast && !leftTriggerWasPast;
        leftTriggerWasPast = triggerPast;
        if (!input.GetButtonDown("Run") && !triggerPulled) return;
        if (!myrun)
        {
            events?.Run.TryStart();
            IndicatorFSM?.SendEvent("ShowRun");
            myrun = true;
        }
        else
        {
            events?.Run.TryStop();
            IndicatorFSM?.SendEvent("ShowWalk");
            myrun = false;
        }
    }
}
