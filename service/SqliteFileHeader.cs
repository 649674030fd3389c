using System.Buffers.Binary;

namespace Foxglade.Service;

/// <summary>What a SQLite file's first 100 bytes say about it, read before the file is opened: enough to find a
/// truncated file at once, without reading the whole of it.</summary>
public static class SqliteFileHeader
{
    private const int Length = 100;

    /// <summary>Why the file is shorter than its header says, or null when it is not (or the header cannot tell).</summary>
    /// <remarks>The header's page count is trusted only where SQLite trusts it: non-zero, and written by the same
    /// change as the change counter. With a write-ahead log pending the file may lag its header, so it is not judged.</remarks>
    public static string? Truncation(ReadOnlySpan<byte> header, long fileLength)
    {
        if (header.Length < Length || !header[..16].SequenceEqual("SQLite format 3\0"u8)) return null;
        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(header[16..]) is var size && size == 1 ? 65536 : size;
        uint changes = BinaryPrimitives.ReadUInt32BigEndian(header[24..]);
        uint pages = BinaryPrimitives.ReadUInt32BigEndian(header[28..]);
        uint validFor = BinaryPrimitives.ReadUInt32BigEndian(header[92..]);
        if (pages == 0 || changes != validFor || pageSize < 512) return null;
        long expected = (long)pages * pageSize;
        return fileLength < expected ? $"truncated: {fileLength} of its {expected} bytes" : null;
    }

    /// <summary>The truncation of the file at <paramref name="path"/>, if it exists and has no write-ahead log pending.</summary>
    public static string? TruncationOf(string path)
    {
        var file = new FileInfo(path);
        var log = new FileInfo(path + "-wal");
        if (!file.Exists || (log.Exists && log.Length > 0)) return null;
        Span<byte> header = stackalloc byte[Length];
        using var stream = file.OpenRead();
        int read = stream.ReadAtLeast(header, Length, throwOnEndOfStream: false);
        return Truncation(header[..read], file.Length);
    }
}
