namespace Foxglade.Engine.UI;

/// <summary>Told when a pointer starts hovering the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Receives the event.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
