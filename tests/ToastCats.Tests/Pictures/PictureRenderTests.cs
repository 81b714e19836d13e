/*
 * Renders the catalogue and checks what comes out: buffer sizes, opacity, the colour of soft
 * edges, tile seams and exported files. HalfScaleRenders draws the whole book when it is
 * constructed; xUnit builds one for a test class and hands it to each test, so its buffers are
 * shared and must be treated as read-only. Tests that need another scale call PictureBook
 * directly. The pixel loops rely on one layout: red, green, blue and alpha bytes, row by row
 * without padding.
 */
using SkiaSharp;
using ToastCats.Assets.Pictures;

namespace ToastCats.Tests.Pictures;

/// <summary>Every picture drawn once at half size, shared by the tests that only look at pixels.</summary>
public sealed class HalfScaleRenders
{
    public const float Scale = 0.5f;

    public IReadOnlyList<RgbaImage> Images { get; } = PictureBook.RenderAll(Scale);

    /// <summary>
    /// Single throws when a name is missing or listed twice, so a misspelt name stops the test at
    /// once.
    /// </summary>
    public RgbaImage this[string name] => Images.Single(i => i.Name == name);
}

internal static class PixelStats
{
    /// <summary>Fully opaque pictures. The shop backdrop is too, but for its window glass (see ShopWindowTests).</summary>
    public static readonly HashSet<string> Backdrops = ["sky_tile", "bg_pattern", "shop_side", "side_light"];

    public const string ShopBackdrop = "shop_bg";

    public static IEnumerable<byte> Alphas(RgbaImage img)
    {
        // Alpha is the last of a pixel's four bytes, hence the start at 3.
        for (int i = 3; i < img.Pixels.Length; i += 4) yield return img.Pixels[i];
    }
}

public class PictureRenderTests(HalfScaleRenders renders) : IClassFixture<HalfScaleRenders>
{
    [Fact]
    public void RenderAll_follows_All_with_rounded_sizes()
    {
        Assert.Equal(PictureBook.All.Count, renders.Images.Count);
        for (int i = 0; i < PictureBook.All.Count; i++)
        {
            // Pairs by position, so RenderAll must keep the order of All whatever order the
            // drawings finish in.
            var (info, img) = (PictureBook.All[i], renders.Images[i]);
            Assert.Equal(info.Name, img.Name);
            Assert.Equal((int)MathF.Round(info.Width * HalfScaleRenders.Scale), img.Width);
            // MathF.Round takes halves to the even number: bar_fill is 23 high, so 11.5 becomes
            // 12. The renderer has to round the same way.
            Assert.Equal((int)MathF.Round(info.Height * HalfScaleRenders.Scale), img.Height);
            Assert.Equal(img.Width * img.Height * 4, img.Pixels.Length);
        }
    }

    [Theory]
    [InlineData("cat1", 1f, 340, 340)]
    [InlineData("bar_frame", 1.5f, 375, 51)]
    [InlineData("bar_fill", 0.33f, 76, 8)]
    [InlineData("exp_fill", 0.33f, 99, 5)]
    [InlineData("exp_fill", 0.01f, 3, 1)]
    [InlineData("crumb", 0.1f, 2, 2)]
    public void Render_rounds_the_pixel_size_and_never_collapses_to_zero(string name, float scale, int width, int height)
    {
        // Sizes round to nearest: bar_fill (230×23) at 0.33 is 75.9×7.59, so 76×8. At 0.01
        // exp_fill's height of 14 comes to 0.14, which would round to 0 and is held at 1.
        var img = PictureBook.Render(name, scale);
        Assert.Equal((name, width, height), (img.Name, img.Width, img.Height));
        Assert.Equal(width * height * 4, img.Pixels.Length);
    }

    [Fact]
    public void Every_picture_has_solid_visible_content()
    {
        // At least 3% of the pixels must be half opaque or more. A 64×64 icon is 32×32 here, 1024
        // pixels, so 30 are too few and 31 are enough.
        var faint = renders.Images
            .Where(img => PixelStats.Alphas(img).Count(a => a >= 128) < img.Width * img.Height * 0.03)
            .Select(img => img.Name)
            .ToList();
        Assert.Empty(faint);
    }

    [Fact]
    public void Backdrops_are_opaque_and_everything_else_has_a_transparent_surround()
    {
        // The shop backdrop is left out because its only transparency is the window glass, which
        // ShopWindowTests measures. A new picture that is opaque all over must be added to
        // Backdrops, or the second branch fails it.
        foreach (var img in renders.Images.Where(i => i.Name != PixelStats.ShopBackdrop))
        {
            if (PixelStats.Backdrops.Contains(img.Name))
                Assert.True(PixelStats.Alphas(img).All(a => a == 255), $"{img.Name} should be fully opaque");
            else
                Assert.True(PixelStats.Alphas(img).Any(a => a <= 8), $"{img.Name} should have a transparent background");
        }
    }

    [Fact]
    public void Pixels_come_out_unpremultiplied()
    {
        // The smoke is white at every opacity; premultiplied data would darken its soft edges.
        var smoke = renders["smoke"];
        var reds = new List<int>();
        // This alpha band picks the soft edges. A premultiplied channel cannot exceed its alpha,
        // so such data would average 160 at most and miss the limit of 190 below.
        for (int i = 0; i < smoke.Pixels.Length; i += 4)
            if (smoke.Pixels[i + 3] is >= 16 and <= 160) reds.Add(smoke.Pixels[i]);
        // Must come before Average, which throws on an empty list.
        Assert.NotEmpty(reds);
        Assert.True(reds.Average() > 190, $"soft smoke pixels average red {reds.Average():F0}");
    }

