namespace Foxglade.Engine.UI;

/// <summary>Told when a pointer is pressed and released on the object.</summary>
public interface IPointerClickHandler
{
    /// <summary>Receives the event.</summary>
    void OnPointerClick(PointerEventData eventData);
}
