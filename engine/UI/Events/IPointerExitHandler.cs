namespace Foxglade.Engine.UI;

/// <summary>Told when a pointer stops hovering the object.</summary>
public interface IPointerExitHandler
{
    /// <summary>Receives the event.</summary>
    void OnPointerExit(PointerEventData eventData);
}
