using Foxglade.Engine.Core;

namespace Foxglade.Game.Loading;

/// <summary>One host's travel between scenes: the loads it takes through the loading scene, and where the next scene puts the player.</summary>
public sealed class SceneTravel
{
    private readonly EngineHost host;

    private SceneTravel(EngineHost host) => this.host = host;

    /// <summary>The travel of <paramref name="host"/>, made on first use.</summary>
    public static SceneTravel Of(EngineHost host) => host.System(h => new SceneTravel(h));

    /// <summary>The name of the arrival point the scene being loaded puts the player at; empty for the scene's own start.</summary>
    public string PendingArrival { get; set; } = "";

    /// <summary>Records <paramref name="scene"/> as the loading scene's target and replaces the current scene with the loading scene.</summary>
    /// <returns>Whether the load was taken: an index outside the build list, or the loading scene itself, is logged as an error and nothing changes.</returns>
    public bool Load(int scene)
    {
        var scenes = host.Scenes;
        if (scene < 0 || scene >= scenes.BuildCount || scene == BuildIndex.Loading)
        {
            host.Log.Error($"LoadingScreenManager: cannot load scene {scene}: the build list holds scenes 0 to {scenes.BuildCount - 1}, and {BuildIndex.Loading} is the loading scene itself.");
            return false;
        }
        scenes.BackgroundLoadingPriority = BackgroundLoadingPriority.High;
        LoadingScreenManager.sceneToLoad = scene;
        scenes.Load(BuildIndex.Loading);
        return true;
    }

    /// <summary>Loads <paramref name="scene"/> and puts the player at its arrival point <paramref name="arrival"/>.</summary>
    /// <returns>Whether the load was taken; when it was not, the arrival is forgotten.</returns>
    public bool Go(int scene, string arrival)
    {
        PendingArrival = arrival;
        if (Load(scene)) return true;
        PendingArrival = "";
        return false;
    }

    /// <summary>Whether the player is to be put at the arrival point <paramref name="name"/>; true once per trip.</summary>
    public bool TakeArrival(string name)
    {
        if (PendingArrival.Length == 0 || PendingArrival != name) return false;
        PendingArrival = "";
        return true;
    }
}
