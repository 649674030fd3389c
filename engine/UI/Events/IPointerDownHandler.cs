namespace Foxglade.Engine.UI;

/// <summary>Told when a pointer is pressed on the object.</summary>
public interface IPointerDownHandler
{
    /// <summary>Receives the event.</summary>
    void OnPointerDown(PointerEventData eventData);
}
