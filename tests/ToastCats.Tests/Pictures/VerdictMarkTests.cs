/*
 * Measures the three marks from the shared half-size renders in three ways: lightness through a
 * colour-vision matrix, overlap of their shapes, and the share of yellow in the so-so mark. In all
 * of them a pixel counts as drawn when its alpha is above 128, so the surround and faint edges
 * have no say. Linear feeds MeanLightness, while Hsv works on the stored values.
 */
using ToastCats.Assets.Pictures;

namespace ToastCats.Tests.Pictures;

/// <summary>
/// The three marks over a judged guest (liked, so-so, bad) must read apart for every player: by
/// lightness and outline as well as by hue, since a red-blind eye sees pink and grey-blue alike.
/// </summary>
public class VerdictMarkTests(HalfScaleRenders renders) : IClassFixture<HalfScaleRenders>
{
    private static readonly string[] Marks = ["heart_like", "heart_normal", "heart_bad"];

    [Fact]
    public void Under_protanopia_the_three_marks_differ_in_lightness()
    {
        var lightness = Marks.ToDictionary(m => m, m => MeanLightness(renders[m], Protanopia));
        for (int i = 0; i < Marks.Length; i++)
            for (int j = i + 1; j < Marks.Length; j++)
            {
                // L* runs from 0 to 100. A mark with nothing drawn has a mean of NaN, which fails
                // the comparison below.
                double gap = Math.Abs(lightness[Marks[i]] - lightness[Marks[j]]);
                Assert.True(gap >= 12, $"{Marks[i]} (L* {lightness[Marks[i]]:F0}) and {Marks[j]} (L* {lightness[Marks[j]]:F0}) differ by {gap:F1} under protanopia");
            }
    }

    [Fact]
    public void The_three_marks_have_different_outlines()
    {
        // Share of the drawn area two marks have in common (intersection over union of what is opaque).
        for (int i = 0; i < Marks.Length; i++)
            for (int j = i + 1; j < Marks.Length; j++)
            {
                var a = renders[Marks[i]];
                var b = renders[Marks[j]];
                int both = 0, either = 0;
                // One offset serves both buffers, which holds only while the marks share the same
                // width and height.
                for (int p = 3; p < a.Pixels.Length; p += 4)
                {
                    bool inA = a.Pixels[p] > 128, inB = b.Pixels[p] > 128;
                    if (inA && inB) both++;
                    if (inA || inB) either++;
                }
                // With 1000 and 900 drawn pixels, 850 of them common, the union is 1050 and the
                // share 0.81, which is too much.
                double shared = both / (double)either;
                Assert.True(shared < 0.8, $"{Marks[i]} and {Marks[j]} share {shared:P0} of their outline");
            }
    }

    [Fact]
    public void The_so_so_mark_is_not_a_yellow_smiley()
    {
        var img = renders["heart_normal"];
        int drawn = 0, yellow = 0;
        for (int p = 0; p < img.Pixels.Length; p += 4)
        {
            if (img.Pixels[p + 3] <= 128) continue;
            drawn++;
            var (h, s, v) = Hsv(img.Pixels[p], img.Pixels[p + 1], img.Pixels[p + 2]);
            // For example (255, 210, 60) has hue 46, saturation 0.76 and value 1, so it counts as
            // yellow.
            if (h is >= 40 and <= 70 && s > 0.45 && v > 0.6) yellow++;
        }
        Assert.True(yellow < drawn / 4, $"{yellow} of {drawn} drawn pixels are bright yellow");
    }

    // Machado, Oliveira and Fernandes (2009), full protanopia, applied to linear RGB.
    private static readonly double[,] Protanopia =
    {
        { 0.152286, 1.052583, -0.204868 },
        { 0.114503, 0.786281, 0.099216 },
        { -0.003882, -0.048116, 1.051998 },
    };

    /// <summary>Mean CIE L* of the opaque pixels, seen through a colour-vision matrix.</summary>
    private static double MeanLightness(RgbaImage img, double[,] vision)
    {
        double sum = 0;
        int n = 0;
        for (int p = 0; p < img.Pixels.Length; p += 4)
        {
            if (img.Pixels[p + 3] <= 128) continue;
            double r = Linear(img.Pixels[p]), g = Linear(img.Pixels[p + 1]), b = Linear(img.Pixels[p + 2]);
            // Each matrix row yields one channel of the colour as seen, and the weights add these
            // up to luminance. The clamp is needed because rows can leave the range: pure green
            // gives 1.05 in the first. Pure red comes to about 0.114, or L* 40, against 53 without
            // the matrix.
            double y = 0;
            double[] weights = [0.2126, 0.7152, 0.0722];
            for (int row = 0; row < 3; row++)
                y += weights[row] * Math.Clamp(vision[row, 0] * r + vision[row, 1] * g + vision[row, 2] * b, 0, 1);
            // The cube root holds above about 0.0089; below it a straight line takes over, and the
            // two meet at L* 8.
            sum += y > 216.0 / 24389 ? 116 * Math.Cbrt(y) - 16 : y * 24389 / 27;
            n++;
        }
        return sum / n;
    }

    /// <summary>
    /// Undoes the sRGB curve, since the matrix and the weights need linear light: byte 128 becomes
    /// about 0.216, not 0.5.
    /// </summary>
    private static double Linear(byte v)
    {
        double c = v / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static (double H, double S, double V) Hsv(byte r8, byte g8, byte b8)
    {
        double r = r8 / 255.0, g = g8 / 255.0, b = b8 / 255.0;
        double max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b)), d = max - min;
        // The remainder keeps its sign in C#, so reds leaning to blue come out negative and gain
        // 360 below: (255, 0, 128) gives -30, then 330. Greys have no spread to divide by and get
        // hue 0.
        double h = d == 0 ? 0 : max == r ? 60 * ((g - b) / d % 6) : max == g ? 60 * ((b - r) / d + 2) : 60 * ((r - g) / d + 4);
        return (h < 0 ? h + 360 : h, max == 0 ? 0 : d / max, max);
    }
}
