namespace Foxglade.Engine.Input;

/// <summary>Which device a digital control lives on.</summary>
public enum ControlSource
{
    /// <summary>A keyboard key.</summary>
    Key,

    /// <summary>A mouse button.</summary>
    Mouse,

    /// <summary>A gamepad button.</summary>
    Pad,
}
