using System.Numerics;
using Raylib_cs;

namespace ToastCats.Desktop.Window;

/// <summary>
/// The text font. A Korean font holds thousands of glyphs, so the atlas holds the characters of
/// every text the game can show. The font is found, read and those characters gathered on a
/// worker from the start; the atlas is drawn on a worker once the window stands, in pages that
/// go up one at a time after frames with a light update, and the first frame does not wait for
/// it: the characters a frame meets before it is up, and any met later (a font the player
/// chose, a text from elsewhere), go onto a small page of their own between frames. The pages
/// already made are never drawn again.
/// </summary>
public sealed unsafe class GlyphFont : IDisposable
{
    internal const int AtlasSize = 64, Padding = 4;
    // The full set goes up a page at a time: as one 2048-pixel texture it held its frame 13 ms
    // or more, whichever frame its worker finished on.
    const int GlyphsPerPage = 128;

    readonly record struct Glyph(int Page, Rectangle Source, float OffsetX, float OffsetY, float Advance);

    /// <summary>One page's glyphs, drawn and packed into an atlas image, not yet a texture.</summary>
    internal sealed record PageImage(Image Atlas, (int Codepoint, Rectangle Source, GlyphInfo Info)[] Glyphs);

    /// <summary>The font file and the characters of every text, gathered with no raylib call.</summary>
    sealed record Source(string Path, byte[] File, int[] Codepoints);

    readonly Task<Source?> source;
    byte[]? file;
    Task<PageImage[]>? atlas;
    int atlasPagesUp;
    readonly List<Texture2D> pages = [];
    readonly Dictionary<int, Glyph> glyphs = [];
    readonly HashSet<int> known = [];
    readonly List<int> missing = [];
    Font fallback;
    float baseSize = AtlasSize;

    /// <summary>Starts finding the font and gathering the texts' characters on a worker; safe before the window opens.</summary>
    public GlyphFont(string? fontSetting, IEnumerable<string> texts)
    {
        source = Task.Run(() =>
        {
            var path = SystemFont.Find(fontSetting);
            // Read again as it was checked: the file may have changed since.
            if (path is null || FontFile.Read(path, out _) is not { } bytes) return null;
            var all = new HashSet<int>();
            for (int c = 32; c < 127; c++) all.Add(c);
            foreach (var text in texts) Collect(text, all, null);
            return new Source(path, bytes, [.. all.Order()]);
        });
    }

    public string? Path { get; private set; }
    public float BaseSize => baseSize;
    /// <summary>Moves on each time characters met and measured as nothing get their glyphs.</summary>
    public int Version { get; private set; }
    public IEnumerable<int> Codepoints => glyphs.Keys.Order();

    /// <summary>Starts drawing the atlas on a worker, or takes the library's own font where none was found; call once the window is open.</summary>
    public void Open()
    {
        var found = source.GetAwaiter().GetResult();
        if (found is not null)
        {
            (Path, file) = (found.Path, found.File);
            atlas = Task.Run(() => found.Codepoints.Chunk(GlyphsPerPage).Select(Draw).OfType<PageImage>().ToArray());
            return;
        }
        // Without a font file the library's own font stands in: Latin letters only.
        fallback = Raylib.GetFontDefault();
        baseSize = fallback.BaseSize;
        for (int i = 0; i < fallback.GlyphCount; i++)
        {
            var g = fallback.Glyphs[i];
            glyphs[g.Value] = new Glyph(-1, fallback.Recs[i], g.OffsetX, g.OffsetY, g.AdvanceX);
        }
    }

