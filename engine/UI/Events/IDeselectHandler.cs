namespace Foxglade.Engine.UI;

/// <summary>Told when the object stops being the selection.</summary>
public interface IDeselectHandler
{
    /// <summary>Receives the event.</summary>
    void OnDeselect(BaseEventData eventData);
}
