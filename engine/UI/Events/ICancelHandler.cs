namespace Foxglade.Engine.UI;

/// <summary>Told of a cancel press while the object is the selection.</summary>
public interface ICancelHandler
{
    /// <summary>Receives the event.</summary>
    void OnCancel(BaseEventData eventData);
}
