using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;

namespace Foxglade.Game.Loading;

/// <summary>A trigger volume that takes the player to another scene through the loading screen, to a named arrival point there.</summary>
public sealed class SceneDoor : Component, ITriggerEnterHandler
{
    /// <summary>The build index of the scene the door leads to.</summary>
    public int targetScene = -1;

    /// <summary>The name of the <see cref="ArrivalPoint"/> in the target scene where the player appears; empty keeps the scene's own start.</summary>
    public string arrivalPoint = "";

    private bool used;

    /// <inheritdoc/>
    public void OnTriggerEnter(Collider other)
    {
        // One walk through the door is one load, however many of the player's colliders cross it.
        if (used || other.SceneObject.Tag != "Player") return;
        used = Go(targetScene, arrivalPoint);
    }

    /// <summary>Loads <paramref name="scene"/> through the loading screen with the player bound for <paramref name="arrival"/>; false when the scene cannot be loaded.</summary>
    public static bool Go(int scene, string arrival)
    {
        ArrivalPoint.pending = arrival;
        LoadingScreenManager.LoadScene(scene);
        if (LoadingScreenManager.sceneToLoad == scene) return true;
        ArrivalPoint.pending = "";
        return false;
    }
}
