using System.Collections;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Loading;

/// <summary>Moves the game to another scene through the loading scene: the target loads behind an overlay and a progress bar.</summary>
public sealed class LoadingScreenManager : Component
{
    /// <summary>The build index of the target scene; −1 when none was asked for.</summary>
    public static int sceneToLoad = -1;

    /// <summary>Shown while loading.</summary>
    public Image? loadingIcon;

    /// <summary>Shown once loading is done.</summary>
    public Image? loadingDoneIcon;

    /// <summary>The loading caption; held for scene data, nothing here changes it.</summary>
    public TextElement? loadingText;

    /// <summary>Fills with the load's progress.</summary>
    public Image? progressBar;

    /// <summary>Covers the screen; faded to transparent while loading and back to opaque before the hand-over.</summary>
    public Image? fadeOverlay;

    /// <summary>Seconds of game time between the end of the load and the fade-out.</summary>
    public float waitOnLoadEnd = 0.25f;

    /// <summary>Seconds each overlay fade takes, and the wait after the fade-out.</summary>
    public float fadeDuration = 0.25f;

    /// <summary>How the target scene is loaded.</summary>
    public LoadMode loadSceneMode = LoadMode.Single;

    /// <summary>How much of each frame the background load may take.</summary>
    public BackgroundLoadingPriority loadThreadPriority = BackgroundLoadingPriority.Low;

    /// <summary>The loading scene's listener, switched off before an additive target takes over.</summary>
    public AudioListener? audioListener;

    private SceneLoadOperation? operation;
    private Scene? currentScene;
    private Routine? fade;

    static LoadingScreenManager() => ClassWideState.Register(() => sceneToLoad = -1);

    /// <summary>Records <paramref name="levelNum"/> as the target and replaces the current scene with the loading scene.</summary>
    /// <remarks>An index outside the build list, or the loading scene itself, is logged as an error and nothing changes.
    /// The host's <see cref="SceneTravel"/> takes the load and says whether it did.</remarks>
    public static void LoadScene(int levelNum) => SceneTravel.Of(EngineHost.Current).Load(levelNum);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (sceneToLoad < 0) return;
        fadeOverlay!.SceneObject.SetActive(true);
        currentScene = SceneObject.Scene;
        StartRoutine(LoadAsync(sceneToLoad));
    }

    /// <summary>The loading sequence: fade in, load with the bar following, show completion, fade out, hand over.</summary>
    public IEnumerator LoadAsync(int levelNum)
    {
        ShowLoadingVisuals();
        yield return null;
        FadeIn();
        StartOperation(levelNum);
        float lastProgress = 0f;
        while (true)
        {
            float progress = operation!.Progress;
            if (!Approximately(progress, lastProgress))
            {
                progressBar!.FillAmount = progress;
                lastProgress = progress;
            }
            if (DoneLoading()) break;
            yield return null;
        }
        if (loadSceneMode == LoadMode.Additive) audioListener!.Enabled = false;
        ShowCompletionVisuals();
        yield return Wait.Seconds(waitOnLoadEnd);
        FadeOut();
        yield return Wait.Seconds(fadeDuration);
        if (loadSceneMode == LoadMode.Additive) Host.Scenes.Unload(currentScene!.Name);
        else operation.AllowActivation = true;
    }

    /// <summary>Starts the background load of <paramref name="levelNum"/>; a single-mode target waits to be let in.</summary>
    public void StartOperation(int levelNum)
    {
        Host.Scenes.BackgroundLoadingPriority = loadThreadPriority;
        operation = Host.Scenes.LoadInBackground(levelNum, loadSceneMode);
        if (loadSceneMode == LoadMode.Single) operation.AllowActivation = false;
    }

    /// <summary>Whether the load has gone far enough: done when additive, at nine tenths when single (a held-back load stops there).</summary>
    public bool DoneLoading() => loadSceneMode == LoadMode.Additive ? operation!.IsDone : operation!.Progress >= 0.9f;

    /// <summary>Fades the overlay to transparent on unscaled time.</summary>
    public void FadeIn() => CrossFadeOverlay(0f);

    /// <summary>Fades the overlay to opaque on unscaled time.</summary>
    public void FadeOut() => CrossFadeOverlay(1f);

    /// <summary>Shows the loading icon and an empty bar.</summary>
    public void ShowLoadingVisuals()
    {
        loadingIcon!.SceneObject.SetActive(true);
        loadingDoneIcon!.SceneObject.SetActive(false);
        progressBar!.FillAmount = 0f;
    }

    /// <summary>Shows the done icon and a full bar.</summary>
    public void ShowCompletionVisuals()
    {
        loadingIcon!.SceneObject.SetActive(false);
        loadingDoneIcon!.SceneObject.SetActive(true);
        progressBar!.FillAmount = 1f;
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    private void CrossFadeOverlay(float alpha)
    {
        StopRoutine(fade);
        fade = StartRoutine(FadeOverlay(fadeOverlay!, alpha, fadeDuration));
    }

    private IEnumerator FadeOverlay(Image overlay, float target, float duration)
    {
        float start = overlay.Color.A;
        for (float t = 0f; t < duration; t += Host.Time.UnscaledDeltaTime)
        {
            overlay.Color = overlay.Color with { A = start + (target - start) * (t / duration) };
            yield return null;
        }
        overlay.Color = overlay.Color with { A = target };
    }
}
