using System.Collections;
using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.UI;

/// <summary>Fades its UI object in from transparent each time it is enabled, on unscaled time, and can select a button as it starts.</summary>
public class FadeOnEnable : Component
{
    /// <summary>Alpha per second; 1 fades from transparent to opaque in one second.</summary>
    public float speed;

    /// <summary>The button selected when the fade starts, or none.</summary>
    public Button? buttonToSelect;

    private CanvasGroup? cv;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        cv = GetComponent<CanvasGroup>();
        if (cv is not null) cv.Alpha = 0f;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => StartRoutine(fadeIn());

    private IEnumerator fadeIn()
    {
        yield return Wait.EndOfFrame;
        if (buttonToSelect is not null)
        {
            EventSystem.Current(Host)?.SetSelection(null);
            buttonToSelect.Select();
        }
        if (cv is null) yield break;
        while (cv.Alpha < 1f)
        {
            cv.Alpha = UIFade.In(cv.Alpha, speed, Host.Time.UnscaledDeltaTime);
            yield return null;
        }
    }
}
