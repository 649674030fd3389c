using System.Numerics;
using System.Text;
using Foxglade.Engine.Gui;
using Raylib_cs;
using EngineColor = Foxglade.Engine.Core.Color;

namespace Foxglade.Player.Devices;

/// <summary>Draws GUI text runs with raylib: one atlas per face and pixel size, grown when new characters appear.</summary>
/// <remarks>
/// Atlases are made at the exact size they are drawn at and sampled with the point filter at whole-pixel
/// positions, so text stays crisp. Faces without an italic of their own are drawn sheared. Call on the window's thread.
/// </remarks>
public sealed unsafe class RaylibTextRenderer : IDisposable
{
    private static readonly int[] Ascii = Enumerable.Range(0x20, 0x5F).ToArray();

    private readonly Dictionary<FontFace, FontFiles.Checked?> files = [];
    private readonly Dictionary<(FontFace, int), Atlas> atlases = [];
    private byte[] utf8 = new byte[256];

    /// <summary>Draws one run (see <c>IDraw2D.DrawTextRun</c>).</summary>
    public void DrawRun(FontFace face, int pixelSize, ReadOnlySpan<char> text, Vector2 position, EngineColor color, float slant)
    {
        var font = AtlasFor(face, pixelSize, text);
        var tint = color.ToRaylib();
        if (slant == 0f) DrawUpright(font, text, position, pixelSize, tint);
        else DrawSheared(font, text, position, pixelSize, slant, tint);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var a in atlases.Values)
            if (a.Owned) Raylib.UnloadFont(a.Font);
        atlases.Clear();
    }

    private Font AtlasFor(FontFace face, int size, ReadOnlySpan<char> text)
    {
        if (!atlases.TryGetValue((face, size), out var atlas)) atlases[(face, size)] = atlas = new Atlas();
        bool grown = false;
        foreach (var r in text.EnumerateRunes())
            grown |= atlas.Codepoints.Add(r.Value);
        if (grown || !atlas.Loaded)
        {
            if (atlas.Loaded && atlas.Owned)
            {
                // Queued quads may still sample the old atlas: draw them before it goes.
                Rlgl.DrawRenderBatchActive();
                Raylib.UnloadFont(atlas.Font);
            }
            foreach (int cp in Ascii) atlas.Codepoints.Add(cp);
            int[] cps = [.. atlas.Codepoints];
            var file = FontFiles.Read(files, face);
            // No usable file at all: raylib's built-in font still shows the text.
            atlas.Font = file is null ? Raylib.GetFontDefault() : Raylib.LoadFontFromMemory(file.FileType, file.Data, size, cps, cps.Length);
            atlas.Owned = file is not null;
            atlas.Loaded = true;
        }
        return atlas.Font;
    }

    private void DrawUpright(Font font, ReadOnlySpan<char> text, Vector2 position, int size, Raylib_cs.Color tint)
    {
        int n = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < n) utf8 = new byte[n];
        int len = Encoding.UTF8.GetBytes(text, utf8);
        utf8[len] = 0;
        fixed (byte* p = utf8) Raylib.DrawTextEx(font, (sbyte*)p, position, size, 0, tint);
    }

    private static void DrawSheared(Font font, ReadOnlySpan<char> text, Vector2 position, int size, float shear, Raylib_cs.Color tint)
    {
        float x = position.X, pad = font.GlyphPadding, baseline = position.Y + size * 0.88f;
        float tw = font.Texture.Width, th = font.Texture.Height;
        Rlgl.CheckRenderBatchLimit(4 * text.Length);
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        foreach (var r in text.EnumerateRunes())
        {
            int i = Raylib.GetGlyphIndex(font, r.Value);
            var g = font.Glyphs[i];
            var rc = font.Recs[i];
            if (r.Value != ' ')
            {
                float dx = x + g.OffsetX - pad, dy = position.Y + g.OffsetY - pad;
                float dw = rc.Width + 2 * pad, dh = rc.Height + 2 * pad;
                float u0 = (rc.X - pad) / tw, v0 = (rc.Y - pad) / th, u1 = (rc.X + rc.Width + pad) / tw, v1 = (rc.Y + rc.Height + pad) / th;
                float top = shear * (baseline - dy), bottom = shear * (baseline - dy - dh);
                Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(dx + top, dy);
                Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(dx + bottom, dy + dh);
                Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(dx + dw + bottom, dy + dh);
                Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(dx + dw + top, dy);
            }
            x += g.AdvanceX != 0 ? g.AdvanceX : rc.Width;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private sealed class Atlas
    {
        public SortedSet<int> Codepoints { get; } = [];

        public Font Font { get; set; }

        public bool Loaded { get; set; }

        /// <summary>Whether the atlas was loaded here (raylib's built-in font is not).</summary>
        public bool Owned { get; set; }
    }
}
