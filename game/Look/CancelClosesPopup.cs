using Foxglade.Engine.Core;
using Foxglade.Engine.UI;
using Foxglade.Game.UI;

namespace Foxglade.Game.Look;

/// <summary>On a control of a pop-up: Cancel while the control is selected fades the pop-up out, as its close button would.</summary>
/// <remarks>Cancel goes to the selected control only, so every control of the pop-up carries one.</remarks>
public sealed class CancelClosesPopup : Component, ICancelHandler
{
    /// <summary>The fade that closes the pop-up.</summary>
    public FadePanel? Fade { get; set; }

    /// <summary>Puts one on every control below <paramref name="popup"/>.</summary>
    public static void AddToControls(SceneObject popup, FadePanel fade)
    {
        foreach (var control in popup.GetComponentsInChildren<Selectable>(includeInactive: true))
            control.SceneObject.AddComponent(new CancelClosesPopup { Fade = fade });
    }

    /// <inheritdoc/>
    public void OnCancel(BaseEventData eventData) => Fade?.FadeOutWrapper();
}
