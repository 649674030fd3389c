namespace Foxglade.Engine.Input;

/// <summary>The analogue input an entry of the input table reads, if any.</summary>
public enum AnalogSource
{
    /// <summary>Keys and buttons only.</summary>
    None,

    /// <summary>Horizontal mouse movement this frame, in pixels (right is positive).</summary>
    MouseX,

    /// <summary>Vertical mouse movement this frame, in pixels (up is positive).</summary>
    MouseY,

    /// <summary>Wheel notches this frame.</summary>
    MouseWheel,

    /// <summary>A gamepad axis (see <see cref="InputEntry.PadAxis"/>).</summary>
    PadAxis,
}
