using Raylib_cs;
using ToastCats.Assets.Pictures;

namespace ToastCats.Desktop.Window;

/// <summary>
/// Every picture, drawn once at start-up at the resolution the screen can show and kept as a
/// mipmapped texture, so it stays crisp when the window grows and smooth when it shrinks.
/// The smaller levels are made on all cores before upload; a graphics driver that makes them
/// itself may do so slowly, on one thread.
/// </summary>
public sealed class TextureCache : IDisposable
{
    readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    /// <summary>Draws the pictures and their levels on worker threads; the upload needs the window's thread.</summary>
    public static Task<Prepared> Prepare(float scale) => Task.Run(() =>
    {
        var images = PictureBook.RenderAll(scale);
        var chains = new (byte[] Data, int Levels)[images.Count];
        Parallel.For(0, images.Count, i => chains[i] = MipChain(images[i]));
        return new Prepared(images, chains);
    });

    public sealed record Prepared(IReadOnlyList<RgbaImage> Images, (byte[] Data, int Levels)[] Chains);

    public unsafe TextureCache(Prepared prepared)
    {
        var (images, chains) = (prepared.Images, prepared.Chains);
        for (int i = 0; i < images.Count; i++)
        {
            var image = images[i];
            fixed (byte* data = chains[i].Data)
            {
                var raw = new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = chains[i].Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib.LoadTextureFromImage(raw);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
                textures[image.Name] = texture;
            }
        }
    }

    public bool TryGet(string name, out Texture2D texture) => textures.TryGetValue(name, out texture);

    /// <summary>Every texture's name, size in pixels and number of levels.</summary>
    public IEnumerable<(string Name, int Width, int Height, int Levels)> Sizes =>
        textures.Select(t => (t.Key, t.Value.Width, t.Value.Height, t.Value.Mipmaps));

    /// <summary>The picture followed by its halved levels down to one pixel, each the 2×2 average of the one before.</summary>
    static (byte[] Data, int Levels) MipChain(RgbaImage image)
    {
        int total = 0, levels = 0;
        for (int w = image.Width, h = image.Height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
            levels++;
            if (w == 1 && h == 1) break;
        }
        var data = new byte[total];
        image.Pixels.CopyTo(data, 0);
        int from = 0, pw = image.Width, ph = image.Height;
        for (int level = 1; level < levels; level++)
        {
            int w = Math.Max(1, pw / 2), h = Math.Max(1, ph / 2), to = from + pw * ph * 4;
            for (int y = 0; y < h; y++)
            {
                int y0 = Math.Min(2 * y, ph - 1), y1 = Math.Min(2 * y + 1, ph - 1);
                for (int x = 0; x < w; x++)
                {
                    int x0 = Math.Min(2 * x, pw - 1), x1 = Math.Min(2 * x + 1, pw - 1);
                    int a = from + (y0 * pw + x0) * 4, b = from + (y0 * pw + x1) * 4, c = from + (y1 * pw + x0) * 4, d = from + (y1 * pw + x1) * 4;
                    int o = to + (y * w + x) * 4;
                    for (int k = 0; k < 4; k++) data[o + k] = (byte)((data[a + k] + data[b + k] + data[c + k] + data[d + k] + 2) >> 2);
                }
            }
            from = to;
            pw = w;
            ph = h;
        }
        return (data, levels);
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
