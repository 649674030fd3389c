/*
 * Keeps an RGB image in memory and encodes it as a PNG without an imaging library. Fill paints
 * clipped rectangles into the shared pixel array, and Save compresses the rows and writes them
 * through Chunk, which frames each block with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Foxglade.Engine.Core;

namespace Foxglade.Tools.WayCheck;

/// <summary>A picture of a map, painted cell by cell and written as a PNG file.</summary>
internal sealed class MapPicture(int width, int height)
{
    /// <summary>
    /// Rows run top to bottom, three bytes a pixel: at width 10, pixel (2, 1) starts at byte 36.
    /// </summary>
    private readonly byte[] pixels = new byte[width * height * 3];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>
    /// The far edges x1 and y1 are excluded and the rectangle is clipped, so Fill(-1, -1, 2, 2)
    /// paints four pixels.
    /// </summary>
    public void Fill(int x0, int y0, int x1, int y1, Color color)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                int i = (y * Width + x) * 3;
                pixels[i] = Byte(color.R);
                pixels[i + 1] = Byte(color.G);
                pixels[i + 2] = Byte(color.B);
            }
    }

    public void Save(string path)
    {
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        // Eight bits a channel, then colour type 2, plain RGB; the remaining zero bytes select the
        // standard compression and filtering, without interlacing.
        header[8] = 8;
        header[9] = 2;
        Chunk(file, "IHDR", header);
        using var raw = new MemoryStream();
        // The compressor must be disposed before raw is read, since that writes out its last
        // bytes.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            for (int y = 0; y < Height; y++)
            {
                // PNG puts a filter byte before each row; 0 means the bytes are stored unfiltered.
                z.WriteByte(0);
                z.Write(pixels, y * Width * 3, Width * 3);
            }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
    }

    /// <summary>
    /// Adding a half rounds to nearest: 0.5 gives 128. Channels outside 0 to 1 are clamped.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp(channel * 255f + 0.5f, 0f, 255f);

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        file.Write(head);
        file.Write(data);
        // The checksum covers the type and data but not the length, hence the skip of four bytes.
        uint crc = Crc(Crc(0xFFFFFFFFu, head.AsSpan(4)), data) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        file.Write(tail);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc;
    }
}
