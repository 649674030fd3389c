using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.FirstPerson;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Settings;

namespace Foxglade.Game.Character;

/// <summary>Switches the test scene's fox between the third-person camera and a first-person view with the V key (or a click of the gamepad's right stick; Select belongs to the debug menu).</summary>
public sealed class ViewToggle : Component
{
    /// <summary>The orbiting camera's object.</summary>
    public SceneObject? ThirdPersonCamera { get; set; }

    /// <summary>The first-person head camera's object.</summary>
    public SceneObject? FirstPersonHead { get; set; }

    /// <summary>True while looking through the fox's eyes.</summary>
    public bool FirstPerson { get; private set; }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var input = InputManager.Of(Host);
        if (!input.GetKeyDown(KeyCode.V) && !input.GetGamepadButtonDown(0, GamepadButton.RightStick)) return;
        FirstPerson = !FirstPerson;
        if (ThirdPersonCamera is not null)
        {
            ThirdPersonCamera.Tag = FirstPerson ? "Untagged" : Camera.MainCameraTag;
            ThirdPersonCamera.SetActive(!FirstPerson);
        }
        if (FirstPersonHead is not null)
        {
            FirstPersonHead.Tag = FirstPerson ? Camera.MainCameraTag : "Untagged";
            FirstPersonHead.SetActive(FirstPerson);
        }
        // The fox's own body would fill the view from behind its eyes.
        GetComponent<ThirdPersonCharacter>()!.Model?.SceneObject.SetActive(!FirstPerson);
        GetComponent<ThirdPersonCharacter>()!.Enabled = !FirstPerson;
        GetComponent<FirstPersonController>()!.Enabled = FirstPerson;
        GetComponent<FirstPersonInput>()!.Enabled = FirstPerson;
        input.MouseCaptured = FirstPerson;
        FollowLookSettings();
    }

    // The settings menu's sensitivity and invert reach whichever view is live.
    private void FollowLookSettings()
    {
        if (Host.FindObjectOfType<settingsMenu>() is not { } settings) return;
        settings.fpsScene = FirstPerson;
        settings.fpsInput = GetComponent<FirstPersonInput>();
        settings.SetInvertYAxis();
        settings.SetCameraSensitivity(settings.cameraSensitivityValue);
    }
}
