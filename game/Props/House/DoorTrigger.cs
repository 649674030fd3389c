using System.Collections;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Game.Subtitling;

namespace Foxglade.Game.Props.House;

/// <summary>The trigger volume at a door: opens it when the player walks in, shuts it ten seconds after the player leaves.</summary>
/// <remarks>A locked door ignores the player; anything entering the volume cancels a pending close.</remarks>
public class DoorTrigger : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>The animator's boolean that holds the door open.</summary>
    public const string ANIM_BOOL = "openDoor";

    private const float CloseDelaySeconds = 10f;

    /// <summary>The door's animator; its object's name says which door this is.</summary>
    public Animator? animator;

    /// <summary>The house controller, found on start.</summary>
    public KelvaneHouse? bh;

    /// <summary>Plays the opening sound for the player at an unlocked door: the garage's own, or a random creak.</summary>
    public void PlayAudio(Collider c, AudioClip[] ac)
    {
        if (!KelvaneEngine.IsItPlayer(c)) return;
        if (!KelvaneEngine.IsItUnlocked(this))
        {
            SoundCaptions.Show(Host, SoundCaptions.DoorLocked);
            return;
        }
        var clip = IsGarage ? bh!.garageDoorSound : ac.Length > 0 ? ac[Host.Random.Next(ac.Length)] : null;
        AudioSource.PlayAtPoint(clip, Transform.Position);
    }

    /// <summary>Opens the door at once (true) or schedules its closing (false), for the player at an unlocked door.</summary>
    public void ToggleAnimatorState(Collider c, bool boolean)
    {
        if (!KelvaneEngine.IsItPlayer(c) || !KelvaneEngine.IsItUnlocked(this)) return;
        if (boolean) animator!.SetBool(ANIM_BOOL, true);
        else StartRoutine(DelayedDoorClose(CloseDelaySeconds));
    }

    /// <summary>Waits <paramref name="secs"/> seconds of game time, then shuts the door.</summary>
    public IEnumerator DelayedDoorClose(float secs)
    {
        yield return Wait.Seconds(secs);
        animator!.SetBool(ANIM_BOOL, false);
        if (IsGarage) AudioSource.PlayAtPoint(bh!.garageDoorSound, Transform.Position);
    }

    /// <inheritdoc/>
    protected override void OnStart() => bh = Host.FindObjectOfType<KelvaneHouse>();

    /// <inheritdoc/>
    public void OnTriggerEnter(Collider other)
    {
        if (bh is null) return;
        StopAllRoutines();
        PlayAudio(other, bh.doorOpen);
        ToggleAnimatorState(other, true);
    }

    /// <inheritdoc/>
    public void OnTriggerExit(Collider other)
    {
        if (bh is null) return;
        ToggleAnimatorState(other, false);
    }

    private bool IsGarage => animator!.SceneObject.Name.Contains("Garage", StringComparison.Ordinal);
}
