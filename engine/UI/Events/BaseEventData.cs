namespace Foxglade.Engine.UI;

/// <summary>The record an event is delivered with; a receiver marks it used to say it consumed the event.</summary>
public class BaseEventData
{
    /// <summary>Whether a receiver consumed the event.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the event consumed.</summary>
    public void Use() => Used = true;

    /// <summary>Clears the used flag so the record can carry a new event.</summary>
    public void Reset() => Used = false;
}
