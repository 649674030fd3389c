using Foxglade.Engine.Core;

namespace Foxglade.Engine.UI;

/// <summary>Covers the screen behind an open drop-down list, so a click outside the list closes it.</summary>
public sealed class DropdownBlocker : Component, IPointerDownHandler, IPointerClickHandler
{
    /// <summary>The drop-down whose list is open.</summary>
    public Dropdown Owner { get; init; } = null!;

    /// <summary>Takes the press, so it does not rise to the drop-down the blocker hangs from.</summary>
    public void OnPointerDown(PointerEventData eventData) { }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => Owner.Hide();
}
