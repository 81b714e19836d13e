using System.Text;
using Raylib_cs;

namespace ToastCats.Desktop.Window;

/// <summary>
/// The text font. A Korean font holds thousands of glyphs, so the atlas holds only the
/// characters the game has shown; a text with new characters adds them at the end of
/// the frame. Texts are converted to UTF-8 once and kept.
/// </summary>
public sealed unsafe class GlyphFont : IDisposable
{
    const int AtlasSize = 64;
    readonly string? path;
    readonly HashSet<int> codepoints = [];
    readonly HashSet<string> seen = new(StringComparer.Ordinal);
    readonly Dictionary<string, byte[]> utf8 = new(StringComparer.Ordinal);
    bool dirty;

    public GlyphFont(string? path, IEnumerable<string> preload)
    {
        this.path = path;
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        foreach (var text in preload) Note(text);
        Reload();
    }

    public Font Font { get; private set; }
    public string? Path => path;
    public IEnumerable<int> Codepoints => codepoints.Order();
    public float BaseSize => AtlasSize;

    /// <summary>Remembers the characters of a text; returns its UTF-8 bytes, zero-terminated.</summary>
    public byte[] Utf8(string text)
    {
        if (!utf8.TryGetValue(text, out var bytes))
        {
            Note(text);
            bytes = Encoding.UTF8.GetBytes(text + "\0");
            if (utf8.Count > 4096) utf8.Clear();
            utf8[text] = bytes;
        }
        return bytes;
    }

    void Note(string text)
    {
        if (!seen.Add(text)) return;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (cp >= 32 && codepoints.Add(cp)) dirty = true;
        }
    }

    /// <summary>Rebuilds the atlas when new characters were met; call between frames.</summary>
    public void Refresh()
    {
        if (dirty) Reload();
    }

    void Reload()
    {
        dirty = false;
        if (path is null) { Font = Raylib.GetFontDefault(); return; }
        var old = Font;
        var list = codepoints.ToArray();
        var font = Raylib.LoadFontEx(path, AtlasSize, list, list.Length);
        if (font.Texture.Id == 0) { Font = Raylib.GetFontDefault(); return; }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Font = font;
        if (old.Texture.Id != 0 && old.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(old);
    }

    public void Dispose()
    {
        if (path is not null && Font.Texture.Id != 0) Raylib.UnloadFont(Font);
    }
}
