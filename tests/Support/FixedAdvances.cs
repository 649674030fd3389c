using Foxglade.Engine.Gui;

namespace Foxglade.Tests.Gui;

/// <summary>Round-number glyph metrics: Latin and Cyrillic half the size, CJK the full size; Noto Sans has no CJK and the CJK faces no Cyrillic.</summary>
internal sealed class FixedAdvances : IFontMetrics
{
    public void GetAdvances(FontFace face, int pixelSize, ReadOnlySpan<int> codepoints, Span<float> advances)
    {
        for (int i = 0; i < codepoints.Length; i++)
        {
            int cp = codepoints[i];
            bool cjk = cp >= 0x1100 && !(cp is >= 0x2000 and <= 0x206F);
            bool cyrillic = cp is >= 0x400 and <= 0x4FF;
            advances[i] = face.IsCjk ? (cyrillic ? -1 : cjk ? pixelSize : pixelSize / 2) : (cjk ? -1 : pixelSize / 2);
        }
    }
}
