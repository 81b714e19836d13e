using System.Globalization;
using ToastCats.Assets.Pictures;

namespace ToastCats.Tests.Pictures;

/// <summary>Players tell guests and materials apart at a glance, so no two may look alike.</summary>
public class PictureDistinctnessTests(HalfScaleRenders renders) : IClassFixture<HalfScaleRenders>
{
    private const int Grid = 6;

    // RMS colour distance (0..255) between 6×6 thumbnails laid on grey. Copies score 0 and
    // recolours of the same shape about 5; the closest distinct pair today scores over 10.
    private const double MinDistance = 7;

    // The same drawing cut out and shown at another size scores under 10 (resampling); a topping
    // drawn differently on the toast than in the box scored 20 to 70.
    private const double SameDrawing = 12;

    [Theory]
    [InlineData("cat", 21)]
    [InlineData("fcat", 21)]
    [InlineData("tfood", 45)]
    [InlineData("atitem", 9)]
    public void Members_of_a_family_look_clearly_different(string prefix, int count)
    {
        var family = renders.Images
            .Where(i => i.Name.StartsWith(prefix, StringComparison.Ordinal) && char.IsDigit(i.Name[prefix.Length]))
            .ToList();
        Assert.Equal(count, family.Count);

        var signatures = family.Select(Signature).ToList();
        var closest = (Distance: double.MaxValue, A: "", B: "");
        for (int i = 0; i < family.Count; i++)
            for (int j = i + 1; j < family.Count; j++)
            {
                double d = Distance(signatures[i], signatures[j]);
                if (d < closest.Distance) closest = (d, family[i].Name, family[j].Name);
            }
        Assert.True(closest.Distance >= MinDistance, $"{closest.A} and {closest.B} look alike (distance {closest.Distance:F1})");
    }

    [Fact]
    public void Every_topping_on_a_toast_reads_as_its_own_icon()
    {
        // The wish bubble shows toast layers ("cfood"), the material box the pantry picture ("ffood",
        // on the cell's badge): cut to what is drawn, each layer must match its own picture closely
        // and look nearer to it than to any other topping's, and no two layers may look alike, or a
        // player who reads the bubble right still serves the wrong toast.
        var toppings = renders.Images
            .Where(i => i.Name.StartsWith("cfood", StringComparison.Ordinal))
            .Select(i => int.Parse(i.Name["cfood".Length..], CultureInfo.InvariantCulture))
            .Where(id => Foods.Table.Single(f => f.Id == id) is { IsBread: false })
            .ToList();
        Assert.Equal(28, toppings.Count);
        var icons = toppings.ToDictionary(id => id, id => Signature(Drawn(renders[$"ffood{id}"])));
        var layers = toppings.ToDictionary(id => id, id => Signature(Drawn(renders[$"cfood{id}"])));
        var misread = new List<string>();
        foreach (var id in toppings)
        {
            var nearest = icons.MinBy(icon => Distance(layers[id], icon.Value));
            double own = Distance(layers[id], icons[id]);
            if (nearest.Key != id || own >= SameDrawing)
                misread.Add($"cfood{id} (own icon {own:F1}, nearest ffood{nearest.Key})");
            var twin = layers.Where(l => l.Key != id).MinBy(l => Distance(layers[id], l.Value));
            if (Distance(layers[id], twin.Value) < MinDistance)
                misread.Add($"cfood{id} (like cfood{twin.Key})");
        }
        Assert.True(misread.Count == 0, "toppings misread on the toast: " + string.Join(", ", misread));
    }

    // Each tap on the box game moves it a stage on; a player must see every one of them happen.
    // Stages 4 and 5 once differed only in how far the flaps leaned, 1 and 2 only in the tape.
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    public void Each_stage_of_the_box_reads_differently_from_the_last(int before, int after)
    {
        double d = Distance(Signature(renders[$"box{before}"]), Signature(renders[$"box{after}"]));
        Assert.True(d >= MinDistance, $"box{before} and box{after} look alike (distance {d:F1})");
    }

    [Fact]
    public void The_signature_notices_a_recoloured_twin()
    {
        // Guards the threshold itself: the same cat with slightly shifted fur must count as alike.
        var cat = renders["cat2"];
        var twin = cat with { Pixels = (byte[])cat.Pixels.Clone() };
        for (int i = 0; i < twin.Pixels.Length; i += 4)
            twin.Pixels[i] = (byte)Math.Min(255, twin.Pixels[i] + 12);
        Assert.True(Distance(Signature(cat), Signature(twin)) < MinDistance);
    }

    /// <summary>The picture cut to the box around its visible pixels.</summary>
    private static RgbaImage Drawn(RgbaImage img)
    {
        int left = img.Width, top = img.Height, right = -1, bottom = -1;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
                if (img.Pixels[(y * img.Width + x) * 4 + 3] > 40)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
        int w = right - left + 1, h = bottom - top + 1;
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            Array.Copy(img.Pixels, ((top + y) * img.Width + left) * 4, pixels, y * w * 4, w * 4);
        return img with { Width = w, Height = h, Pixels = pixels };
    }

    /// <summary>Average colour of each cell of a grid, composited over mid grey.</summary>
    private static double[] Signature(RgbaImage img)
    {
        var sum = new double[Grid * Grid * 3];
        var count = new int[Grid * Grid];
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                int cell = y * Grid / img.Height * Grid + x * Grid / img.Width, o = (y * img.Width + x) * 4;
                double a = img.Pixels[o + 3] / 255.0;
                for (int ch = 0; ch < 3; ch++) sum[cell * 3 + ch] += img.Pixels[o + ch] * a + 128 * (1 - a);
                count[cell]++;
            }
        for (int cell = 0; cell < count.Length; cell++)
            for (int ch = 0; ch < 3; ch++) sum[cell * 3 + ch] /= count[cell];
        return sum;
    }

    private static double Distance(double[] a, double[] b) =>
        Math.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Sum() / a.Length);
}
