/*
 * Exports the icon to a temporary file, loads it back and samples single pixels for a clear corner
 * and an opaque centre with more red than blue.
 */
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using static Raylib_cs.Raylib;

namespace Foxglade.Tests.Player;

public sealed class WindowIconTests
{
    [Fact]
    public void The_icon_is_a_round_picture_with_clear_corners_for_the_launcher()
    {
        using var folder = new TempFolder();
        string path = folder.File("foxglade.png");

        Assert.True(WindowIcon.Export(path));

        var image = LoadImage(path);
        // The image's pixels are native memory, which the collector does not free, so a failed
        // assertion must still reach UnloadImage.
        try
        {
            Assert.Equal((WindowIcon.Size, WindowIcon.Size), (image.Width, image.Height));
            Assert.Equal(0, GetImageColor(image, 1, 1).A);
            var face = GetImageColor(image, WindowIcon.Size / 2, WindowIcon.Size / 2);
            Assert.Equal(255, face.A);
            Assert.True(face.R > face.B, "the middle of the face is fur-coloured");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
