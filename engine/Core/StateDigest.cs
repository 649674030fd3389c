using System.Numerics;

namespace Foxglade.Engine.Core;

/// <summary>A 64-bit FNV-1a hash of the state a scripted run must repeat, bit for bit.</summary>
/// <remarks><see cref="HashCode"/> is seeded afresh in every process, so two runs could never be compared by it.</remarks>
public sealed class StateDigest
{
    private const ulong Offset = 14695981039346656037, Prime = 1099511628211;

    /// <summary>The hash of everything added so far.</summary>
    public ulong Value { get; private set; } = Offset;

    /// <summary>Adds the bytes of <paramref name="bytes"/>.</summary>
    public void Add(ReadOnlySpan<byte> bytes)
    {
        ulong h = Value;
        foreach (byte b in bytes) h = (h ^ b) * Prime;
        Value = h;
    }

    /// <summary>Adds the 64 bits of <paramref name="bits"/>.</summary>
    public void Add(ulong bits)
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        BitConverter.TryWriteBytes(bytes, bits);
        Add(bytes);
    }

    /// <summary>Adds an integer.</summary>
    public void Add(int value) => Add((ulong)(uint)value);

    /// <summary>Adds a flag.</summary>
    public void Add(bool value) => Add(value ? 1 : 0);

    /// <summary>Adds the exact bits of a float: a difference in the last place counts.</summary>
    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    /// <summary>Adds the exact bits of a double.</summary>
    public void Add(double value) => Add((ulong)BitConverter.DoubleToInt64Bits(value));

    /// <summary>Adds a vector's three components.</summary>
    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    /// <summary>Adds a rotation's four components.</summary>
    public void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }

    /// <summary>Adds a text with its length, so "ab" + "c" and "a" + "bc" differ; null differs from empty.</summary>
    public void Add(string? text)
    {
        Add(text?.Length ?? -1);
        foreach (char c in text ?? "") Add(c);
    }
}
