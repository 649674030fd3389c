using System.Buffers.Binary;

namespace Foxglade.Engine.Audio;

/// <summary>Writes a stereo mix as a 16-bit PCM WAV file, block by block; the header's sizes are filled in on dispose.</summary>
/// <remarks>A write that fails (a full disk, a removed folder) stops the recording and is reported once through
/// <see cref="Failed"/>; the game goes on. Samples beyond −1 to 1 are clipped.</remarks>
public sealed class WavFileSink : IMixdownSink, IDisposable
{
    private const int HeaderBytes = 44;
    private readonly FileStream file;
    private readonly int sampleRate;
    private byte[] bytes = new byte[4096];
    private long dataBytes;
    private bool broken;

    /// <summary>Creates or replaces the file at <paramref name="path"/>.</summary>
    /// <exception cref="IOException">The file cannot be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public WavFileSink(string path, int sampleRate = AudioClip.DefaultSampleRate)
    {
        this.sampleRate = sampleRate;
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        file.Write(Header(0));
    }

    /// <summary>Called once, with the reason, when the recording stops because the file cannot be written.</summary>
    public event Action<Exception>? Failed;

    /// <inheritdoc/>
    public void Write(ReadOnlySpan<float> stereo)
    {
        if (broken) return;
        int needed = stereo.Length * 2;
        if (bytes.Length < needed) bytes = new byte[needed];
        for (int i = 0; i < stereo.Length; i++)
        {
            float s = Math.Clamp(stereo[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), (short)MathF.Round(s * short.MaxValue));
        }
        try
        {
            file.Write(bytes, 0, needed);
            dataBytes += needed;
        }
        catch (IOException e) { Fail(e); }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        try
        {
            if (!broken)
            {
                file.Position = 0;
                file.Write(Header(dataBytes));
            }
            file.Dispose();
        }
        catch (IOException e) { Fail(e); }
    }

    private void Fail(Exception e)
    {
        if (broken) return;
        broken = true;
        Failed?.Invoke(e);
    }

    private byte[] Header(long data)
    {
        const short channels = 2, bits = 16;
        uint size = (uint)Math.Min(data, uint.MaxValue - HeaderBytes);
        var h = new byte[HeaderBytes];
        var s = h.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], size + HeaderBytes - 8);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], bits);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], size);
        return h;
    }
}
