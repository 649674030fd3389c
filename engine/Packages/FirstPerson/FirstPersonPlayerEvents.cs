using Foxglade.Engine.Core;

namespace Foxglade.Engine.Packages.FirstPerson;

/// <summary>The first-person player's event handler: whether gameplay input is allowed, and its zoom and run activities.</summary>
public sealed class FirstPersonPlayerEvents : Component
{
    private bool allowGameplayInput = true;

    /// <summary>Zooming in (held aim).</summary>
    public PlayerActivity Zoom { get; } = new("Zoom");

    /// <summary>Running instead of walking.</summary>
    public PlayerActivity Run { get; } = new("Run");

    /// <summary>Raised when gameplay input is switched off or on.</summary>
    public event Action<bool>? GameplayInputChanged;

    /// <summary>Whether the controller acts on gameplay input; false stops it (menus), true lets it act again.</summary>
    public bool AllowGameplayInput
    {
        get => allowGameplayInput;
        set
        {
            if (allowGameplayInput == value) return;
            allowGameplayInput = value;
            if (!value)
            {
                Run.TryStop();
                Zoom.TryStop();
            }
            GameplayInputChanged?.Invoke(value);
        }
    }
}
