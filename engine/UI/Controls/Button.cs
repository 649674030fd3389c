namespace Foxglade.Engine.UI;

/// <summary>A selectable that reports a click, or a submit while selected.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Raised when the button is pressed by a pointer click or a submit.</summary>
    public event Action? Clicked;

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    /// <inheritdoc/>
    public virtual void OnSubmit(BaseEventData eventData) => Press();

    private void Press()
    {
        if (IsActiveAndEnabled && IsInteractable()) Clicked?.Invoke();
    }
}
