namespace Foxglade.Engine.UI;

/// <summary>Told when a drag of the object ends.</summary>
public interface IEndDragHandler
{
    /// <summary>Receives the event.</summary>
    void OnEndDrag(PointerEventData eventData);
}
