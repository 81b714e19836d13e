/*
 * Draws small scenes into renderers that store the calls they get instead of painting, then checks
 * the stored boxes, turns, strokes and lines of text. Each test builds its scene with TinyHost,
 * runs a frame, calls Host.Draw and reads the renderer's lists. Text is measured by simple
 * formulas, so the expected widths can be worked out by hand.
 */
using System.Numerics;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Tests.Engine;

public class WidgetDrawTests
{
    /// <summary>
    /// Keeps pictures, strokes and text lines in the order they were drawn, and ignores fills and
    /// clips, which no test here looks at.
    /// </summary>
    sealed class Recorder : IRenderer
    {
        public readonly List<(Rect Dest, float Rotation)> Pictures = [];
        public readonly List<string> Texts = [];
        public void DrawPicture(string name, Rect dest, float rotation, Rgba tint, Rect source) => Pictures.Add((dest, rotation));
        public readonly List<(Rect Rect, float Radius, Rgba Color)> Strokes = [];
        public void FillRoundedRect(Rect rect, float radius, Rgba color) { }
        public void StrokeRoundedRect(Rect rect, float radius, float width, Rgba color) => Strokes.Add((rect, radius, color));
        public void DrawText(IReadOnlyList<string> lines, Rect box, float size, Rgba color, TextAlign align, float lineSpacing) => Texts.AddRange(lines);
        public void PushClip(Rect rect) { }
        public void PopClip() { }
        /// <summary>
        /// Every character is half the size wide: ten characters at size 20 measure 100 by 20.
        /// </summary>
        public Vector2 MeasureText(string text, float size) => new(text.Length * size / 2, size);
    }

    /// <summary>
    /// The pivot is given as fractions of the box. In the first row the box spans 200 to 400 by 350
    /// to 450, so the pivot is (300, 450), which is (0, 50) from the box's centre. A turn of 90
    /// degrees takes that offset to (-50, 0), so the picture must be drawn centred on (350, 450)
    /// for the pivot to stay put.
    /// </summary>
    [Theory]
    [InlineData(90f, 0.5f, 1f)]
    [InlineData(-12f, 0.5f, 0.87f)]
    [InlineData(30f, 0f, 0f)]
    public void A_picture_turns_about_its_pivot_however_the_renderer_turns_it(float degrees, float px, float py)
    {
        // Assigned inside the scene builder; null! only satisfies the compiler until then.
        Image image = null!;
        var host = new TinyHost(scene =>
        {
            var o = scene.Create("tail");
            (o.Position, o.Size, o.Rotation) = (new Vector2(300, 400), new Vector2(200, 100), degrees);
            image = o.Add(new Image("tail") { RotationPivot = new Vector2(px, py) });
        });
        host.Host.Pictures.Register("tail", 200, 100);
        host.Frame();
        var renderer = new Recorder();
        host.Host.Draw(renderer);
        var (dest, rotation) = Assert.Single(renderer.Pictures);
        Assert.Equal(degrees, rotation);

        // The renderer turns about the box's centre: where does the pivot of the drawn box land?
        var box = image.Object.WorldRect;
        var pivot = new Vector2(box.X + px * box.Width, box.Y + py * box.Height);
        var centre = new Vector2(dest.X + dest.Width / 2, dest.Y + dest.Height / 2);
        // The offset is taken from the centre first, because the rotation below turns about the
        // origin; the centre is added back afterwards.
        var drawnPivot = new Vector2(dest.X + px * dest.Width, dest.Y + py * dest.Height) - centre;
        float a = degrees * MathF.PI / 180;
        var landed = centre + new Vector2(drawnPivot.X * MathF.Cos(a) - drawnPivot.Y * MathF.Sin(a), drawnPivot.X * MathF.Sin(a) + drawnPivot.Y * MathF.Cos(a));
        Assert.True(Vector2.Distance(pivot, landed) < 0.01f, $"the pivot moved to {landed}, not {pivot}");
    }

    [Fact]
    public void A_label_draws_its_shown_text_while_its_text_keeps_its_value()
    {
        Label label = null!;
        var host = new TinyHost(scene =>
        {
            var o = scene.Create("n");
            o.Size = new Vector2(200, 50);
            label = o.Add(new Label("120"));
        });
        host.Frame();
        // Changes only what is displayed. The draw must pick up 97, and Text must still read 120
        // afterwards.
        label.Shown = "97";
        var renderer = new Recorder();
        host.Host.Draw(renderer);
        Assert.Equal(["97"], renderer.Texts);
        Assert.Equal("120", label.Text);
    }

