using Foxglade.Engine.Core;

namespace Foxglade.Engine.Audio;

/// <summary>The ears of the scene, usually on the main camera: spatial sources are heard from here.</summary>
public sealed class AudioListener : Component
{
    /// <inheritdoc/>
    protected internal override void OnEnable() => AudioMixer.Of(Host).Listeners.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => AudioMixer.Of(Host).Listeners.Remove(this);
}
