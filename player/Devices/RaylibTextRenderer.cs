using System.Numerics;
using System.Text;
using Foxglade.Engine.Gui;
using Raylib_cs;
using EngineColor = Foxglade.Engine.Core.Color;

namespace Foxglade.Player.Devices;

/// <summary>Draws GUI text runs with raylib: one atlas per face and pixel size, holding only the characters drawn so far.</summary>
/// <remarks>
/// A face's full repertoire is far too big to rasterise at every size, so glyphs load on demand: characters new to
/// an atlas go onto a new page of their own, and once an atlas has <see cref="MaxPages"/> pages they are merged into
/// one (<see cref="FontAtlasPage"/> packs each). Text already seen draws from its pages and allocates nothing. Atlases are made at the exact size
/// they are drawn at and sampled with the point filter at whole-pixel positions, so text stays crisp. Faces without
/// an italic of their own are drawn sheared. Call on the window's thread.
/// </remarks>
public sealed unsafe class RaylibTextRenderer : IDisposable
{
    /// <summary>Pages an atlas may grow to before they are merged into one.</summary>
    public const int MaxPages = 8;

    private static readonly int[] Ascii = Enumerable.Range(0x20, 0x5F).ToArray();

    private readonly Dictionary<FontFace, FontFiles.Checked?> files = [];
    private readonly Dictionary<(FontFace, int), Atlas> atlases = [];
    private readonly List<int> fresh = [];
    private byte[] utf8 = new byte[256];

    /// <summary>Draws one run (see <c>IDraw2D.DrawTextRun</c>).</summary>
    public void DrawRun(FontFace face, int pixelSize, ReadOnlySpan<char> text, Vector2 position, EngineColor color, float slant)
    {
        var atlas = AtlasFor(face, pixelSize, text);
        var tint = color.ToRaylib();
        if (atlas.BuiltIn) DrawBuiltIn(text, position, pixelSize, tint);
        else DrawPaged(atlas, text, position, pixelSize, slant, tint);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var a in atlases.Values) a.Unload();
        atlases.Clear();
    }

    private Atlas AtlasFor(FontFace face, int size, ReadOnlySpan<char> text)
    {
        if (!atlases.TryGetValue((face, size), out var atlas))
        {
            var file = FontFiles.Read(files, face);
            atlases[(face, size)] = atlas = new Atlas(file, size);
            if (file is not null) Grow(atlas, Ascii);
        }
        if (atlas.BuiltIn) return atlas;
        fresh.Clear();
        foreach (var r in text.EnumerateRunes())
            if (!atlas.Has(r.Value) && !fresh.Contains(r.Value)) fresh.Add(r.Value);
        if (fresh.Count > 0) Grow(atlas, fresh);
        return atlas;
    }

    private void Grow(Atlas atlas, IReadOnlyCollection<int> codepoints)
    {
        if (atlas.PageCount < MaxPages)
        {
            atlas.AddPage([.. codepoints]);
            return;
        }
        // Queued quads may still sample the pages about to go: draw them first.
        Rlgl.DrawRenderBatchActive();
        atlas.Merge(codepoints);
    }

    private void DrawBuiltIn(ReadOnlySpan<char> text, Vector2 position, int size, Raylib_cs.Color tint)
    {
        int n = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < n) utf8 = new byte[n];
        int len = Encoding.UTF8.GetBytes(text, utf8);
        utf8[len] = 0;
        fixed (byte* p = utf8) Raylib.DrawTextEx(Raylib.GetFontDefault(), (sbyte*)p, position, size, 0, tint);
    }

    // The quads DrawTextEx would draw, taken from whichever page holds each glyph, and sheared about the baseline.
    private static void DrawPaged(Atlas atlas, ReadOnlySpan<char> text, Vector2 position, int size, float shear, Raylib_cs.Color tint)
    {
        float x = position.X, baseline = position.Y + size * 0.88f;
        Rlgl.CheckRenderBatchLimit(4 * text.Length);
        int current = -1;
        foreach (var r in text.EnumerateRunes())
        {
            var (page, i) = atlas.Find(r.Value);
            var font = atlas.Page(page);
            var g = font.Glyphs[i];
            var rc = font.Recs[i];
            if (r.Value != ' ' && rc.Width > 0)
            {
                if (page != current)
                {
                    if (current >= 0) Rlgl.End();
                    current = page;
                    Rlgl.SetTexture(font.Texture.Id);
                    Rlgl.Begin(DrawMode.Quads);
                    Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
                    Rlgl.Normal3f(0, 0, 1);
                }
                float pad = font.GlyphPadding, tw = font.Texture.Width, th = font.Texture.Height;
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
        if (current < 0) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The pages of one face at one size, and which page and glyph each loaded character is.</summary>
    private sealed class Atlas(FontFiles.Checked? file, int size)
    {
        private readonly List<Font> pages = [];
        private readonly Dictionary<int, (int Page, int Glyph)> index = [];
        private bool unreadable;

        /// <summary>Whether no file is usable, so raylib's built-in font draws the text.</summary>
        public bool BuiltIn => file is null || unreadable;

        public int PageCount => pages.Count;

        public bool Has(int codepoint) => index.ContainsKey(codepoint);

        public (int Page, int Glyph) Find(int codepoint) => index[codepoint];

        public Font Page(int page) => pages[page];

        public void AddPage(int[] codepoints)
        {
            if (FontAtlasPage.Load(file!.Data, size, codepoints) is not { } page)
            {
                // The file passed its check but raylib cannot read it after all: the built-in font takes over.
                Unload();
                unreadable = true;
                return;
            }
            pages.Add(page);
            for (int i = 0; i < codepoints.Length; i++) index[codepoints[i]] = (pages.Count - 1, i);
        }

        public void Merge(IEnumerable<int> more)
        {
            int[] all = [.. index.Keys.Concat(more).Order()];
            Unload();
            AddPage(all);
        }

        public void Unload()
        {
            foreach (var page in pages) Raylib.UnloadFont(page);
            pages.Clear();
            index.Clear();
        }
    }
}
