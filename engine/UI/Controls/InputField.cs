using Foxglade.Engine.Input;

namespace Foxglade.Engine.UI;

/// <summary>A line of editable text: Submit, a click or typing starts an edit; Return or Escape ends it; Up, Down or Tab move on.</summary>
/// <remarks>
/// While only selected it navigates like any control, except that a typed character or Backspace starts an edit with that key.
/// While editing it takes the keyboard and consumes the update-selected event, so keys it reads do not also navigate, submit or
/// cancel; a pad's d-pad moves on up and down, and its South or East button ends the edit.
/// </remarks>
public sealed class InputField : Selectable, IPointerClickHandler, ISubmitHandler, IUpdateSelectedHandler
{
    private string text = "";
    private string? shown;

    /// <summary>Raised with the new text whenever it changes.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when an edit ends.</summary>
    public event Action<string>? EditEnded;

    /// <summary>The text element that shows the text.</summary>
    public TextElement? TextComponent { get; set; }

    /// <summary>The element shown while the text is empty and not being edited.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether the field is being edited.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The text; setting a different one notifies the listeners.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
            if (value == text) return;
            text = value;
            shown = null;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Starts editing; only the selected field edits, since only it hears the keys.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || IsFocused || EventSystem.Current(Host)?.CurrentSelectedObject != SceneObject) return;
        IsFocused = true;
        shown = null;
    }

    /// <summary>Ends editing and reports the text.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        shown = null;
        EditEnded?.Invoke(text);
    }

    /// <inheritdoc/>
    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        DeactivateInputField();
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <inheritdoc/>
    public void OnSubmit(BaseEventData eventData) => ActivateInputField();

    /// <inheritdoc/>
    public void OnUpdateSelected(BaseEventData eventData)
    {
        var input = Host.Input;
        if (MoveOnDirection(input) is { } direction)
        {
            MoveOn(direction, eventData);
        }
        else if (IsFocused && EndsEdit(input))
        {
            DeactivateInputField();
        }
        else
        {
            if (!IsFocused && StartsEdit(input)) ActivateInputField();
            if (!IsFocused) return;
            Edit(input);
        }
        eventData.Use();
    }

    /// <inheritdoc/>
    protected internal override void RefreshVisuals()
    {
        base.RefreshVisuals();
        // The shown string is rebuilt only when the text or the editing state changes.
        shown ??= IsFocused ? text + "_" : text;
        if (TextComponent is not null) TextComponent.Text = shown;
        if (Placeholder is not null) Placeholder.Enabled = text.Length == 0 && !IsFocused;
    }

    // Arrows and the d-pad navigate by themselves while the field is only selected; Tab is the field's own.
    private MoveDirection? MoveOnDirection(RawInput input)
    {
        if (input.WasKeyPressed(KeyCode.Tab))
            return input.IsKeyDown(KeyCode.LeftShift) || input.IsKeyDown(KeyCode.RightShift) ? MoveDirection.Up : MoveDirection.Down;
        if (!IsFocused) return null;
        if (input.WasKeyPressed(KeyCode.UpArrow) || AnyPadPressed(input, GamepadButton.DpadUp)) return MoveDirection.Up;
        if (input.WasKeyPressed(KeyCode.DownArrow) || AnyPadPressed(input, GamepadButton.DpadDown)) return MoveDirection.Down;
        return null;
    }

    // Leaving ends the edit through the deselect; with nowhere to go the edit ends in place.
    private void MoveOn(MoveDirection direction, BaseEventData eventData)
    {
        if (FindSelectableOn(direction) is { IsActiveAndEnabled: true } next) EventSystem.Current(Host)?.SetSelection(next.SceneObject, eventData);
        else DeactivateInputField();
    }

    private void Edit(RawInput input)
    {
        if (input.WasKeyPressed(KeyCode.Backspace) && text.Length > 0) Text = text[..^1];
        var typed = input.TypedText;
        if (HasPrintable(typed)) Text = text + string.Concat(typed.Where(c => !char.IsControl(c)));
    }

    private static bool StartsEdit(RawInput input) => input.WasKeyPressed(KeyCode.Backspace) || HasPrintable(input.TypedText);

    private static bool EndsEdit(RawInput input) =>
        input.WasKeyPressed(KeyCode.Return) || input.WasKeyPressed(KeyCode.KeypadEnter) || input.WasKeyPressed(KeyCode.Escape)
        || AnyPadPressed(input, GamepadButton.South) || AnyPadPressed(input, GamepadButton.East);

    private static bool HasPrintable(string typed)
    {
        foreach (char c in typed)
            if (!char.IsControl(c)) return true;
        return false;
    }

    private static bool AnyPadPressed(RawInput input, GamepadButton button)
    {
        for (int pad = 0; pad < RawInput.GamepadSlots; pad++)
            if (input.WasGamepadPressed(pad, button)) return true;
        return false;
    }
}
