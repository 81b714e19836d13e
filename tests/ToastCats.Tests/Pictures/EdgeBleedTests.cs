/*
 * Checks the colour stored under zero alpha, where a viewer of the picture alone would see
 * nothing. Two tests scan the finished sprites of the shared half-scale renders: one compares each
 * clear edge pixel with its visible neighbours, the other measures what halving does to the edges.
 * The remaining tests call EdgeBleed.Apply on byte arrays of their own. Apply works in place, so
 * they copy the bytes first and compare afterwards.
 */
using ToastCats.Assets.Pictures;

namespace ToastCats.Tests.Pictures;

/// <summary>
/// The desktop host filters and mipmaps the straight-alpha pictures, so the colour hidden in fully
/// transparent pixels bleeds into soft edges: it must be the edge's own colour, never black.
/// </summary>
public class EdgeBleedTests(HalfScaleRenders renders) : IClassFixture<HalfScaleRenders>
{
    private static readonly (int X, int Y)[] Around = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    /// <summary>
    /// Opaque backdrops have no clear pixel beside a visible one, so the edge count in the first
    /// test would report them as faults. The filter runs anew on each enumeration.
    /// </summary>
    private IEnumerable<RgbaImage> Sprites => renders.Images.Where(i => !PixelStats.Backdrops.Contains(i.Name) && i.Name != PixelStats.ShopBackdrop);

