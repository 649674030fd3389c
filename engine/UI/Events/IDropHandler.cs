namespace Foxglade.Engine.UI;

/// <summary>Told when a drag ends over the object.</summary>
public interface IDropHandler
{
    /// <summary>Receives the event.</summary>
    void OnDrop(PointerEventData eventData);
}
