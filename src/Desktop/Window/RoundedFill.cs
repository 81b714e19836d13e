using System.Runtime.InteropServices;
using Raylib_cs;

namespace ToastCats.Desktop.Window;

/// <summary>
/// Rounded rectangles with smooth edges and no multisampling: each corner is a quarter of one
/// white disc, its edge's coverage worked out per pixel and kept at every level, tinted; the
/// rest is three plain strips cut from the disc's solid middle, so all seven parts draw from
/// one texture in one batch. Multisampling would smooth them too, at four times the pixels a
/// frame, which a software renderer or a weak graphics chip cannot spare.
/// </summary>
public sealed unsafe class RoundedFill : IDisposable
{
    const int Radius = 128, Size = 2 * Radius;
    static readonly Rectangle Solid = new(Radius - 1, Radius - 1, 2, 2);
    // Made when the first rectangle is drawn: the fill itself is made before the window, which a texture needs, stands.
    Texture2D disc;

    static Texture2D MakeDisc()
    {
        Texture2D disc;
        var pixels = (byte*)NativeMemory.Alloc((nuint)MipLevels.Bytes(Size, Size, 4));
        try
        {
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    float dx = x + 0.5f - Radius, dy = y + 0.5f - Radius;
                    float coverage = Math.Clamp(Radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0, 1);
                    var p = pixels + (y * Size + x) * 4;
                    p[0] = p[1] = p[2] = 255;
                    p[3] = (byte)MathF.Round(coverage * 255);
                }
            MipLevels.Fill(pixels, Size, Size, 4);
            var image = new Image { Data = pixels, Width = Size, Height = Size, Mipmaps = MipLevels.Count(Size, Size), Format = PixelFormat.UncompressedR8G8B8A8 };
            disc = Raylib.LoadTextureFromImage(image);
        }
        finally { NativeMemory.Free(pixels); }
        Raylib.SetTextureFilter(disc, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(disc, TextureWrap.Clamp);
        return disc;
    }

    /// <summary>The rectangle in window pixels, its corners rounded by the radius (at most half its shorter side).</summary>
    public void Draw(Rectangle r, float radius, Color color)
    {
        if (disc.Id == 0) disc = MakeDisc();
        float c = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        float right = r.X + r.Width - c, bottom = r.Y + r.Height - c;
        Part(new Rectangle(0, 0, Radius, Radius), new Rectangle(r.X, r.Y, c, c), color);
        Part(new Rectangle(Radius, 0, Radius, Radius), new Rectangle(right, r.Y, c, c), color);
        Part(new Rectangle(0, Radius, Radius, Radius), new Rectangle(r.X, bottom, c, c), color);
        Part(new Rectangle(Radius, Radius, Radius, Radius), new Rectangle(right, bottom, c, c), color);
        Part(Solid, new Rectangle(r.X + c, r.Y, r.Width - 2 * c, r.Height), color);
        Part(Solid, new Rectangle(r.X, r.Y + c, c, r.Height - 2 * c), color);
        Part(Solid, new Rectangle(right, r.Y + c, c, r.Height - 2 * c), color);
    }

    void Part(Rectangle source, Rectangle dest, Color color)
    {
        if (dest.Width <= 0 || dest.Height <= 0) return;
        Raylib.DrawTexturePro(disc, source, dest, System.Numerics.Vector2.Zero, 0, color);
    }

    public void Dispose()
    {
        if (disc.Id != 0) Raylib.UnloadTexture(disc);
    }
}
