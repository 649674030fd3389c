namespace Foxglade.Engine.Core;

/// <summary>An entry of the build list: a scene's name and the code that builds it, whole or in steps.</summary>
/// <remarks>
/// A stepped build yields its own progress (0 to 1) after each piece of work; a background load runs as many
/// steps per frame as fit its budget (<see cref="SceneManager.BackgroundLoadingPriority"/>), so the window keeps
/// drawing while a large scene is built. A step that yields no more progress than the last one ends the frame's
/// build work: a build that starts data work on another thread yields its progress unchanged until that work is
/// done. No hook runs until the whole scene is built.
/// </remarks>
public sealed class SceneDefinition
{
    /// <summary>A scene built in one go by <paramref name="build"/>.</summary>
    /// <param name="name">The scene's name.</param>
    /// <param name="build">Creates the scene's objects and sets their values.</param>
    public SceneDefinition(string name, Action<Scene> build)
        : this(name, scene => Whole(build, scene))
    {
    }

    private SceneDefinition(string name, Func<Scene, IEnumerable<float>> steps)
    {
        Name = name;
        Steps = steps;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Builds the scene step by step; each yielded value is the build's progress so far, 0 to 1.</summary>
    public Func<Scene, IEnumerable<float>> Steps { get; }

    /// <summary>A scene built in steps by <paramref name="steps"/>, which yields its progress after each step.</summary>
    public static SceneDefinition Incremental(string name, Func<Scene, IEnumerable<float>> steps) => new(name, steps);

    /// <summary>Runs every step at once.</summary>
    public void Build(Scene scene) => RunWhole(Steps(scene));

    /// <summary>Runs a stepped build to its end; where a step reports no progress (waiting on another thread) it sleeps a millisecond rather than spin.</summary>
    public static void RunWhole(IEnumerable<float> steps)
    {
        float last = float.NegativeInfinity;
        foreach (float progress in steps)
        {
            if (progress <= last) Thread.Sleep(1);
            last = Math.Max(last, progress);
        }
    }

    private static IEnumerable<float> Whole(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }
}
