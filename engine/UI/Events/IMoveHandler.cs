namespace Foxglade.Engine.UI;

/// <summary>Told of a navigation move while the object is the selection.</summary>
public interface IMoveHandler
{
    /// <summary>Receives the event.</summary>
    void OnMove(AxisEventData eventData);
}
