namespace Foxglade.Engine.UI;

/// <summary>One option of an open drop-down list: a click or submit picks it, cancel closes the list.</summary>
public sealed class DropdownItem : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>The drop-down the list belongs to.</summary>
    public Dropdown Owner { get; init; } = null!;

    /// <summary>The option's index.</summary>
    public int Index { get; init; }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => Owner.Choose(Index);

    /// <inheritdoc/>
    public void OnSubmit(BaseEventData eventData) => Owner.Choose(Index);

    /// <inheritdoc/>
    public void OnCancel(BaseEventData eventData) => Owner.Hide();
}
