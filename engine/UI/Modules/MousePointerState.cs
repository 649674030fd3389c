namespace Foxglade.Engine.UI;

/// <summary>The mouse as a pointer: the left button's record and whether it went down or up this frame.</summary>
public sealed class MousePointerState
{
    internal MousePointerState(PointerEventData left) => Left = left;

    /// <summary>The left button's pointer record; it lives as long as the module.</summary>
    public PointerEventData Left { get; }

    /// <summary>Whether the left button went down this frame.</summary>
    public bool PressedThisFrame { get; internal set; }

    /// <summary>Whether the left button came up this frame.</summary>
    public bool ReleasedThisFrame { get; internal set; }
}
