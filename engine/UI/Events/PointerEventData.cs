using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.UI;

/// <summary>The record of one pointer (a touch or the mouse): where it is, what it hovers, presses and drags.</summary>
public sealed class PointerEventData : BaseEventData
{
    private SceneObject? pointerPress;

    /// <summary>Creates the record of pointer <paramref name="pointerId"/>.</summary>
    public PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The touch's finger id, or a mouse button's id.</summary>
    public int PointerId { get; }

    /// <summary>Screen position in pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer was pressed.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>What is under the pointer now.</summary>
    public RaycastResult CurrentRaycast { get; set; }

    /// <summary>What was under the pointer at the press.</summary>
    public RaycastResult PressRaycast { get; set; }

    /// <summary>Whether a release now would be a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool Dragging { get; set; }

    /// <summary>Whether a drag waits for the event system's pixel threshold.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The object the pointer hovers.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that took the press; setting another moves the old one to <see cref="LastPress"/>.</summary>
    public SceneObject? PointerPress
    {
        get => pointerPress;
        set
        {
            if (pointerPress == value) return;
            LastPress = pointerPress;
            pointerPress = value;
        }
    }

    /// <summary>The object under the pointer at the press, whether or not it handled it.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The press target before the current one.</summary>
    public SceneObject? LastPress { get; private set; }

    /// <summary>Presses in quick succession on the same object.</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press, in seconds.</summary>
    public double ClickTime { get; set; }

    /// <summary>The object a drag would move.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>The objects hovered, innermost first.</summary>
    public List<SceneObject> Hovered { get; } = [];

    /// <summary>Whether the pointer moved this frame.</summary>
    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
