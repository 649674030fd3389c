using Foxglade.Engine.Core;

namespace Foxglade.Engine.Audio;

/// <summary>The ears of the scene, usually on the main camera: spatial sources are heard from here.</summary>
public sealed class AudioListener : Component
{
}
