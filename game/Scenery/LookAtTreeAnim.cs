using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;

namespace Foxglade.Game.Scenery;

/// <summary>M (or the gamepad's West button) makes the fox look up at a tree: its animator fades to the "Look Tree" state.</summary>
public sealed class LookAtTreeAnim : Component
{
    /// <summary>The fox character.</summary>
    public SceneObject? Fox;

    /// <summary>The fox's animator, found on start.</summary>
    public Animator? animFox;

    /// <inheritdoc/>
    protected override void OnStart() => animFox = Fox!.GetComponentInChildren<Animator>();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var input = InputManager.Of(Host);
        if (input.GetKeyDown(KeyCode.M) || input.GetGamepadButtonDown(0, GamepadButton.West)) animFox?.CrossFade("Look Tree", 0.7f);
    }
}
