using ToastCats.Assets.Pictures;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Pictures;

/// <summary>The shop scrolls its sky behind the backdrop, seen through the window glass alone.</summary>
public class ShopWindowTests
{
    private static readonly (float X, float Y, float Width, float Height) Glass = PictureBook.ShopWindowGlass;

    // Scales at which the glass edges fall on whole pixels, so the bounds can be checked closely.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void The_backdrop_is_opaque_but_for_the_window_glass(float scale)
    {
        var img = PictureBook.Render(PixelStats.ShopBackdrop, scale);
        int left = (int)(Glass.X * scale), top = (int)(Glass.Y * scale);
        int right = (int)((Glass.X + Glass.Width) * scale), bottom = (int)((Glass.Y + Glass.Height) * scale);
        byte Alpha(float x, float y) => img.Pixels[((int)(y * scale) * img.Width + (int)(x * scale)) * 4 + 3];

        // Everything not fully opaque lies within the glass, and reaches each of its edges but for the
        // frame's lip (an outline 3 units wide on the edge).
        var (minX, minY, maxX, maxY) = (int.MaxValue, int.MaxValue, -1, -1);
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
                if (img.Pixels[(y * img.Width + x) * 4 + 3] != 255)
                    (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
        int lip = (int)MathF.Ceiling(2 * scale);
        Assert.InRange(minX, left, left + lip);
        Assert.InRange(minY, top, top + lip);
        Assert.InRange(maxX, right - 1 - lip, right - 1);
        Assert.InRange(maxY, bottom - 1 - lip, bottom - 1);

        // Each pane is see-through; the cross bars stay painted.
        float midX = Glass.X + Glass.Width / 2, midY = Glass.Y + Glass.Height / 2;
        foreach (var (x, y) in new[] { (midX - 60, midY - 70), (midX + 60, midY - 70), (midX - 60, midY + 70), (midX + 60, midY + 70) })
            Assert.True(Alpha(x, y) == 0, $"glass at ({x},{y}) has alpha {Alpha(x, y)}");
        foreach (var (x, y) in new[] { (midX, midY), (midX, midY - 70), (midX - 60, midY) })
            Assert.True(Alpha(x, y) == 255, $"cross bar at ({x},{y}) has alpha {Alpha(x, y)}");
    }

    [Fact]
    public void The_scene_puts_the_sky_exactly_behind_the_glass_at_one_to_one()
    {
        using var g = new HeadlessGame();
        g.Frames(1);
        var sky = g.Find("sky");

        Assert.Equal(new Rect(Glass.X, Glass.Y, Glass.Width, Glass.Height), sky.WorldRect);
        Assert.True(PictureBook.TryGet("sky_tile", out var tile));
        var source = sky.GetComponent<Image>()!.Source;
        Assert.Equal((Glass.Width / tile.Width, Glass.Height / tile.Height), (source.Width, source.Height));
        Assert.True(sky.Order < g.Find("shopBg").Order, "the sky must draw before the backdrop");
    }
}