    [Fact]
    public void Transparent_pixels_beside_visible_ones_carry_their_colour()
    {
        var faults = new List<string>();
        foreach (var img in Sprites)
        {
            int w = img.Width, h = img.Height, edges = 0;
            var px = img.Pixels;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    // Pixels are stored row by row, four bytes each in the order red, green, blue,
                    // alpha, so o + 3 is the alpha.
                    int o = (y * w + x) * 4;
                    if (px[o + 3] != 0) continue;
                    // Any mix of the visible neighbours lies between their least and greatest value, channel by channel.
                    Span<int> lo = [255, 255, 255], hi = [0, 0, 0];
                    bool touches = false;
                    foreach (var (dx, dy) in Around)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                        int n = (ny * w + nx) * 4;
                        if (px[n + 3] == 0) continue;
                        touches = true;
                        for (int c = 0; c < 3; c++) (lo[c], hi[c]) = (Math.Min(lo[c], px[n + c]), Math.Max(hi[c], px[n + c]));
                    }
                    // Without a visible neighbour lo is still 255 and hi still 0, a range no
                    // colour can satisfy, so such pixels must be skipped here.
                    if (!touches) continue;
                    edges++;
                    // One level of slack allows for rounding: neighbours with red 200 and 210
                    // accept 199 to 211.
                    for (int c = 0; c < 3; c++)
                        if (px[o + c] < lo[c] - 1 || px[o + c] > hi[c] + 1)
                        {
                            faults.Add($"{img.Name} ({x},{y}) is ({px[o]},{px[o + 1]},{px[o + 2]}), its neighbours span ({lo[0]}-{hi[0]},{lo[1]}-{hi[1]},{lo[2]}-{hi[2]})");
                            // Leaves the channel loop only, so a pixel wrong in several channels
                            // counts as one fault.
                            break;
                        }
                }
            // Stops a picture from passing merely because there was nothing to compare.
            if (edges == 0) faults.Add($"{img.Name} has no transparent pixel beside a visible one");
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults, first: {string.Join("; ", faults.Take(3))}");
    }

    [Fact]
    public void A_mipmap_step_keeps_soft_edges_from_darkening()
    {
        // A mipmap halves the straight pixels 2×2 at a time. Where a block mixes visible and fully
        // transparent pixels it must keep the colour its visible pixels show (their alpha-weighted mean);
        // transparent black pulled these blocks 40 levels darker on average.
        var dark = new List<string>();
        foreach (var img in Sprites)
        {
            double darkening = 0;
            int blocks = 0;
            // Only whole blocks are measured. With a height of 85 the last block covers rows 82
            // and 83, and row 84 is left out.
            for (int by = 0; by + 2 <= img.Height; by += 2)
                for (int bx = 0; bx + 2 <= img.Width; bx += 2)
                {
                    // Both colour sums run over all three channels. Two opaque white pixels beside
                    // two clear black ones give straight = 382.5 and weighted / alpha = 765, a
                    // darkening of 127.5 levels per channel; were the clear pixels white too, it
                    // would be 0.
                    double straight = 0, weighted = 0, alpha = 0;
                    bool clear = false;
                    for (int y = by; y < by + 2; y++)
                        for (int x = bx; x < bx + 2; x++)
                        {
                            int o = (y * img.Width + x) * 4, a = img.Pixels[o + 3];
                            clear |= a == 0;
                            alpha += a;
                            for (int c = 0; c < 3; c++)
                            {
                                straight += img.Pixels[o + c] / 4.0;
                                weighted += img.Pixels[o + c] * a;
                            }
                        }
                    // A block counts only if it has a clear pixel and its alphas add up to at
                    // least one opaque pixel. That also drops wholly clear blocks, for which the
                    // division below would be by zero.
                    if (!clear || alpha < 255) continue;
                    darkening += (weighted / alpha - straight) / 3;
                    blocks++;
                }
            // The average is signed, so blocks that turn brighter offset darker ones; the limit of
            // 8 levels applies to the picture as a whole, not to a single block.
            if (blocks > 0 && darkening / blocks > 8) dark.Add($"{img.Name} {darkening / blocks:F0}");
        }
        Assert.True(dark.Count == 0, $"{dark.Count} pictures' edges darken when halved, e.g. {string.Join(", ", dark.Take(5))}");
    }

    [Fact]
    public void Colour_reaches_Rings_pixels_out_and_the_mean_visible_colour_fills_the_rest()
    {
        // Red in the top-left corner, half-transparent blue in the bottom-right: wide enough that the
        // two reaches never meet, and the rows long enough for the vector paths.
        const int w = 40, h = 6;
        var px = new byte[w * h * 4];
        void Put(int x, int y, byte r, byte g, byte b, byte a) => (px[(y * w + x) * 4], px[(y * w + x) * 4 + 1], px[(y * w + x) * 4 + 2], px[(y * w + x) * 4 + 3]) = (r, g, b, a);
        Put(0, 0, 255, 0, 0, 255);
        Put(w - 1, h - 1, 0, 0, 255, 128);
        // Apply overwrites px, so the input has to be kept for the comparison.
        var before = (byte[])px.Clone();

        EdgeBleed.Apply(px, w, h);

        // Alpha-weighted: red counts 255, blue 128.
        var mean = ((byte)Math.Round(255 * 255 / 383.0), (byte)0, (byte)Math.Round(255 * 128 / 383.0));
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                var got = (px[o], px[o + 1], px[o + 2]);
                Assert.Equal(before[o + 3], px[o + 3]);
                // Visible pixels keep their colour whatever their alpha, so the half-transparent
                // blue corner must survive as exactly (0, 0, 255).
                if (before[o + 3] != 0)
                {
                    Assert.Equal((before[o], before[o + 1], before[o + 2]), got);
                    continue;
                }
                // Colour spreads diagonally as well as straight, so the distance to a corner is
                // the larger of the two offsets: (3, 5) is 5 from the red and 36 from the blue.
                // Pixels beyond both reaches expect the mean, which works out at (170, 0, 85).
                int toRed = Math.Max(x, y), toBlue = Math.Max(w - 1 - x, h - 1 - y);
                var expected = toRed <= EdgeBleed.Rings ? ((byte)255, (byte)0, (byte)0)
                    : toBlue <= EdgeBleed.Rings ? ((byte)0, (byte)0, (byte)255)
                    : mean;
                Assert.True(expected == got, $"({x},{y}) is {got}, expected {expected}");
            }
    }

    [Fact]
    public void Pictures_with_nothing_to_spread_are_left_alone()
    {
        // With no visible pixel there is no mean colour to fill in, so the zeros must stay.
        var clear = new byte[9 * 5 * 4];
        EdgeBleed.Apply(clear, 9, 5);
        Assert.All(clear, b => Assert.Equal(0, b));

        // Each fourth byte is an opaque alpha; the others vary and wrap at 256 (i = 37 gives 259,
        // stored as 3), so any stray write is likely to show.
        var solid = Enumerable.Range(0, 9 * 5 * 4).Select(i => i % 4 == 3 ? (byte)255 : (byte)(i * 7)).ToArray();
        var copy = (byte[])solid.Clone();
        EdgeBleed.Apply(solid, 9, 5);
        Assert.Equal(copy, solid);
    }

    [Theory]
    [InlineData("cat7")]
    [InlineData("smoke")]
    [InlineData("cfood25")]
    [InlineData("shop_bg")]
    public void Only_the_colour_of_fully_transparent_pixels_changes(string name)
    {
        // A real picture as read back from Skia: transparent pixels all (0,0,0,0).
        var raw = (byte[])renders[name].Pixels.Clone();
        // Clears colour already present under zero alpha, giving Apply real work to do. The array
        // is a clone because the renders are shared with the other tests of this class.
        for (int o = 0; o < raw.Length; o += 4)
            if (raw[o + 3] == 0) raw[o] = raw[o + 1] = raw[o + 2] = 0;
        var bled = (byte[])raw.Clone();

        EdgeBleed.Apply(bled, renders[name].Width, renders[name].Height);

        for (int o = 0; o < raw.Length; o += 4)
        {
            // Alpha must match everywhere, colour only where the pixel is visible. The range ends
            // before o + 3, so it holds just the three colour bytes.
            Assert.Equal(raw[o + 3], bled[o + 3]);
            if (raw[o + 3] != 0) Assert.Equal(raw[o..(o + 3)], bled[o..(o + 3)]);
        }
    }
}
