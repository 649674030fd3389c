using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;

namespace Foxglade.Engine.UI;

/// <summary>An input module with pointers: one record per pointer id, the mouse as a pointer, hit tests, hover, and the press, click, drag and drop protocol.</summary>
public abstract class PointerInputModule : BaseInputModule
{
    /// <summary>The pointer id of the left mouse button.</summary>
    public const int MouseLeftId = -1;

    /// <summary>Most seconds between two presses on the same target that count as one more click.</summary>
    public const double DoubleClickSeconds = 0.3;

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
    protected RaycastResult Raycast(Vector2 position) => UISystem.Of(Host).Raycast(position);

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

    /// <summary>Pointer processing of every touch the platform reports this frame.</summary>
    public void ProcessTouchEvents()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var pointer = GetTouchPointerEventData(touch, out bool pressed, out bool released);
            ProcessTouchPress(pointer, pressed, released);
            if (released)
            {
                RemovePointerData(pointer);
            }
            else
            {
                ProcessMove(pointer);
                ProcessDrag(pointer);
            }
        }
    }

    /// <summary>Pointer processing of the left mouse button as a touch.</summary>
    public void FakeTouches()
    {
        var mouse = GetMousePointerEventData();
        var pointer = mouse.Left;
        if (mouse.PressedThisFrame) pointer.Delta = Vector2.Zero;
        ProcessTouchPress(pointer, mouse.PressedThisFrame, mouse.ReleasedThisFrame);
        if (Input.GetMouseButton(MouseButton.Left))
        {
            ProcessMove(pointer);
            ProcessDrag(pointer);
        }
    }

    /// <summary>Press, click and release handling of one pointer; a press and release in one call come in that order.</summary>
    public void ProcessTouchPress(PointerEventData pointerEvent, bool pressed, bool released)
    {
        var over = pointerEvent.CurrentRaycast.Target;
        if (pressed)
        {
            pointerEvent.EligibleForClick = true;
            pointerEvent.Delta = Vector2.Zero;
            pointerEvent.Dragging = false;
            pointerEvent.UseDragThreshold = true;
            pointerEvent.PressPosition = pointerEvent.Position;
            pointerEvent.PressRaycast = pointerEvent.CurrentRaycast;
            DeselectIfSelectionChangedAndValid(over, pointerEvent, true);
            if (pointerEvent.PointerEnter != over)
            {
                HandlePointerExitAndEnter(pointerEvent, over);
                pointerEvent.PointerEnter = over;
            }
            var pressTarget = UIEvents.SendUpwards(over, pointerEvent, UIEvents.PointerDown)
                ?? UIEvents.FindHandler<IPointerClickHandler>(over);
            double time = Host.Time.UnscaledTime;
            if (pressTarget == pointerEvent.LastPress)
            {
                pointerEvent.ClickCount = time - pointerEvent.ClickTime < DoubleClickSeconds ? pointerEvent.ClickCount + 1 : 1;
                pointerEvent.ClickTime = time;
            }
            else
            {
                pointerEvent.ClickCount = 1;
            }
            pointerEvent.PointerPress = pressTarget;
            pointerEvent.RawPointerPress = over;
            pointerEvent.ClickTime = time;
            pointerEvent.PointerDrag = UIEvents.FindHandler<IDragHandler>(over);
            if (pointerEvent.PointerDrag is not null) UIEvents.Send(pointerEvent.PointerDrag, pointerEvent, UIEvents.InitializePotentialDrag);
        }
        if (released)
        {
            UIEvents.Send(pointerEvent.PointerPress, pointerEvent, UIEvents.PointerUp);
            var clickHandler = UIEvents.FindHandler<IPointerClickHandler>(over);
            if (pointerEvent.PointerPress == clickHandler && pointerEvent.EligibleForClick)
                UIEvents.Send(pointerEvent.PointerPress, pointerEvent, UIEvents.PointerClick);
            else if (pointerEvent.PointerDrag is not null && pointerEvent.Dragging)
                UIEvents.SendUpwards(over, pointerEvent, UIEvents.Drop);
            pointerEvent.EligibleForClick = false;
            pointerEvent.PointerPress = null;
            pointerEvent.RawPointerPress = null;
            if (pointerEvent.PointerDrag is not null && pointerEvent.Dragging)
                UIEvents.Send(pointerEvent.PointerDrag, pointerEvent, UIEvents.EndDrag);
            pointerEvent.Dragging = false;
            pointerEvent.PointerDrag = null;
            UIEvents.SendUpwards(pointerEvent.PointerEnter, pointerEvent, UIEvents.PointerExit);
            pointerEvent.PointerEnter = null;
            pointerEvent.Hovered.Clear();
        }
    }

    /// <summary>Clears the selection when a press lands on a selectable other than the selection; a press on no selectable keeps it when asked.</summary>
    public void DeselectIfSelectionChangedAndValid(SceneObject? currentOverGo, BaseEventData pointerEvent, bool ignoreNullSelection)
    {
        var handler = UIEvents.FindHandler<ISelectHandler>(currentOverGo);
        if (ignoreNullSelection && handler is null) return;
        if (handler != EventSystem.CurrentSelectedObject) EventSystem.SetSelection(null, pointerEvent);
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
