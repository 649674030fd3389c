namespace Foxglade.Engine.Packages.FirstPerson;

/// <summary>What the game needs of the first-person controller's player event handler: the gameplay-input switch and the zoom activity.</summary>
public interface IFirstPersonPlayerEvents
{
    /// <summary>Whether the controller acts on gameplay input.</summary>
    bool AllowGameplayInput { get; set; }

    /// <summary>Whether the zoom activity is under way.</summary>
    bool IsZooming { get; }
}
