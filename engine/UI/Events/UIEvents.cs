using Foxglade.Engine.Core;

namespace Foxglade.Engine.UI;

/// <summary>Delivers UI events three ways: to an object, up the hierarchy from an object, and handler lookup.</summary>
/// <remarks>
/// An object handles an event kind when an enabled component on it, with its object active, implements the kind's handler
/// interface. Receivers may add or remove components while an event is delivered; the walk reads the list afresh.
/// </remarks>
public static class UIEvents
{
#pragma warning disable CS1591 // Each delivers the event its name says.
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IDropHandler, PointerEventData> Drop = static (h, e) => h.OnDrop(e);
    public static readonly Action<IUpdateSelectedHandler, BaseEventData> UpdateSelected = static (h, e) => h.OnUpdateSelected(e);
    public static readonly Action<ISelectHandler, BaseEventData> Select = static (h, e) => h.OnSelect(e);
    public static readonly Action<IDeselectHandler, BaseEventData> Deselect = static (h, e) => h.OnDeselect(e);
    public static readonly Action<IMoveHandler, AxisEventData> Move = static (h, e) => h.OnMove(e);
    public static readonly Action<ISubmitHandler, BaseEventData> Submit = static (h, e) => h.OnSubmit(e);
    public static readonly Action<ICancelHandler, BaseEventData> Cancel = static (h, e) => h.OnCancel(e);
#pragma warning restore CS1591

    /// <summary>Sends an event to the handlers on <paramref name="target"/>; returns whether any received it.</summary>
    public static bool Send<THandler, TData>(SceneObject? target, TData data, Action<THandler, TData> deliver) where THandler : class
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        bool delivered = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not THandler handler || !components[i].IsActiveAndEnabled) continue;
            delivered = true;
            deliver(handler, data);
        }
        return delivered;
    }

    /// <summary>Sends an event to the first object at or above <paramref name="from"/> that handles it; returns that object, or null.</summary>
    public static SceneObject? SendUpwards<THandler, TData>(SceneObject? from, TData data, Action<THandler, TData> deliver) where THandler : class
    {
        var handler = FindHandler<THandler>(from);
        Send(handler, data, deliver);
        return handler;
    }

    /// <summary>The first object at or above <paramref name="from"/> that handles the kind, without sending anything.</summary>
    public static SceneObject? FindHandler<THandler>(SceneObject? from) where THandler : class
    {
        for (var o = from; o is not null; o = o.Parent)
            if (Handles<THandler>(o)) return o;
        return null;
    }

    /// <summary>Whether <paramref name="obj"/> handles the kind.</summary>
    public static bool Handles<THandler>(SceneObject obj) where THandler : class
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is THandler && components[i].IsActiveAndEnabled) return true;
        return false;
    }
}
