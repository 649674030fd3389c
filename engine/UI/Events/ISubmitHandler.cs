namespace Foxglade.Engine.UI;

/// <summary>Told of a submit press while the object is the selection.</summary>
public interface ISubmitHandler
{
    /// <summary>Receives the event.</summary>
    void OnSubmit(BaseEventData eventData);
}
