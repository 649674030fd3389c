using System.Collections;
using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Options;

/// <summary>Gives a page's first control the selection each time the page opens, at the end of that frame so the
/// menu below cannot take it back, and a gamepad can start at once.</summary>
public sealed class FocusOnOpen : Component
{
    /// <summary>The control that takes the selection.</summary>
    public Selectable? First { get; set; }

    /// <inheritdoc/>
    protected override void OnEnable() => StartRoutine(Focus());

    private IEnumerator Focus()
    {
        yield return Wait.EndOfFrame;
        EventSystem.Current(Host)?.SetSelection(null);
        First?.Select();
    }
}
