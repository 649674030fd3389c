using System.Collections;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Screen;
using Foxglade.Game.Options;
using Foxglade.Game.Subtitling;
using Foxglade.Game.Translations;

namespace Foxglade.Game.Messages;

/// <summary>The space around the shelter stone: the narrator reads the message another player left, and E opens the panel to leave one.</summary>
/// <remarks>
/// The message is "WebStringGlobal"; until the fetch has written it the reading waits. A reading still under way is not
/// started again by walking out and back in.
/// </remarks>
public sealed class ShelterStoneVolume : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    private SceneObject? player;
    private Routine? reading;

    /// <summary>The panel that E opens.</summary>
    public LeaveMessagePanel? Panel { get; set; }

    /// <summary>Seconds between the narrator's line and the message, so the two read as one after the other.</summary>
    public float MessageDelay { get; set; } = 2.5f;

    /// <summary>Whether walking in starts the reading; the story turns this off and calls <see cref="ReadAloud"/> when its turn comes.</summary>
    public bool AutoRead { get; set; } = true;

    /// <summary>Whether the player is inside.</summary>
    public bool PlayerInside => player is not null;

    /// <inheritdoc/>
    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        player = other.SceneObject;
        if (AutoRead) ReadAloud();
    }

    /// <summary>The narrator's line, the message another player left, then the hint to leave one; not again while a reading is under way.</summary>
    public void ReadAloud()
    {
        if (reading is null || reading.IsFinished) reading = StartRoutine(Read());
    }

    /// <inheritdoc/>
    public void OnTriggerExit(Collider other)
    {
        if (other.SceneObject == player) player = null;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (player is null || Panel is null || Panel.IsOpen) return;
        var input = InputManager.Of(Host);
        if (input.GetKeyDown(KeyCode.E) || input.GetGamepadButtonDown(0, GamepadButton.North)) Panel.Open(player);
    }

    private IEnumerator Read()
    {
        Subtitles.showByID("shelter_1");
        var message = GlobalVariables.Of(Host).String("WebStringGlobal");
        yield return Wait.Seconds(MessageDelay);
        yield return Wait.Until(() => message.Writes > 0);
        // A stored message may be empty; an empty line would only hold a slot.
        if (!string.IsNullOrWhiteSpace(message.Value)) ShelterLines.Narrate(message.Value);
        ShelterLines.Hint(ControlPrompts.Fill(MenuTranslations.For("Press {Interact}, or {Interact.pad} on the gamepad, to leave a message of your own.", ScreenService.Of(Host).InterfaceLanguage), Host));
    }
}
