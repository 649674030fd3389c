namespace Foxglade.Engine.UI;

/// <summary>Told when a pointer pressed on the object is released.</summary>
public interface IPointerUpHandler
{
    /// <summary>Receives the event.</summary>
    void OnPointerUp(PointerEventData eventData);
}
