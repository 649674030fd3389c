using Foxglade.Engine.Core;
using Foxglade.Engine.Input;

namespace Foxglade.Engine.Packages.ThirdPerson;

/// <summary>Walks faster while its input is held; refused while the character is sad.</summary>
public sealed class SpeedChangeAbility : Ability
{
    /// <summary>The input name held to walk faster.</summary>
    public string InputName { get; set; } = "Run";

    /// <summary>How much faster than walking.</summary>
    public float Multiplier { get; set; } = 1.8f;

    /// <inheritdoc/>
    public override float SpeedMultiplier => Multiplier;

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        if (Host.Find("Canvas/WalkRunIndicator") is null) Log.Error("The walk/run indicator is missing from the canvas UI (Canvas/WalkRunIndicator).");
    }

    /// <inheritdoc/>
    public override bool WantsToStart() => Character.GameplayInputAllowed && InputManager.Of(Host).GetButton(InputName);

    /// <inheritdoc/>
    public override bool CanStartAbility() => !JumpAbility.SadAbilities;

    /// <inheritdoc/>
    public override bool WantsToStop() => !Character.GameplayInputAllowed || !InputManager.Of(Host).GetButton(InputName);
}
