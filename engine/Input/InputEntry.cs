namespace Foxglade.Engine.Input;

/// <summary>One entry of the input table: a named axis or button and the controls that drive it.</summary>
/// <remarks>
/// Several entries may share a name; the name then reads the entry with the larger value, and its
/// button states combine every entry's controls. Digital controls give −1, 0 or 1; the smoothed value
/// moves toward that at <see cref="Sensitivity"/> units per second and back to rest at <see cref="Gravity"/>.
/// An analogue source gives its reading times <see cref="Sensitivity"/>, unsmoothed.
/// </remarks>
public sealed record InputEntry
{
    /// <summary>The name the game reads, such as "Horizontal" or "Submit_0".</summary>
    public required string Name { get; init; }

    /// <summary>Controls that push the value toward +1 (for a button: the controls that press it).</summary>
    public InputControl[] Positive { get; init; } = [];

    /// <summary>Controls that push the value toward −1.</summary>
    public InputControl[] Negative { get; init; } = [];

    /// <summary>The analogue input read as well, if any.</summary>
    public AnalogSource Analog { get; init; } = AnalogSource.None;

    /// <summary>The gamepad axis when <see cref="Analog"/> is <see cref="AnalogSource.PadAxis"/>.</summary>
    public GamepadAxis PadAxis { get; init; }

    /// <summary>The gamepad this entry reads, or null for any gamepad.</summary>
    public int? Pad { get; init; }

    /// <summary>Units per second the smoothed value falls back to rest when no control is held.</summary>
    public float Gravity { get; init; } = 3f;

    /// <summary>Units per second toward the target for controls; the scale of the analogue reading.</summary>
    public float Sensitivity { get; init; } = 3f;

    /// <summary>Analogue readings of a smaller magnitude count as zero; for a stick axis, the length of the whole stick's push, rescaled beyond it (<see cref="StickDeadZone"/>).</summary>
    public float DeadZone { get; init; } = 0.001f;

    /// <summary>Whether pressing the opposite direction starts from zero instead of sliding through it.</summary>
    public bool Snap { get; init; }

    /// <summary>Whether the value is negated.</summary>
    public bool Invert { get; init; }
}
