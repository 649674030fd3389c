/*
 * Checks that font files are examined before use and that text can still be measured when they are
 * bad. FontFileCheck.Problem returns null for a usable file; it is tried on shipped, random and
 * damaged fonts. FontFiles.Read and RaylibFontMetrics are then given a broken and a missing face,
 * to show the two fallbacks: another face of the same folder, then a fixed advance.
 */
using CsCheck;
using Foxglade.Engine.Gui;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Support;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Player;

public sealed class FontFileTests
{
    /// <summary>
    /// The pattern takes both .ttf and .otf files, so a font added to the folder is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string> ShippedFonts => new(Directory.GetFiles(GameDataFolder.File("fonts"), "*.?tf").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(ShippedFonts))]
    public void Every_shipped_font_passes_the_check(string file)
    {
        Assert.Null(FontFileCheck.Problem(File.ReadAllBytes(GameDataFolder.File("fonts", file))));
    }

    [Fact]
    public void Random_bytes_are_never_taken_for_a_font_and_damaged_fonts_are_checked_without_a_fault()
    {
        Mutations.Random(4000).Sample(bytes => Assert.NotNull(FontFileCheck.Problem(bytes)), iter: 3000);
        byte[] regular = File.ReadAllBytes(GameDataFolder.File("fonts", "NotoSans-Regular.ttf"));
        byte[] cjk = File.ReadAllBytes(GameDataFolder.File("fonts", "NotoSansCJKjp-Regular.otf"));
        // A damaged font may still be acceptable, so the answer is not judged; the test fails only
        // if the check throws.
        Gen.OneOf(Mutations.Of(regular), Mutations.Of(cjk)).Sample(bytes => FontFileCheck.Problem(bytes), iter: 1500);
    }

    [Fact]
    public void A_damaged_face_gives_way_to_another_of_its_folder_and_measuring_goes_on()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("fonts"));
        // 70,000 bytes drawn from all 256 values. The fixed seed gives the same garbage on each
        // run.
        File.WriteAllBytes(folder.File("fonts/NotoSans-Regular.ttf"), new Random(7).GetItems<byte>(new byte[256].Select((_, i) => (byte)i).ToArray(), 70_000));
        File.Copy(GameDataFolder.File("fonts", "NotoSans-Bold.ttf"), folder.File("fonts/NotoSans-Bold.ttf"));
        var broken = new FontFace(folder.File("fonts/NotoSans-Regular.ttf"), false);
        var cache = new Dictionary<FontFace, FontFiles.Checked?>();
        Assert.EndsWith("NotoSans-Bold.ttf", FontFiles.Read(cache, broken)!.Path);

        var advances = new float[3];
        // Asks with the broken face itself, so the metrics have to find the replacement on their
        // own. The array starts at zero, so a positive advance, even for the space, shows that it
        // was filled in.
        new RaylibFontMetrics().GetAdvances(broken, 22, [(int)'A', (int)'b', (int)' '], advances);
        Assert.All(advances, a => Assert.True(a > 0));
    }

    [Fact]
    public void Without_any_usable_face_text_is_measured_with_the_built_in_advance()
    {
        using var folder = new TempFolder();
        var missing = new FontFace(folder.File("fonts/NotoSans-Regular.ttf"), false);
        var advances = new float[2];
        new RaylibFontMetrics().GetAdvances(missing, 20, [(int)'A', (int)'b'], advances);
        // The fonts folder was never created, so no other face can step in. Each character then
        // gets 10 at size 20, half the size.
        Assert.Equal([10f, 10f], advances);
    }
}
