using ToastCats.Assets.Pictures;

namespace ToastCats.Tests.Pictures;

/// <summary>A blink closes both eyes: on every coat each shut lid stands out from the fur around it.</summary>
public class BlinkPictureTests
{
    public static TheoryData<int> Cats => [.. Enumerable.Range(1, 21)];

    [Theory]
    [MemberData(nameof(Cats))]
    public void Both_shut_eyes_of_a_blink_show_against_the_fur(int cat)
    {
        var img = PictureBook.Render($"catblink{cat}", 1f);
        double left = LidContrast(img, 0, img.Width / 2), right = LidContrast(img, img.Width / 2, img.Width);
        // Both visible, and alike: one lid far fainter than the other reads as a wink (the cow coat's patch once hid one).
        Assert.True(Math.Min(left, right) >= 45, $"catblink{cat}: the left lid stands out by {left:F0}, the right by {right:F0}");
        Assert.True(Math.Min(left, right) >= 0.6 * Math.Max(left, right), $"catblink{cat} winks: the left lid stands out by {left:F0}, the right by {right:F0}");
    }

    /// <summary>
    /// How far the shut lid stands out from the fur just above and below it (luminance, 0 to 255): for
    /// each column across the middle of the eye, the strongest thin stroke, darker or lighter than both
    /// sides (the edge of a patch, lighter on one side only, does not count); then the median column,
    /// so that a lid dark on a dark patch is not saved by its end that reaches white fur.
    /// </summary>
    private static double LidContrast(RgbaImage img, int x0, int x1)
    {
        const int k = 4;
        var columns = new List<double>();
        int w = x1 - x0;
        for (int x = x0 + w / 4; x < x1 - w / 4; x++)
        {
            double best = -1;
            for (int y = k; y < img.Height - k; y++)
            {
                if (!Opaque(img, x, y - k) || !Opaque(img, x, y) || !Opaque(img, x, y + k)) continue;
                double above = Luma(img, x, y - k), at = Luma(img, x, y), below = Luma(img, x, y + k);
                best = Math.Max(best, Math.Max(Math.Min(above - at, below - at), Math.Min(at - above, at - below)));
            }
            if (best >= 0) columns.Add(best);
        }
        columns.Sort();
        return columns[columns.Count / 2];
    }

    private static bool Opaque(RgbaImage img, int x, int y) => img.Pixels[(y * img.Width + x) * 4 + 3] > 250;

    private static double Luma(RgbaImage img, int x, int y)
    {
        int o = (y * img.Width + x) * 4;
        return 0.2126 * img.Pixels[o] + 0.7152 * img.Pixels[o + 1] + 0.0722 * img.Pixels[o + 2];
    }
}
