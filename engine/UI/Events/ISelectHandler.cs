namespace Foxglade.Engine.UI;

/// <summary>Told when the object becomes the selection.</summary>
public interface ISelectHandler
{
    /// <summary>Receives the event.</summary>
    void OnSelect(BaseEventData eventData);
}
