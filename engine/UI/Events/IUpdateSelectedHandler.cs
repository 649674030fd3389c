namespace Foxglade.Engine.UI;

/// <summary>Told every frame while the object is the selection.</summary>
public interface IUpdateSelectedHandler
{
    /// <summary>Receives the event.</summary>
    void OnUpdateSelected(BaseEventData eventData);
}
