using Foxglade.Engine.Audio;

namespace Foxglade.Game.Scenes;

/// <summary>The glade's synthesised sounds, made together so a load can make them on another thread.</summary>
/// <param name="Wind">The wind bed.</param>
/// <param name="Stream">The stream's murmur.</param>
/// <param name="Flutter">Butterflies lifting off.</param>
/// <param name="Birds">One song per perch.</param>
public sealed record GladeSoundBank(AudioClip Wind, AudioClip Stream, AudioClip Flutter, IReadOnlyList<AudioClip> Birds)
{
    /// <summary>The number of bird perches, each with its own song.</summary>
    public const int Perches = 8;

    /// <summary>Synthesises every sound; touches no scene.</summary>
    public static GladeSoundBank Make() =>
        new(GladeSounds.Wind(), GladeSounds.Stream(), GladeSounds.Flutter(), [.. Enumerable.Range(0, Perches).Select(i => GladeSounds.Birds(200 + i))]);
}