    static void Collect(string text, HashSet<int> known, List<int>? added)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (cp >= 32 && known.Add(cp)) added?.Add(cp);
        }
    }

    PageImage? Draw(int[] codepoints) => DrawPage(file!, codepoints);

    /// <summary>The characters' glyphs drawn from the font file onto one page, or null when the file gives none.</summary>
    internal static PageImage? DrawPage(byte[] file, int[] codepoints)
    {
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            var infos = Raylib.LoadFontData(data, file.Length, AtlasSize, cps, codepoints.Length, FontType.Default);
            if (infos is null) return null;
            try { return Pack(infos, codepoints.Length); }
            finally { Raylib.UnloadFontData(infos, codepoints.Length); }
        }
    }

    /// <summary>
    /// The glyphs laid in rows on a page made big enough for them, white with their coverage as
    /// alpha, its smaller levels made here. The library's own atlas guesses its size and, on a
    /// page of a dozen glyphs, left the last one out with a rectangle of garbage.
    /// </summary>
    static PageImage Pack(GlyphInfo* infos, int count)
    {
        long area = 0;
        int widest = 0;
        for (int i = 0; i < count; i++)
        {
            area += (long)(infos[i].Image.Width + 2 * Padding) * (infos[i].Image.Height + 2 * Padding);
            widest = Math.Max(widest, infos[i].Image.Width + 2 * Padding);
        }
        int width = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(Math.Max(64, widest), Math.Sqrt(area)));
        var places = new (int X, int Y)[count];
        int x = 0, y = 0, rowHeight = 0;
        for (int i = 0; i < count; i++)
        {
            int w = infos[i].Image.Width + 2 * Padding, h = infos[i].Image.Height + 2 * Padding;
            if (x + w > width && x > 0) (x, y, rowHeight) = (0, y + rowHeight, 0);
            places[i] = (x + Padding, y + Padding);
            (x, rowHeight) = (x + w, Math.Max(rowHeight, h));
        }
        int height = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, y + rowHeight));
        // MemAlloc clears what it gives; the library frees it with the image.
        var chain = (byte*)Raylib.MemAlloc((uint)MipLevels.Bytes(width, height, 2));
        var glyphs = new (int, Rectangle, GlyphInfo)[count];
        for (int i = 0; i < count; i++)
        {
            var image = infos[i].Image;
            var gray = (byte*)image.Data;
            for (int row = 0; row < image.Height; row++)
                for (int col = 0; col < image.Width; col++)
                {
                    var to = chain + ((long)(places[i].Y + row) * width + places[i].X + col) * 2;
                    to[0] = 255;
                    to[1] = gray[row * image.Width + col];
                }
            glyphs[i] = (infos[i].Value, new Rectangle(places[i].X, places[i].Y, image.Width, image.Height), infos[i]);
        }
        MipLevels.Fill(chain, width, height, 2);
        var atlas = new Image { Data = chain, Width = width, Height = height, Mipmaps = MipLevels.Count(width, height), Format = PixelFormat.UncompressedGrayAlpha };
        return new PageImage(atlas, glyphs);
    }

    void AddPage(PageImage image)
    {
        var texture = Raylib.LoadTextureFromImage(image.Atlas);
        Raylib.UnloadImage(image.Atlas);
        if (texture.Id == 0) return;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        pages.Add(texture);
        foreach (var (cp, source, info) in image.Glyphs)
            glyphs[cp] = new Glyph(pages.Count - 1, source, info.OffsetX, info.OffsetY, info.AdvanceX);
    }

    /// <summary>Puts the characters met since the last look onto a new page; call before a frame is drawn.</summary>
    public void Refresh()
    {
        if (missing.Count == 0) return;
        var codepoints = missing.ToArray();
        missing.Clear();
        if (file is null || Draw(codepoints) is not { } image) return;
        AddPage(image);
        Version++;
    }

    /// <summary>Makes the next page of the full set a texture once the worker has drawn them; call after a frame, when it has time to spare. False when there was none to make.</summary>
    public bool UploadAtlasPage()
    {
        if (atlas is not { IsCompleted: true }) return false;
        var drawn = atlas.Result;
        if (atlasPagesUp < drawn.Length) AddPage(drawn[atlasPagesUp++]);
        if (atlasPagesUp == drawn.Length) atlas = null;
        return true;
    }

    bool TryGlyph(int cp, out Glyph glyph)
    {
        if (glyphs.TryGetValue(cp, out glyph)) return true;
        if (known.Add(cp)) missing.Add(cp);
        return glyphs.TryGetValue('?', out glyph);
    }

    Texture2D PageTexture(int page) => page < 0 ? fallback.Texture : pages[page];

    /// <summary>How wide and high one line of text is at a size, in the units of the size.</summary>
    public Vector2 Measure(string text, float size)
    {
        float width = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (TryGlyph(cp, out var g)) width += g.Advance > 0 ? g.Advance : g.Source.Width + g.OffsetX;
        }
        return new Vector2(width * size / baseSize, size);
    }

    /// <summary>Draws one line of text with its top left at a point, in pixels.</summary>
    public void Draw(string text, Vector2 at, float size, Color tint)
    {
        float scale = size / baseSize, x = at.X;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (!TryGlyph(cp, out var g)) continue;
            if (cp != ' ' && cp != '\t')
            {
                var r = g.Source;
                int pad = g.Page < 0 ? 0 : Padding;
                var source = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
                var dest = new Rectangle(x + (g.OffsetX - pad) * scale, at.Y + (g.OffsetY - pad) * scale, source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(PageTexture(g.Page), source, dest, Vector2.Zero, 0, tint);
            }
            x += (g.Advance > 0 ? g.Advance : g.Source.Width) * scale;
        }
    }

    public void Dispose()
    {
        if (atlas is not null)
            foreach (var image in atlas.GetAwaiter().GetResult().Skip(atlasPagesUp)) Raylib.UnloadImage(image.Atlas);
        foreach (var page in pages) Raylib.UnloadTexture(page);
        pages.Clear();
    }
}