    [Theory]
    [InlineData("cat12")]
    [InlineData("fcat6")]
    [InlineData("cfood29")]
    [InlineData("tfood43")]
    [InlineData("shop_bg")]
    public void Parallel_and_single_renders_are_identical(string name)
    {
        // Compared byte for byte, so a drawing that depended on what was drawn before or beside it
        // would show up here.
        Assert.Equal(renders[name].Pixels, PictureBook.Render(name, HalfScaleRenders.Scale).Pixels);
    }

    [Theory]
    [InlineData("sky_tile", false)]
    [InlineData("bg_pattern", true)]
    public void Tiles_wrap_without_a_seam(string name, bool vertically)
    {
        var img = PictureBook.Render(name, 1f);
        int w = img.Width, h = img.Height;
        int At(int x, int y) => (y * w + x) * 4;
        double ColumnGap(int x0, int x1) => Gap(h, y => At(x0, y), y => At(x1, y));
        double RowGap(int y0, int y1) => Gap(w, x => At(x, y0), x => At(x, y1));
        // Mean absolute difference over red, green and blue along n pairs of pixels. The two
        // functions turn an index into a byte offset, so one loop serves both columns and rows.
        double Gap(int n, Func<int, int> a, Func<int, int> b)
        {
            double sum = 0;
            for (int i = 0; i < n; i++)
                for (int ch = 0; ch < 3; ch++)
                    sum += Math.Abs(img.Pixels[a(i) + ch] - img.Pixels[b(i) + ch]);
            return sum / (n * 3);
        }

        // Across the seam the picture must change no more than it does between ordinary neighbours.
        double neighbours = Enumerable.Range(0, w - 1).Average(x => ColumnGap(x, x + 1));
        // When the tile repeats, its last column lies next to its first. The floor of 1 in the
        // limit below keeps a nearly flat tile from failing on rounding: with neighbours at 0.2
        // the seam may reach 1, with neighbours at 3 it may reach 6.
        double seam = ColumnGap(w - 1, 0);
        Assert.True(seam <= Math.Max(1, 2 * neighbours), $"{name}: left/right seam {seam:F2} vs neighbours {neighbours:F2}");
        if (vertically)
        {
            neighbours = Enumerable.Range(0, h - 1).Average(y => RowGap(y, y + 1));
            seam = RowGap(h - 1, 0);
            Assert.True(seam <= Math.Max(1, 2 * neighbours), $"{name}: top/bottom seam {seam:F2} vs neighbours {neighbours:F2}");
        }
    }

    [Fact]
    public void The_title_backdrop_is_a_quiet_ground_for_the_logo()
    {
        // Toast slices with dark crusts, paws and hearts once crowded it (luminance spread about 13, pixels 100 off).
        var img = renders["bg_pattern"];
        // Luminance weights applied straight to the stored bytes, so the results run from 0 to
        // 255. Alpha can be ignored because this picture is one of the opaque Backdrops.
        var luma = new List<double>();
        for (int p = 0; p < img.Pixels.Length; p += 4)
            luma.Add(0.2126 * img.Pixels[p] + 0.7152 * img.Pixels[p + 1] + 0.0722 * img.Pixels[p + 2]);
        double mean = luma.Average();
        double spread = Math.Sqrt(luma.Average(l => (l - mean) * (l - mean)));
        double farthest = luma.Max(l => Math.Abs(l - mean));
        // Both limits are needed. A mark 30 darker than the ground on 1% of the pixels gives a
        // spread of only about 3, yet its pixels lie far beyond 20.
        Assert.True(spread <= 4 && farthest <= 20, $"luminance spread {spread:F1}, farthest pixel {farthest:F0} off the mean");
    }

    [Fact]
    public void Export_writes_each_picture_and_a_contact_sheet()
    {
        // The directory is not created here, so Export has to do it. The fresh Guid keeps runs at
        // the same time apart.
        var dir = Path.Combine(Path.GetTempPath(), "toastcats-pictures-" + Guid.NewGuid().ToString("N"));
        try
        {
            PictureBook.Export(dir, 0.25f);
            var pngs = Directory.GetFiles(dir, "*.png").Select(f => Path.GetFileNameWithoutExtension(f)).ToHashSet();
            // Compared as sets: order is free, but a missing or extra file fails.
            Assert.Equal(PictureBook.All.Select(p => p.Name).Append("contact-sheet").ToHashSet(), pngs);

            using var cat = SKBitmap.Decode(Path.Combine(dir, "cat1.png"));
            Assert.Equal((85, 85), (cat.Width, cat.Height));
            using var sheet = SKBitmap.Decode(Path.Combine(dir, "contact-sheet.png"));
            Assert.NotNull(sheet);
            Assert.True(sheet.Width >= 1000 && sheet.Height >= 1000, $"contact sheet is only {sheet.Width}×{sheet.Height}");
        }
        finally
        {
            // Export may have failed before creating the directory; deleting it then would throw
            // and hide the first error. The bitmaps are already disposed, as their scope ends with
            // the try block.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
