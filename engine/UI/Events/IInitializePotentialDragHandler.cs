namespace Foxglade.Engine.UI;

/// <summary>Told at a press that may become a drag of the object.</summary>
public interface IInitializePotentialDragHandler
{
    /// <summary>Receives the event.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
