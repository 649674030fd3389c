namespace Foxglade.Game.Settings;

/// <summary>The first run's rule: which quality level holds 60 frames a second with room to spare, and how much anti-aliasing fits on top.</summary>
/// <remarks>
/// The window of a first run opens without multisampling, so its cost cannot be measured; it is estimated from what
/// multisampling added in the glade: a software rasteriser resolves every sample itself, a graphics card barely notices.
/// </remarks>
public static class FirstRunChoice
{
    /// <summary>The longest median frame a level may take: a sixtieth of a second less a fifth, room for busier views.</summary>
    public const float FrameBudget = 0.8f / 60f;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "swiftshader", "software", "basic render"];

    // Frame time with 2x and 4x multisampling against none: the glade on Mesa's llvmpipe (11.3 to 17.2 ms at 4x), a card's few percent.
    private static readonly float[] SoftwareCost = [1f, 1.25f, 1.55f], GraphicsCardCost = [1f, 1.05f, 1.1f];

    /// <summary>Whether a level whose frames took <paramref name="medianSeconds"/> holds the frame rate.</summary>
    public static bool Holds(float medianSeconds) => medianSeconds <= FrameBudget;

    /// <summary>The anti-aliasing drop-down's entry (0 off, 1 for 2x, 2 for 4x) that still holds the frame rate on top of frames of <paramref name="medianSeconds"/>.</summary>
    public static int AntiAliasing(float medianSeconds, string rendererName)
    {
        var cost = IsSoftware(rendererName) ? SoftwareCost : GraphicsCardCost;
        for (int entry = cost.Length - 1; entry > 0; entry--)
            if (Holds(medianSeconds * cost[entry])) return entry;
        return 0;
    }

    private static bool IsSoftware(string rendererName) =>
        SoftwareRenderers.Any(s => rendererName.Contains(s, StringComparison.OrdinalIgnoreCase));
}
