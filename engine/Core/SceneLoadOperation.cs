namespace Foxglade.Engine.Core;

/// <summary>A scene load in the background, polled once per frame.</summary>
/// <remarks>
/// The scene is built in steps over several frames, and <see cref="Progress"/> follows the build up to 0.9. A
/// single-mode load then waits there while <see cref="AllowActivation"/> is false; it reports done only once the
/// scene is in. An additive load activates as soon as it is built.
/// </remarks>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex, LoadMode mode, Scene scene)
    {
        BuildIndex = buildIndex;
        Mode = mode;
        Scene = scene;
    }

    /// <summary>The scene being loaded.</summary>
    public int BuildIndex { get; }

    /// <summary>The load mode.</summary>
    public LoadMode Mode { get; }

    /// <summary>Progress from 0 to 1; a held-back single load stays at 0.9.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the scene is loaded and active.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Whether a single-mode load may replace the current scenes once it is ready.</summary>
    public bool AllowActivation { get; set; } = true;

    internal Scene Scene { get; }

    internal IEnumerator<float>? Steps { get; set; }

    internal bool Built { get; set; }

    internal bool ActivationQueued { get; set; }
}
