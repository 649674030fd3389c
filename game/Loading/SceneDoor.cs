using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;

namespace Foxglade.Game.Loading;

/// <summary>A trigger volume that takes the player to another scene through the loading screen, to a named arrival point there.</summary>
/// <remarks>It leads nowhere until the player has been outside it, so arriving inside it does not send the player straight back.</remarks>
public sealed class SceneDoor : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>The build index of the scene the door leads to.</summary>
    public int targetScene = -1;

    /// <summary>The name of the <see cref="ArrivalPoint"/> in the target scene where the player appears; empty keeps the scene's own start.</summary>
    public string arrivalPoint = "";

    private bool used, armed, playerInside;
    private int clearSteps;

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        // A player who starts the scene in the volume (arriving at a point near it) must walk out before it leads anywhere.
        // Trigger events of a step come after the next step's hooks, so two clear steps mean the player was not inside.
        if (armed) return;
        clearSteps = playerInside ? 0 : clearSteps + 1;
        armed = clearSteps >= 2;
    }

    /// <inheritdoc/>
    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        playerInside = true;
        // One walk through the door is one load, however many of the player's colliders cross it.
        if (used || !armed) return;
        used = SceneTravel.Of(Host).Go(targetScene, arrivalPoint);
    }

    /// <inheritdoc/>
    public void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        playerInside = false;
        armed = true;
    }
}
