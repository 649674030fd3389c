namespace Foxglade.Engine.Packages.FirstPerson;

/// <summary>Something the first-person player does for a while (zoom, run), started and stopped on request.</summary>
public sealed class PlayerActivity(string name)
{
    /// <summary>The activity's name.</summary>
    public string Name { get; } = name;

    /// <summary>True while the activity runs.</summary>
    public bool Active { get; private set; }

    /// <summary>Refuses a start while it answers false.</summary>
    public Func<bool>? StartCondition { get; set; }

    /// <summary>Raised when the activity starts.</summary>
    public event Action? Started;

    /// <summary>Raised when the activity stops.</summary>
    public event Action? Stopped;

    /// <summary>Starts the activity unless it runs already or its condition refuses; true when it started.</summary>
    public bool TryStart()
    {
        if (Active || StartCondition?.Invoke() == false) return false;
        Active = true;
        Started?.Invoke();
        return true;
    }

    /// <summary>Stops the activity if it runs; true when it stopped.</summary>
    public bool TryStop()
    {
        if (!Active) return false;
        Active = false;
        Stopped?.Invoke();
        return true;
    }
}
