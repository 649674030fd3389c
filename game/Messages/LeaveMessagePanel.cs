using System.Collections;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;
using Foxglade.Game.Translations;
using Foxglade.Game.UI;

namespace Foxglade.Game.Messages;

/// <summary>The small panel where the player leaves a message for the next traveller: a message, a name, Send and Cancel.</summary>
/// <remarks>
/// While it is open the player's gameplay input is off. Return moves on from the message to the name and from the name to
/// Send; Escape or the gamepad's East button cancels, even while a field is being edited.
/// </remarks>
public sealed class LeaveMessagePanel : Component
{
    private SceneObject? player;

    /// <summary>The field for the message.</summary>
    public InputField? MessageField { get; set; }

    /// <summary>The field for the author's name.</summary>
    public InputField? AuthorField { get; set; }

    /// <summary>The button that sends.</summary>
    public Button? SendButton { get; set; }

    /// <summary>A line in the panel that says why nothing was sent.</summary>
    public TextElement? Status { get; set; }

    /// <summary>Whether the panel is open.</summary>
    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Opens the panel for <paramref name="who"/>, whose gameplay input is off until it closes.</summary>
    public void Open(SceneObject who)
    {
        if (IsOpen) return;
        player = who;
        player.SendMessage("OnAllowGameplayInput", false);
        if (Status is not null) Status.Text = "";
        SceneObject.SetActive(true);
        StartRoutine(FocusMessageField());
    }

    /// <summary>Sends the typed message with its author and closes; an empty message is not sent.</summary>
    public void Send()
    {
        string message = MessageField?.Text.Trim() ?? "";
        if (message.Length == 0)
        {
            if (Status is not null) Status.Text = MenuTranslations.For("Write a message first.", ScreenService.Of(Host).InterfaceLanguage);
            StartTyping(MessageField);
            return;
        }
        var sender = SceneObject.Scene!.Create("Left Message");
        sender.SetActive(false);
        var save = sender.AddComponent(new SaveUserMessages { message = message, author = AuthorField?.Text.Trim() ?? "" });
        save.Finished += Tell;
        sender.SetActive(true);
        MessageField!.Text = "";
        Close();
    }

    // Only a message the service took is waiting for the next traveller; the player hears which it was.
    private void Tell(SendOutcome outcome)
    {
        string line = outcome switch
        {
            SendOutcome.Sent => "Your words will wait here for the next traveller.",
            SendOutcome.Kept => "The stone cannot reach the others now. Your words are kept, and will go out when it can.",
            _ => "Your words could not be kept. Try again later.",
        };
        ShelterLines.Hint(MenuTranslations.For(line, ScreenService.Of(Host).InterfaceLanguage));
    }

    /// <summary>Closes without sending.</summary>
    public void Cancel() => Close();

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        // An edit ended by moving the selection elsewhere changes nothing: a select during a selection change is ignored.
        if (MessageField is not null) MessageField.EditEnded += _ => StartTyping(AuthorField);
        if (AuthorField is not null) AuthorField.EditEnded += _ => SendButton?.Select();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var input = InputManager.Of(Host);
        if (input.GetKeyDown(KeyCode.Escape) || input.GetGamepadButtonDown(0, GamepadButton.East)) Cancel();
    }

    private void Close()
    {
        if (!IsOpen) return;
        // Clearing the selection ends an edit in progress before its field goes away.
        EventSystem.Current(Host)?.SetSelection(null);
        SceneObject.SetActive(false);
        player?.SendMessage("OnAllowGameplayInput", true);
        player = null;
    }

    // At the end of the frame, so the key that opened the panel is not typed into the field.
    private IEnumerator FocusMessageField()
    {
        yield return Wait.EndOfFrame;
        StartTyping(MessageField);
    }

    // The panel is there to be typed into: a field it hands the focus to is already editing, so Return moves on at once.
    private static void StartTyping(InputField? field)
    {
        field?.GetComponent<SelectInputField>()?.SelectInputFieldMethod();
        field?.ActivateInputField();
    }
}
