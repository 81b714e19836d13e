using Raylib_cs;
using ToastCats.Assets.Pictures;

namespace ToastCats.Desktop.Window;

/// <summary>
/// Every picture, drawn once at start-up at the resolution the screen can show and kept as a
/// mipmapped texture, so it stays crisp when the window grows and smooth when it shrinks.
/// </summary>
public sealed class TextureCache : IDisposable
{
    readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public unsafe TextureCache(float scale)
    {
        foreach (var image in PictureBook.RenderAll(scale))
        {
            fixed (byte* data = image.Pixels)
            {
                var raw = new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib.LoadTextureFromImage(raw);
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
                textures[image.Name] = texture;
            }
        }
    }

    public bool TryGet(string name, out Texture2D texture) => textures.TryGetValue(name, out texture);

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
