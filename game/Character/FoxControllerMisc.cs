using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ThirdPerson;

namespace Foxglade.Game.Character;

/// <summary>Lets the story take the fox's controls away and give them back, and start the first level's animation.</summary>
public sealed class FoxControllerMisc : Component
{
    /// <summary>The fox's character controller, found on start.</summary>
    public ThirdPersonCharacter? m_Controller;

    /// <summary>The ability <see cref="StartLevel1Animation"/> last looked up.</summary>
    public Ability? m_Ability;

    /// <inheritdoc/>
    protected override void OnStart() => m_Controller = GetComponent<ThirdPersonCharacter>();

    /// <summary>The player's input stops moving the fox.</summary>
    public void StopPlayerControl() => SceneObject.SendMessage(nameof(ThirdPersonCharacter.OnAllowGameplayInput), false);

    /// <summary>The player's input moves the fox again.</summary>
    public void ResumePlayerControl() => SceneObject.SendMessage(nameof(ThirdPersonCharacter.OnAllowGameplayInput), true);

    /// <summary>Starts the controller's generic ability, the first level's animation, if it may start; true when it started.</summary>
    public bool StartLevel1Animation()
    {
        m_Ability = m_Controller!.SceneObject.Components.OfType<Ability>().FirstOrDefault(a => a.GetType().Name == nameof(GenericAbility));
        if (m_Ability is null || m_Ability.IsActive || !m_Ability.CanStartAbility()) return false;
        return m_Controller.TryStartAbility(m_Ability);
    }
}
