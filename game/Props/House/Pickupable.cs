using System.Collections;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;

namespace Foxglade.Game.Props.House;

/// <summary>Marks a thing the player can carry; it knocks with one of the house's drop sounds when it hits something.</summary>
/// <remarks>Silent for the first two seconds, while things settle into place.</remarks>
public class Pickupable : Component, ICollisionEnterHandler
{
    private const float WarmUpSeconds = 2f;

    /// <summary>The house controller, found on start; its drop sounds are used.</summary>
    public KelvaneHouse? bh;

    /// <summary>True during the first seconds after start: no drop sounds.</summary>
    public bool warmUp;

    /// <summary>Mutes drop sounds for two seconds.</summary>
    public IEnumerator WarmUp()
    {
        warmUp = true;
        yield return Wait.Seconds(WarmUpSeconds);
        warmUp = false;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (GetComponent<Collider>() is { IsTrigger: true }) Log.Info("This instance won't make sound because it's a trigger collider");
        bh = Host.FindObjectOfType<KelvaneHouse>();
        if (bh is null) Log.Info("Kelvane house class not found for Pickupable class!");
        StartRoutine(WarmUp());
    }

    /// <inheritdoc/>
    public void OnCollisionEnter(Collision collision)
    {
        if (warmUp || bh is null || bh.dropSounds.Length == 0) return;
        // The last two clips of the set are never used.
        int index = Host.Random.Next(Math.Max(1, bh.dropSounds.Length - 2));
        AudioSource.PlayAtPoint(bh.dropSounds[index], Transform.Position);
    }
}
