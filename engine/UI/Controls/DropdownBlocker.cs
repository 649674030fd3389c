using Foxglade.Engine.Core;

namespace Foxglade.Engine.UI;

/// <summary>Covers the screen behind an open drop-down list, so a click outside the list closes it.</summary>
public sealed class DropdownBlocker : Component, IPointerClickHandler
{
    /// <summary>The drop-down whose list is open.</summary>
    public Dropdown Owner { get; init; } = null!;

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => Owner.Hide();
}
