/*
 * Checks how a named text resource is looked up in a folder: the exact name first, then the same
 * name with ".txt", and null if neither is a file. Each test plants its own files in a fresh
 * temporary folder.
 */
using Foxglade.Engine.Storage;

namespace Foxglade.Tests.Storage;

public sealed class TextResourcesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Loads_a_resource_by_its_plain_name_exactly_as_stored()
    {
        // The closing newline must come back too, as the text is not trimmed.
        File.WriteAllText(folder.File("version"), "1.2\n");

        Assert.Equal("1.2\n", new TextResources(folder.Path).Load("version"));
    }

    [Fact]
    public void Falls_back_to_the_txt_file()
    {
        File.WriteAllText(folder.File("version.txt"), "0.9.3");

        Assert.Equal("0.9.3", new TextResources(folder.Path).Load("version"));
    }

    [Fact]
    public void The_exact_name_wins_over_the_txt_file()
    {
        File.WriteAllText(folder.File("version"), "exact");
        File.WriteAllText(folder.File("version.txt"), "txt");

        Assert.Equal("exact", new TextResources(folder.Path).Load("version"));
    }

    [Fact]
    public void A_missing_resource_is_null()
    {
        // A folder with the right name is not a resource, so it must give null instead of an
        // error.
        Directory.CreateDirectory(folder.File("version"));

        Assert.Null(new TextResources(folder.Path).Load("version"));
        Assert.Null(new TextResources(Path.Combine(folder.Path, "no-such-folder")).Load("version"));
    }

    [Fact]
    public void A_byte_order_mark_is_dropped()
    {
        // The first three bytes are the UTF-8 byte order mark; the text after it is "1.0".
        File.WriteAllBytes(folder.File("version"), [0xEF, 0xBB, 0xBF, (byte)'1', (byte)'.', (byte)'0']);

        Assert.Equal("1.0", new TextResources(folder.Path).Load("version"));
    }

    [Theory]
    [InlineData("../version")]
    [InlineData("..")]
    [InlineData("/etc/hostname")]
    [InlineData("sub/version")]
    [InlineData(".version")]
    [InlineData("")]
    public void Names_with_a_path_are_refused(string name)
    {
        // A valid resource exists, so the exception can come just from the name.
        File.WriteAllText(folder.File("version"), "1.0");

        Assert.Throws<ArgumentException>(() => new TextResources(folder.Path).Load(name));
    }
}
