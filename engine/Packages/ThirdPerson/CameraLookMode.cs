namespace Foxglade.Engine.Packages.ThirdPerson;

/// <summary>How the third-person camera takes look input.</summary>
public enum CameraLookMode
{
    /// <summary>Yaw and pitch follow the look input at all times.</summary>
    Free,

    /// <summary>Pitch follows the look input only while one of the two look buttons is held; yaw always.</summary>
    PitchWhileHeld,
}
