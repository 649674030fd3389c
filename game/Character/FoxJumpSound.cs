using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Character;

/// <summary>The jump and landing sounds and the jump, dust and dust-cloud particles, played by the fox's animation events.</summary>
public sealed class FoxJumpSound : Component
{
    /// <summary>Carries the jump's audio source.</summary>
    public SceneObject? sourceOfJump;

    /// <summary>Carries the landing's audio source.</summary>
    public SceneObject? sourceOfLand;

    /// <summary>Carries the take-off puff's particle system.</summary>
    public SceneObject? sourceOfPsJump0;

    /// <summary>Carries the particle system of grit thrown up on landing.</summary>
    public SceneObject? sourceOfDustRock;

    /// <summary>Carries the particle system of dust kicked up while running.</summary>
    public SceneObject? sourceOfDustCloud;

    /// <summary>Plays the jump sound.</summary>
    public void PlayJump() => sourceOfJump!.GetComponent<AudioSource>()!.Play();

    /// <summary>Plays the landing sound.</summary>
    public void PlayLand() => sourceOfLand!.GetComponent<AudioSource>()!.Play();

    /// <summary>Emits one take-off puff.</summary>
    public void PlayDoubleJumpParticle() => sourceOfPsJump0!.GetComponent<ParticleSystem>()!.Emit(1);

    /// <summary>Emits ten bits of grit.</summary>
    public void PlayDustRockParticle() => sourceOfDustRock!.GetComponent<ParticleSystem>()!.Emit(10);

    /// <summary>Starts the dust cloud.</summary>
    public void PlayDustCloudParticle() => sourceOfDustCloud!.GetComponent<ParticleSystem>()!.Play();

    /// <summary>Stops the dust cloud; what is out already drifts away.</summary>
    public void StopDustCloudParticle() => sourceOfDustCloud!.GetComponent<ParticleSystem>()!.Stop();
}
