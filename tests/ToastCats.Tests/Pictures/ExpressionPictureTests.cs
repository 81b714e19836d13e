using ToastCats.Assets.Pictures;

namespace ToastCats.Tests.Pictures;

/// <summary>Every guest's faces and layers: drawn from its own face, changing only what they should, and lined up.</summary>
public class ExpressionPictureTests(HalfScaleRenders renders) : IClassFixture<HalfScaleRenders>
{
    static readonly string[] Layers = ["cat", "catblink", "catlook", "catjoy", "catsoso", "catsad", "cattail"];
    const float S = HalfScaleRenders.Scale;

    public static TheoryData<int> CatNumbers => [.. Enumerable.Range(1, 21)];

    [Fact]
    public void Each_cat_has_every_layer_side_by_side_in_the_book_and_so_on_the_contact_sheet()
    {
        var names = PictureBook.All.Select(p => p.Name).ToList();
        foreach (int n in Enumerable.Range(1, 21))
        {
            int first = names.IndexOf($"cat{n}");
            Assert.Equal(Layers.Select(l => $"{l}{n}"), names.Skip(first).Take(Layers.Length));
        }
        var band = PictureBook.CatEyeBand;
        Assert.True(PictureBook.TryGet("catblink1", out var eyes));
        Assert.Equal(((int)band.Width, (int)band.Height), (eyes.Width, eyes.Height));
        Assert.True(PictureBook.TryGet("cattail1", out var tail));
        Assert.Equal((340, 340 - (int)PictureBook.CatTailTop), (tail.Width, tail.Height));
    }

    [Theory]
    [MemberData(nameof(CatNumbers))]
    public void The_verdict_faces_change_the_head_and_leave_the_body_as_it_is(int n)
    {
        var content = renders[$"cat{n}"];
        var faces = new[] { "catjoy", "catsoso", "catsad" }.Select(f => renders[$"{f}{n}"]).Prepend(content).ToList();
        // The face lies between the ears and the chin; nothing changes below the chest (y 230 of 340).
        // Half-lowered lids and a flat mouth are the smallest change: some 60 pixels of this size.
        for (int i = 0; i < faces.Count; i++)
        {
            Assert.Equal(0, Changed(content, faces[i], 0, 230, 340, 340));
            for (int j = i + 1; j < faces.Count; j++)
                Assert.True(Changed(faces[i], faces[j], 90, 60, 250, 200) >= 50, $"{faces[i].Name} and {faces[j].Name} look alike");
        }
    }

    [Theory]
    [MemberData(nameof(CatNumbers))]
    public void The_blink_and_the_glance_lie_exactly_over_the_eyes(int n)
    {
        var look = CatLooks.Table[n - 1];
        var band = ToastCats.Assets.Pictures.Cats.EyeBand;
        var info = new PictureInfo("eyes", (int)band.Width, (int)band.Height);
        // The content face's own eyes, drawn as an overlay, must repaint the picture with what it already shows.
        var own = PictureBook.Draw(info, c => ToastCats.Assets.Pictures.Cats.Eyes(c, look, Expression.Content), S);
        var whole = renders[$"cat{n}"];
        // Shifted by a single pixel, the eyes' outlines would differ all round; the smoothing of a few
        // edges (a see-through bag, dark fur) may differ a little.
        int ox = (int)(band.Left * S), oy = (int)(band.Top * S), covered = 0, off = 0;
        for (int y = 0; y < own.Height; y++)
            for (int x = 0; x < own.Width; x++)
            {
                int o = (y * own.Width + x) * 4, w = ((y + oy) * whole.Width + x + ox) * 4;
                if (own.Pixels[o + 3] < 255) continue;
                covered++;
                int d = Enumerable.Range(0, 3).Max(ch => Math.Abs(own.Pixels[o + ch] - whole.Pixels[w + ch]));
                Assert.True(d <= 24, $"cat{n}: the overlay differs by {d} at ({x + ox}, {y + oy})");
                if (d > 3) off++;
            }
        Assert.True(covered > own.Width * own.Height / 10, "the overlay covers the eyes");
        Assert.True(off <= covered / 100, $"cat{n}: {off} of {covered} pixels differ");
        foreach (var layer in new[] { "catblink", "catlook" })
            Assert.True(Changed(own, renders[$"{layer}{n}"], 0, 0, band.Width, band.Height) >= 40, $"{layer}{n} changes the eyes");
    }

    [Fact]
    public void The_guest_places_the_layers_where_the_pictures_draw_them()
    {
        var band = PictureBook.CatEyeBand;
        Assert.Equal(new ToastCats.Engine.Scenes.Rect(band.X, band.Y, band.Width, band.Height), ToastCats.Game.Scenes.GuestTemplate.EyeBand);
        Assert.Equal(ToastCats.Game.Scenes.GuestTemplate.TailTop, PictureBook.CatTailTop);
        var pivot = PictureBook.CatTailPivot;
        Assert.Equal(new System.Numerics.Vector2(pivot.X, pivot.Y), ToastCats.Game.Scenes.GuestTemplate.TailPivot);
    }

    [Fact]
    public void The_tail_turns_about_a_point_inside_every_body()
    {
        var pivot = ToastCats.Assets.Pictures.Cats.TailPivot;
        foreach (int n in Enumerable.Range(1, 21))
        {
            var img = renders[$"cat{n}"];
            int o = ((int)(pivot.Y * S) * img.Width + (int)(pivot.X * S)) * 4;
            Assert.True(img.Pixels[o + 3] == 255, $"cat{n} does not hide its tail's pivot");
        }
    }

    /// <summary>How many pixels of a region (in picture units) differ clearly in some channel.</summary>
    static int Changed(RgbaImage a, RgbaImage b, float x0, float y0, float x1, float y1)
    {
        int count = 0;
        for (int y = (int)(y0 * S); y < Math.Min(a.Height, (int)(y1 * S)); y++)
            for (int x = (int)(x0 * S); x < Math.Min(a.Width, (int)(x1 * S)); x++)
            {
                int o = (y * a.Width + x) * 4;
                if (Enumerable.Range(0, 4).Any(ch => Math.Abs(a.Pixels[o + ch] - b.Pixels[o + ch]) > 40)) count++;
            }
        return count;
    }
}
