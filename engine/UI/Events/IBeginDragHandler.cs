namespace Foxglade.Engine.UI;

/// <summary>Told when a drag of the object starts.</summary>
public interface IBeginDragHandler
{
    /// <summary>Receives the event.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
