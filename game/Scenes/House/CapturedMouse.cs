using Foxglade.Engine.Core;
using Foxglade.Engine.Input;

namespace Foxglade.Game.Scenes;

/// <summary>Holds the mouse for first-person looking while the player's object is active, and lets it go after.</summary>
public sealed class CapturedMouse : Component
{
    /// <inheritdoc/>
    protected override void OnEnable() => InputManager.Of(Host).MouseCaptured = true;

    /// <inheritdoc/>
    protected override void OnDisable() => InputManager.Of(Host).MouseCaptured = false;
}
