namespace Foxglade.Engine.UI;

/// <summary>Told each frame the pointer moves while dragging the object.</summary>
public interface IDragHandler
{
    /// <summary>Receives the event.</summary>
    void OnDrag(PointerEventData eventData);
}
