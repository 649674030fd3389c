/*
 * Checks SqliteFileHeader.Truncation on hand-built 100-byte headers: it returns null unless a
 * usable page count asks for more bytes than the file has, and it must not throw on mutated or
 * random input.
 */
using CsCheck;
using Foxglade.Service;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Service;

public sealed class SqliteFileHeaderTests
{
    private static byte[] Header(uint pages, uint validFor = 7)
    {
        var header = new byte[100];
        "SQLite format 3\0"u8.CopyTo(header);
        header[16] = 0x10; // 4096-byte pages
        // The change counter, fixed at 7. SQLite's format lets the page count at offset 28 be used
        // only when the number at offset 92 equals this counter, as the default validFor does.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(24), 7);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(28), pages);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(92), validFor);
        return header;
    }

    /// <summary>
    /// Ten pages of 4096 bytes need 40960: that length or more passes, one byte less is truncated.
    /// With validFor 6, or a page count of 0, the count is unusable, so even 4096 bytes pass.
    /// </summary>
    [Theory]
    [InlineData(10u, 7u, 40960L, false)]
    [InlineData(10u, 7u, 81920L, false)]
    [InlineData(10u, 7u, 40959L, true)]
    [InlineData(10u, 6u, 4096L, false)]
    [InlineData(0u, 7u, 4096L, false)]
    public void A_file_is_truncated_only_when_a_trusted_page_count_says_it_is_longer(uint pages, uint validFor, long length, bool truncated) =>
        Assert.Equal(truncated, SqliteFileHeader.Truncation(Header(pages, validFor), length) is not null);

    [Fact]
    public void Damaged_or_random_headers_never_throw() =>
        Gen.OneOf(Mutations.Of(Header(10)), Mutations.Random(120)).Select(Gen.Long[0, 1 << 20]).Sample((bytes, length) =>
        {
            _ = SqliteFileHeader.Truncation(bytes, length);
        });
}
