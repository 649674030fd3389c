using Foxglade.Engine.Gui;

namespace Foxglade.Bench.Gui;

/// <summary>Fixed glyph advances; after the first pass the GUI reads only its own cache, so the source does not matter.</summary>
internal sealed class SteadyAdvances : IFontMetrics
{
    public void GetAdvances(FontFace face, int pixelSize, ReadOnlySpan<int> codepoints, Span<float> advances)
    {
        for (int i = 0; i < codepoints.Length; i++) advances[i] = codepoints[i] >= 0x2E80 ? pixelSize : pixelSize / 2;
    }
}