    // A round picture button, a pill-shaped text button, a square-cornered box: the ring keeps each one's shape.
    [Theory]
    [InlineData("picture", 88f, 88f, 0f, 44f)]
    [InlineData("pill", 300f, 86f, 43f, 43f)]
    [InlineData("box", 200f, 100f, 0f, 0f)]
    public void The_focus_ring_follows_the_shape_of_its_control(string kind, float w, float h, float panelRadius, float corner)
    {
        FocusRing ring = null!;
        var host = new TinyHost(scene =>
        {
            var o = scene.Create("control");
            (o.Position, o.Size) = (new Vector2(360, 640), new Vector2(w, h));
            // The picture has no panel radius to follow, so its row expects a circle: half of 88
            // is 44. The pill's 43 is likewise half its height of 86, and the box keeps square
            // corners.
            if (kind == "picture") o.Add(new Image("icon"));
            else o.Add(new Panel(Rgba.Hex("#b34d25"), panelRadius));
            o.Add(new Button(() => { }));
            ring = scene.Create("focusRing").Add(new FocusRing());
            ring.Object.Order = 1000;
        });
        host.Frame();
        // The scene holds a single button, so the ring has only that one to land on.
        ring.ShowFirst();
        var renderer = new Recorder();
        host.Host.Draw(renderer);

        Assert.Equal(2, renderer.Strokes.Count);
        // Position is the object's centre, so half the size is taken off to get the corner.
        var control = new Rect(360 - w / 2, 640 - h / 2, w, h);
        foreach (var (rect, radius, _) in renderer.Strokes)
        {
            // How far the ring stands off on the left; the right and bottom must stand off by the
            // same amount. With a distance of 4, the picture's ring would need a radius of 48 and
            // the square box's a radius of 4.
            float grow = control.X - rect.X;
            Assert.True(grow > 0 && Math.Abs(rect.Right - control.Right - grow) < 0.01f && Math.Abs(rect.Bottom - control.Bottom - grow) < 0.01f);
            // Its corners are the control's, grown by as much as the ring stands off it: a circle round a circle.
            Assert.Equal(corner + grow, radius, 0.01f);
        }
        // Order matters here: the inner colour is stroked first, then the outer.
        Assert.Equal([ring.Inner, ring.Outer], renderer.Strokes.Select(s => s.Color));
    }

    // A font that has not met the characters yet measures them as nothing, and a long text as one line.
    sealed class LateFont : IRenderer
    {
        /// <summary>
        /// Holds one entry per DrawText call, so the last entry is the latest draw.
        /// </summary>
        public readonly List<string[]> Texts = [];
        public bool HasGlyphs;
        /// <summary>
        /// Goes from 0 to 1 when the glyphs arrive, which is the renderer's sign that earlier
        /// measurements no longer hold.
        /// </summary>
        public int TextVersion => HasGlyphs ? 1 : 0;
        public void DrawPicture(string name, Rect dest, float rotation, Rgba tint, Rect source) { }
        public void FillRoundedRect(Rect rect, float radius, Rgba color) { }
        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Rgba color) { }
        public void DrawText(IReadOnlyList<string> lines, Rect box, float size, Rgba color, TextAlign align, float lineSpacing) => Texts.Add([.. lines]);
        public void PushClip(Rect rect) { }
        public void PopClip() { }
        /// <summary>
        /// With a width of 0 any text fits its box, so the first layout has no reason to wrap.
        /// </summary>
        public Vector2 MeasureText(string text, float size) => new(HasGlyphs ? text.Length * size / 2 : 0, size);
    }

    [Fact]
    public void A_label_laid_out_before_its_font_had_the_characters_is_laid_out_again_once_it_has()
    {
        var host = new TinyHost(scene =>
        {
            var o = scene.Create("notice");
            o.Size = new Vector2(200, 300);
            o.Add(new Label("the save could not be read and was kept aside", 20));
        });
        host.Frame();
        var font = new LateFont();
        host.Host.Draw(font);
        Assert.Single(font.Texts[^1]);

        // No frame runs between the two draws, so the new layout has to come about during Draw
        // itself.
        font.HasGlyphs = true;
        host.Host.Draw(font);
        Assert.True(font.Texts[^1].Length > 1, string.Join("|", font.Texts[^1]));
        // At size 20 a character is 10 wide, so a line in the 200 wide box holds at most 20. The
        // notice has 45 characters and needs at least three lines.
        Assert.All(font.Texts[^1], l => Assert.True(l.Length * 10 <= 200, l));
    }
}
