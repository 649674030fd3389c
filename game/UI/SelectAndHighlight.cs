using System.Collections;
using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.UI;

/// <summary>Selects the button on its own object at the end of each frame in which it is enabled, with a fresh select event.</summary>
/// <remarks>Coming at the end of the frame, it overrides any selection made earlier in that frame.</remarks>
public class SelectAndHighlight : Component
{
    private Button? buttonToHighlight;

    /// <inheritdoc/>
    protected override void OnCreate() => buttonToHighlight = GetComponent<Button>();

    /// <inheritdoc/>
    protected override void OnEnable() => StartRoutine(SelectAndHighlightSequence());

    /// <summary>Waits for the end of the frame, clears the selection, then asks the button to select itself.</summary>
    public IEnumerator SelectAndHighlightSequence()
    {
        yield return Wait.EndOfFrame;
        // Clearing first gives the button a fresh select event even when it was the selection already.
        EventSystem.Current(Host)?.SetSelection(null);
        buttonToHighlight?.Select();
    }
}
