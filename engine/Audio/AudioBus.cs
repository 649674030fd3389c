namespace Foxglade.Engine.Audio;

/// <summary>The group a sound's loudness is set by, beside the master volume.</summary>
public enum AudioBus
{
    /// <summary>Doors, machines, breaking glass and china, switches, steps.</summary>
    Effects,

    /// <summary>Wind, water, birds: the world's steady sounds.</summary>
    Ambience,

    /// <summary>Voice-like cues: the animals' calls and the sounds that go with spoken lines.</summary>
    Voice,
}
