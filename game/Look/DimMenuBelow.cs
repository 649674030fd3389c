using Foxglade.Engine.Core;
using Foxglade.Engine.UI;
using Foxglade.Game.UI;

namespace Foxglade.Game.Look;

/// <summary>On a pop-up that opens on top of the menu stack, after its focus component: the menu below stops taking input.</summary>
/// <remarks>
/// The delay lets the press that opened the pop-up finish on the menu below. When the pop-up closes, the focus stack makes
/// the menu below interactable again.
/// </remarks>
public sealed class DimMenuBelow : Component
{
    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PopupMenuFocus.PreviousMenu()?.GetComponent<CanvasGroup>() is { } below) StartRoutine(PopupMenuFocus.DisableCanvasAfterDelay(below));
    }
}
