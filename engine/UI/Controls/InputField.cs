using Foxglade.Engine.Input;

namespace Foxglade.Engine.UI;

/// <summary>A line of editable text: selecting it starts editing, typed characters go in, Return ends the edit.</summary>
/// <remarks>While editing it consumes the update-selected event, so keys it reads do not also navigate, submit or cancel.</remarks>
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

    /// <summary>Starts editing.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || IsFocused) return;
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
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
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
        if (!IsFocused) return;
        var input = Host.Input;
        if (input.WasKeyPressed(KeyCode.Return) || input.WasKeyPressed(KeyCode.KeypadEnter))
        {
            DeactivateInputField();
        }
        else
        {
            if (input.WasKeyPressed(KeyCode.Backspace) && text.Length > 0) Text = text[..^1];
            var typed = input.TypedText;
            if (typed.Length > 0) Text = text + Printable(typed);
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

    private static string Printable(string typed) => string.Concat(typed.Where(c => !char.IsControl(c)));
}
