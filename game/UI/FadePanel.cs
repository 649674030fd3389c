using System.Collections;
using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.UI;

/// <summary>Fades another UI object in (activating it first) or out (deactivating it at the end), one fade at a time, on unscaled time.</summary>
/// <remarks>Each wrapper stops the fade running before it, so a fade-out during a fade-in reverses from the current alpha.</remarks>
public class FadePanel : Component
{
    /// <summary>Alpha per second.</summary>
    public float speed;

    /// <summary>The object faded; its canvas group is looked up at the start of each fade.</summary>
    public SceneObject? objWithCanvasGroup;

    private Routine? currentRoutine;

    /// <summary>Fades the object in, stopping any fade of this panel first.</summary>
    public void FadeInWrapper()
    {
        StopRoutine(currentRoutine);
        currentRoutine = StartRoutine(fadeIn());
    }

    /// <summary>Fades the object out, stopping any fade of this panel first.</summary>
    public void FadeOutWrapper()
    {
        StopRoutine(currentRoutine);
        currentRoutine = StartRoutine(fadeOut());
    }

    private IEnumerator fadeIn()
    {
        if (objWithCanvasGroup is null) yield break;
        objWithCanvasGroup.SetActive(true);
        var group = objWithCanvasGroup.GetComponent<CanvasGroup>();
        if (group is null) yield break;
        while (group.Alpha < 1f)
        {
            group.Alpha = UIFade.In(group.Alpha, speed, Host.Time.UnscaledDeltaTime);
            yield return null;
        }
    }

    private IEnumerator fadeOut()
    {
        if (objWithCanvasGroup is null) yield break;
        var group = objWithCanvasGroup.GetComponent<CanvasGroup>();
        if (group is null) yield break;
        while (group.Alpha > 0f)
        {
            group.Alpha = UIFade.Out(group.Alpha, speed, Host.Time.UnscaledDeltaTime);
            yield return null;
        }
        objWithCanvasGroup.SetActive(false);
    }
}
