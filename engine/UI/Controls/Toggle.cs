namespace Foxglade.Engine.UI;

/// <summary>An on/off switch; a click or submit flips it, and listeners hear only of real changes.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool isOn;

    /// <summary>Raised with the new state whenever it changes.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>The graphic shown while the toggle is on.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>Whether the toggle is on; setting a different value notifies the listeners.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            RefreshVisuals();
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        RefreshVisuals();
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => Flip();

    /// <inheritdoc/>
    public void OnSubmit(BaseEventData eventData) => Flip();

    /// <inheritdoc/>
    protected internal override void RefreshVisuals()
    {
        base.RefreshVisuals();
        if (Checkmark is not null) Checkmark.Enabled = isOn;
    }

    private void Flip()
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !IsOn;
    }
}
