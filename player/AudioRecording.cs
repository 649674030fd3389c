using Foxglade.Engine.Audio;

namespace Foxglade.Player;

/// <summary>The sound device a run plays through: the one given, or, with --audio-out, a mixdown into a WAV file
/// that also passes everything on to it.</summary>
internal sealed class AudioRecording : IDisposable
{
    private readonly WavFileSink? file;

    /// <summary>Wraps <paramref name="heard"/> in a recording to <paramref name="path"/> when a path is given;
    /// a file that cannot be created is reported and the game runs without the recording.</summary>
    public AudioRecording(string? path, IAudioDevice? heard)
    {
        Device = heard;
        if (path is null) return;
        try { file = new WavFileSink(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Foxglade: cannot record the sound to {path}: {e.Message}");
            return;
        }
        file.Failed += e => Console.Error.WriteLine($"Foxglade: the sound recording to {path} stopped: {e.Message}");
        Device = new MixdownDevice(file, heard);
    }

    /// <summary>The device to give the host; null means silent.</summary>
    public IAudioDevice? Device { get; }

    /// <summary>Finishes the file.</summary>
    public void Dispose() => file?.Dispose();
}
