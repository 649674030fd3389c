using Foxglade.Engine.Core;
using Foxglade.Engine.Input;

namespace Foxglade.Engine.UI;

/// <summary>An input module with pointers: one record per pointer id, the mouse as a pointer, hit tests, hover and drags.</summary>
public abstract class PointerInputModule : BaseInputModule
{
    /// <summary>The pointer id of the left mouse button.</summary>
    public const int MouseLeftId = -1;

    private readonly Dictionary<int, PointerEventData> pointers = [];
    private MousePointerState? mouse;

    /// <summary>Finds the record of <paramref name="id"/>, creating it when asked; returns whether it was created.</summary>
    protected bool GetPointerData(int id, out PointerEventData data, bool create)
    {
        if (pointers.TryGetValue(id, out data!) || !create) return false;
        data = new PointerEventData(id);
        pointers[id] = data;
        return true;
    }

    /// <summary>Drops a pointer's record.</summary>
    protected void RemovePointerData(PointerEventData data) => pointers.Remove(data.PointerId);

    /// <summary>The record of a touch, updated to it: position, delta and what it is over (nothing for a cancelled touch).</summary>
    protected PointerEventData GetTouchPointerEventData(TouchPoint touch, out bool pressed, out bool released)
    {
        bool created = GetPointerData(touch.FingerId, out var data, create: true);
        data.Reset();
        pressed = created || touch.Phase == TouchPhase.Began;
        released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        if (created) data.Position = touch.Position;
        data.Delta = pressed ? default : touch.Position - data.Position;
        data.Position = touch.Position;
        data.CurrentRaycast = touch.Phase == TouchPhase.Canceled ? new RaycastResult(null, null, touch.Position) : Raycast(data.Position);
        return data;
    }

    /// <summary>The mouse as a pointer, updated to this frame: the left button's record and its press and release.</summary>
    protected MousePointerState GetMousePointerEventData()
    {
        if (mouse is null)
        {
            GetPointerData(MouseLeftId, out var left, create: true);
            left.Position = Input.MousePosition;
            mouse = new MousePointerState(left);
        }
        var data = mouse.Left;
        data.Reset();
        var position = Input.MousePosition;
        data.Delta = position - data.Position;
        data.Position = position;
        data.CurrentRaycast = Raycast(position);
        mouse.PressedThisFrame = Input.GetMouseButtonDown(MouseButton.Left);
        mouse.ReleasedThisFrame = Input.GetMouseButtonUp(MouseButton.Left);
        return mouse;
    }

    /// <summary>The topmost reachable UI graphic under a screen point.</summary>
    protected RaycastResult Raycast(System.Numerics.Vector2 position) => UISystem.Of(Host).Raycast(position);

    /// <summary>Hover processing: enter and exit events as the object under the pointer changes.</summary>
    protected virtual void ProcessMove(PointerEventData pointer) => HandlePointerExitAndEnter(pointer, pointer.CurrentRaycast.Target);

    /// <summary>Drag processing: begins a drag past the pixel threshold, then sends drag each frame the pointer moves.</summary>
    protected virtual void ProcessDrag(PointerEventData pointer)
    {
        if (!pointer.IsPointerMoving || pointer.PointerDrag is null) return;
        if (!pointer.Dragging && ShouldStartDrag(pointer))
        {
            UIEvents.Send(pointer.PointerDrag, pointer, UIEvents.BeginDrag);
            pointer.Dragging = true;
        }
        if (!pointer.Dragging) return;
        if (pointer.PointerPress != pointer.PointerDrag)
        {
            // The press became a drag of something else: it ends here and can no longer click.
            UIEvents.Send(pointer.PointerPress, pointer, UIEvents.PointerUp);
            pointer.EligibleForClick = false;
            pointer.PointerPress = null;
            pointer.RawPointerPress = null;
        }
        UIEvents.Send(pointer.PointerDrag, pointer, UIEvents.Drag);
    }

    /// <summary>Every pointer leaves what it hovers, all records are dropped and the selection is cleared.</summary>
    protected void ClearSelection()
    {
        foreach (var pointer in pointers.Values) HandlePointerExitAndEnter(pointer, null);
        pointers.Clear();
        mouse = null;
        EventSystem.SetSelection(null, GetBaseEventData());
    }

    private bool ShouldStartDrag(PointerEventData pointer)
    {
        if (!pointer.UseDragThreshold) return true;
        float threshold = EventSystem.PixelDragThreshold;
        return (pointer.PressPosition - pointer.Position).LengthSquared() >= threshold * threshold;
    }
}
