using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Game.Story;

namespace Foxglade.Game.Props.House;

/// <summary>A key: when the player touches it, it unlocks its door in the registry and disappears.</summary>
/// <remarks>The unlock is noted in the story's progress, so Continue finds the door open. It unlocks only entries that name this very object as their key and whose door is <see cref="doorKeyType"/>.</remarks>
public class Keys : Component, ITriggerEnterHandler
{
    /// <summary>The door this key unlocks.</summary>
    public Doors doorKeyType;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (GetComponent<Collider>() is not { IsTrigger: true }) Log.Info("Pickupable item should have trigger collider!");
    }

    /// <inheritdoc/>
    public void OnTriggerEnter(Collider other)
    {
        if (!KelvaneEngine.IsItPlayer(other)) return;
        bool used = false;
        foreach (var entry in KelvaneEngine.openable)
        {
            if (entry.doorKey != SceneObject || entry.doorType != doorKeyType) continue;
            entry.doorState = false;
            Log.Info(entry.doorType + " unlocked: " + !entry.doorState);
            StoryProgress.Flag(KelvaneHouse.UnlockedFlag(entry.doorType));
            used = true;
        }
        if (used) Host.Destroy(SceneObject);
    }
}
