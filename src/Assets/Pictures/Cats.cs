using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>The guests: a whole sitting cat for the counter and its face for the cat book.</summary>
internal static class Cats
{
    public const float Cx = 170f;
    public const float Ground = 328f;
    private static readonly SKPoint HeadAt = new(Cx, 124f);
    private static readonly SKPoint BoxHeadAt = new(Cx, 150f);
    private const float HeadScale = 0.8f;

    /// <summary>
    /// The tail's layer shows the bottom half of the whole cat's frame; the tail turns about a
    /// point hidden behind the body, low in the middle, the same for every cat.
    /// </summary>
    public const float TailTop = 170f;
    public static readonly SKPoint TailPivot = new(Cx, 318f);

    /// <summary>The part of the whole cat's frame that a blink or a glance repaints: every cat's eyes lie inside it.</summary>
    public static readonly SKRect EyeBand = new(100, 92, 240, 192);

    /// <summary>The sitting guest without its tail, which is a layer of its own so that it can sway.</summary>
    public static void Whole(SKCanvas c, CatLook cat, Expression e) => Whole(c, cat, e, eyesOnly: false);

    /// <summary>Just the eyes of <paramref name="e"/>, on the fur around them, to lay over the content face.</summary>
    public static void Eyes(SKCanvas c, CatLook cat, Expression e)
    {
        c.Translate(-EyeBand.Left, -EyeBand.Top);
        Whole(c, cat, e, eyesOnly: true);
    }

    private static void Whole(SKCanvas c, CatLook cat, Expression e, bool eyesOnly)
    {
        c.Save();
        Resize(c, cat);
        bool inBox = cat.Has(CatProp.Box);
        var headAt = inBox ? BoxHeadAt : HeadAt;
        if (eyesOnly)
        {
            using var eyes = CatFace.EyeAreas();
            eyes.Transform(SKMatrix.CreateScaleTranslation(HeadScale, HeadScale, headAt.X, headAt.Y));
            c.ClipPath(eyes, SKClipOperation.Intersect, true);
        }
        Shadow(c, Cx, Ground + 2, 118 * cat.Build, 12, 70);
        if (inBox)
        {
            CatProps.BoxBack(c);
            DrawHead(c, cat, headAt, HeadScale, e);
            CatProps.BoxFront(c, cat);
            c.Restore();
            return;
        }

        if (cat.Has(CatProp.Leaf)) CatProps.Leaf(c);
        if (cat.Has(CatProp.Cape)) CatProps.CapeBack(c);
        bool busyRight = BusyRight(cat);
        Body(c, cat, busyRight);
        if (cat.Has(CatProp.Rosette)) CatProps.Rosette(c, Cx, 226);
        if (cat.Has(CatProp.Crumbs)) CatProps.ChestCrumbs(c);
        if (cat.Has(CatProp.Sand)) CatProps.SandMound(c);
        if (cat.Has(CatProp.Cape)) CatProps.CapeFront(c);
        if (cat.Has(CatProp.Yarn)) CatProps.Yarn(c);

        if (cat.Has(CatProp.Ball)) Arm(c, cat, new(212, 222), new(258, 156));
        else if (cat.Has(CatProp.Candy)) Arm(c, cat, new(210, 228), new(246, 206));
        else if (cat.Has(CatProp.Toy)) Arm(c, cat, new(210, 228), new(248, 204));
        else if (cat.Has(CatProp.Yarn)) Arm(c, cat, new(208, 236), new(258, 268));

        DrawHead(c, cat, headAt, HeadScale, e);
        if (cat.Has(CatProp.Scarf)) CatWear.Scarf(c, Cx, 186, 1f, tails: true);
        if (cat.Has(CatProp.Collar)) CatWear.Collar(c, Cx, 184, 1f);
        if (cat.Has(CatProp.Ball)) CatProps.BeachBall(c, 262, 114);
        if (cat.Has(CatProp.Candy)) CatProps.Lollipop(c, 246, 206);
        if (cat.Has(CatProp.Toy)) CatProps.Wand(c, 248, 204);
        if (cat.Has(CatProp.Fishbowl)) CatProps.Fishbowl(c, cat);
        c.Restore();
    }

    /// <summary>The tail alone, in the bottom half of the whole cat's frame; the shy cat's sticks out of its box.</summary>
    public static void TailLayer(SKCanvas c, CatLook cat)
    {
        c.Translate(0, -TailTop);
        Resize(c, cat);
        Tail(c, cat, BusyRight(cat) ? -1 : 1);
    }

    // Small cats shrink toward their feet so they still sit on the counter line.
    public static void Resize(SKCanvas c, CatLook cat)
    {
        if (cat.Size == 1f) return;
        c.Translate(Cx, Ground + 4);
        c.Scale(cat.Size);
        c.Translate(-Cx, -(Ground + 4));
    }

    // A raised right paw holds something, so the tail goes to the left.
    private static bool BusyRight(CatLook cat) => cat.Has(CatProp.Ball | CatProp.Candy | CatProp.Toy | CatProp.Yarn);

    /// <summary>Just the head, for the cat book; things worn below the chin peek in at the bottom.</summary>
    public static void Face(SKCanvas c, CatLook cat)
    {
        // Tall headwear needs a slightly smaller head to stay inside the frame.
        bool tall = cat.Has(CatProp.Bag | CatProp.Nightcap);
        var at = new SKPoint(80f, tall ? 95f : 90f);
        float s = tall ? 0.55f : 0.6f;
        if (cat.Has(CatProp.Leaf))
        {
            c.Save();
            c.Translate(at.X - Cx * 0.42f, 2f);
            c.Scale(0.42f);
            CatProps.LeafBlade(c);
            c.Restore();
        }
        DrawHead(c, cat, at, s, Expression.Content);
        if (cat.Has(CatProp.Scarf)) CatWear.Scarf(c, 80, 142, 0.62f, tails: false);
        if (cat.Has(CatProp.Collar)) CatWear.Collar(c, 80, 140, 0.62f);
        if (cat.Has(CatProp.Cape)) CatProps.CapeCollar(c, 80, 141, 0.62f);
        if (cat.Has(CatProp.Box)) CatProps.BoxEdge(c);
    }

    public static void DrawHead(SKCanvas c, CatLook cat, SKPoint at, float scale, Expression e)
    {
        c.Save();
        c.Translate(at.X, at.Y);
        c.Scale(scale);
        Head(c, cat, e);
        c.Restore();
    }

    public static SKColor PawColor(CatLook cat) => cat.Coat switch
    {
        Coat.Tuxedo or Coat.Bicolor => cat.Belly,
        Coat.Point => cat.Marks,
        _ => cat.Fur,
    };

    public static SKPath BodyPath(float w)
    {
        var p = new SKPath();
        p.MoveTo(Cx - 46 * w, 166);
        p.CubicTo(Cx - 72 * w, 200, Cx - 110 * w, 250, Cx - 102 * w, 298);
        p.CubicTo(Cx - 98 * w, 326, Cx - 60 * w, 330, Cx, 330);
        p.CubicTo(Cx + 60 * w, 330, Cx + 98 * w, 326, Cx + 102 * w, 298);
        p.CubicTo(Cx + 110 * w, 250, Cx + 72 * w, 200, Cx + 46 * w, 166);
        p.Close();
        return p;
    }

    private static void Body(SKCanvas c, CatLook cat, bool rightPawRaised)
    {
        float w = cat.Build;
        using var body = BodyPath(w);
        Blob(c, body, cat.Fur, 0);
        c.Save();
        ClipUnderOutline(c, body);
        if (cat.Belly != cat.Fur)
        {
            bool bib = cat.Coat is Coat.Tuxedo or Coat.Bicolor;
            Oval(c, Cx, bib ? 256 : 258, (bib ? 52 : 44) * w, bib ? 80 : 64, cat.Belly);
        }
        CoatMarks.Body(c, cat, w);
        c.Restore();
        Outline(c, body, Deep(cat.Fur), 3.2f);

        var line = Deep(cat.Fur, 0.3f).WithAlpha(170);
        for (int s = -1; s <= 1; s += 2)
        {
            // Haunch and front-leg creases give the blob its sitting pose.
            Curve(c, line, 2.6f, Cx + s * 100 * w, 300, Cx + s * 100 * w, 252, Cx + s * 64 * w, 262);
            if (!(s == 1 && rightPawRaised))
                Curve(c, line, 2.4f, Cx + s * 56 * w, 240, Cx + s * 60 * w, 280, Cx + s * 56 * w, 306);
        }
        Curve(c, line, 2.4f, Cx, 250, Cx + 2, 280, Cx, 306);
        FrontPaw(c, cat, Cx - 30 * w, 318);
        if (!rightPawRaised) FrontPaw(c, cat, Cx + 30 * w, 318);
    }

    private static void FrontPaw(SKCanvas c, CatLook cat, float x, float y)
    {
        var col = PawColor(cat);
        using var paw = Ellipse(x, y, 25, 14);
        Blob(c, paw, col, 3f, 0.1f);
        var toe = Deep(col, 0.35f);
        Line(c, toe, 2.2f, x - 7, y + 3, x - 7, y + 11);
        Line(c, toe, 2.2f, x + 7, y + 3, x + 7, y + 11);
    }

    /// <summary>A raised front leg ending in a paw, used for tricks, sweets and toys.</summary>
    private static void Arm(SKCanvas c, CatLook cat, SKPoint from, SKPoint to)
    {
        var fur = cat.Coat == Coat.Point ? cat.Marks : cat.Fur;
        using (var outline = StrokePaint(Deep(fur), 34))
            c.DrawLine(from, to, outline);
        using (var fill = StrokePaint(fur, 27.5f))
            c.DrawLine(from, to, fill);
        var pawCol = PawColor(cat);
        using var paw = Circle(to.X, to.Y, 17);
        Blob(c, paw, pawCol, 3f, 0.1f);
        Oval(c, to.X, to.Y + 3, 7, 5.5f, Rgb(0xF5A3B4));
        Dot(c, to.X - 8, to.Y - 6, 3, Rgb(0xF5A3B4));
        Dot(c, to.X, to.Y - 9, 3, Rgb(0xF5A3B4));
        Dot(c, to.X + 8, to.Y - 6, 3, Rgb(0xF5A3B4));
    }

    public static void Tail(SKCanvas c, CatLook cat, int side)
    {
        float w = Math.Min(cat.Build, 1.04f); // chubby cats keep a tail that stays on the canvas
        using var path = new SKPath();
        // From the pivot, hidden behind the body, to where the tail comes out at the side.
        path.MoveTo(TailPivot);
        path.LineTo(Cx + side * 70 * cat.Build, 322);
        path.CubicTo(Cx + side * 150 * w, 330, Cx + side * 158 * w, 262, Cx + side * 136 * w, 222);
        path.QuadTo(Cx + side * 128 * w, 206, Cx + side * 140 * w, 194);
        TailStroke(c, cat, path, 31, 24.5f, 8);
        if (cat.Coat is Coat.Tuxedo or Coat.Calico)
            Dot(c, Cx + side * 140 * w, 194, 11, cat.Coat == Coat.Tuxedo ? cat.Belly : cat.Marks);
    }

    /// <summary>A tail along a path, <paramref name="width"/> thick in its coat's colour, outlined to <paramref name="outlined"/>, with rings of <paramref name="ring"/> for a striped coat.</summary>
    public static void TailStroke(SKCanvas c, CatLook cat, SKPath path, float outlined, float width, float ring)
    {
        var col = cat.Coat is Coat.Point or Coat.Van ? cat.Marks : cat.Fur;
        using (var outline = StrokePaint(Deep(col), outlined))
            c.DrawPath(path, outline);
        using (var fill = StrokePaint(col, width))
            c.DrawPath(path, fill);
        if (cat.Coat is Coat.Tabby or Coat.Ticked or Coat.Tortie or Coat.Spotted)
        {
            // Rings on the tail; a dash pattern along the same curve keeps them on it.
            using var rings = StrokePaint(cat.Marks.WithAlpha(cat.Coat == Coat.Ticked ? (byte)150 : (byte)255), width);
            rings.StrokeCap = SKStrokeCap.Butt;
            rings.PathEffect = SKPathEffect.CreateDash([ring, ring * 1.75f], ring / 2);
            c.DrawPath(path, rings);
        }
    }

    // Head in local units: centred on (0,0), about 200 wide; ears reach up to about -125.
    public static SKPath HeadPath(CatLook cat)
    {
        float k = 1f + (cat.Build - 1f) * 0.5f;
        var p = new SKPath();
        p.MoveTo(0, -80);
        p.CubicTo(56 * k, -80, 96 * k, -58, 102 * k, -8);
        p.CubicTo(108 * k, 42, 62 * k, 80, 0, 80);
        p.CubicTo(-62 * k, 80, -108 * k, 42, -102 * k, -8);
        p.CubicTo(-96 * k, -58, -56 * k, -80, 0, -80);
        p.Close();
        return p;
    }

    private static void Head(SKCanvas c, CatLook cat, Expression e)
    {
        bool down = e == Expression.Sad;
        Ear(c, cat, -1, down);
        Ear(c, cat, 1, down);
        using var head = HeadPath(cat);
        Blob(c, head, cat.Fur, 0, 0.12f);
        c.Save();
        ClipUnderOutline(c, head);
        CoatMarks.Head(c, cat);
        c.Restore();
        Outline(c, head, Deep(cat.Fur), 3.6f);
        if (cat.Ears == EarKind.Folded)
        {
            FoldedEar(c, cat, -1, down);
            FoldedEar(c, cat, 1, down);
        }
        CatFace.Draw(c, cat, e);
        if (e == Expression.SoSo && cat.Eyes != EyeKind.Content)
        {
            // Half-lowered lids: the fur and its marks come down over the top of the eyes.
            c.Save();
            using (var lids = CatFace.LidAreas()) c.ClipPath(lids, SKClipOperation.Intersect, true);
            Blob(c, head, cat.Fur, 0, 0.12f);
            CoatMarks.Head(c, cat);
            c.Restore();
            CatFace.LidLines(c, cat);
        }
        if (cat.Has(CatProp.Sand)) CatProps.SandHeap(c);
        if (cat.Has(CatProp.Bow)) CatWear.Bow(c, 64, -78);
        if (cat.Has(CatProp.Flower)) CatWear.EarFlower(c, -62, -74);
        if (cat.Has(CatProp.Butterfly)) CatWear.Butterfly(c, 86, -112);
        if (cat.Has(CatProp.Nightcap)) CatWear.Nightcap(c);
        if (cat.Has(CatProp.Bag)) CatWear.Bag(c);
        if (cat.Has(CatProp.Drop)) CatWear.SweatDrop(c, 96, -42);
    }

    private static SKColor EarColor(CatLook cat, int side) => cat.Coat switch
    {
        Coat.Point => cat.Marks,
        Coat.Van => cat.Marks,
        Coat.Calico => side < 0 ? cat.Marks : cat.Marks2,
        Coat.Cow when side > 0 => cat.Marks,
        Coat.Tortie when side < 0 => cat.Marks,
        _ => cat.Fur,
    };

    private static void Ear(SKCanvas c, CatLook cat, int s, bool down)
    {
        if (cat.Ears == EarKind.Folded) return;
        c.Save();
        // A sad cat lays its ears out to the sides, turning each about its base.
        if (down) c.RotateDegrees(s * 42, s * 58, -50);
        var (outer, tip, inner, round) = cat.Ears switch
        {
            EarKind.Big => (new SKPoint(100, -6), new SKPoint(94, -142), new SKPoint(18, -72), 0.16f),
            EarKind.Round => (new SKPoint(94, -22), new SKPoint(72, -112), new SKPoint(26, -76), 0.3f),
            _ => (new SKPoint(96, -16), new SKPoint(80, -124), new SKPoint(22, -76), 0.2f),
        };
        outer.X *= s; tip.X *= s; inner.X *= s;
        var col = EarColor(cat, s);
        using (var ear = EarPath(outer, tip, inner, round, 7f))
            Blob(c, ear, col, 3.4f, 0.1f);
        var mid = new SKPoint((outer.X + inner.X) / 2, (outer.Y + inner.Y) / 2 - 6);
        var pink = Mix(Rgb(0xF7A6B8), col, cat.DarkFace ? 0.45f : 0.15f);
        using var innerEar = EarPath(Lerp(outer, mid, 0.45f), Lerp(tip, mid, 0.32f), Lerp(inner, mid, 0.45f), round, 3f);
        Vertical(c, innerEar, Light(pink, 0.2f), pink);
        c.Restore();
    }

    private static SKPath EarPath(SKPoint outer, SKPoint tip, SKPoint inner, float round, float bulge)
    {
        var centre = new SKPoint((outer.X + tip.X + inner.X) / 3, (outer.Y + tip.Y + inner.Y) / 3);
        var p = new SKPath();
        p.MoveTo(outer);
        p.QuadTo(Push(Lerp(outer, tip, 0.5f), centre, bulge), Lerp(tip, outer, round));
        p.QuadTo(tip, Lerp(tip, inner, round));
        p.QuadTo(Push(Lerp(tip, inner, 0.5f), centre, bulge), inner);
        p.Close();
        return p;
    }

    private static void FoldedEar(SKCanvas c, CatLook cat, int s, bool down)
    {
        var col = EarColor(cat, s);
        c.Save();
        if (down) c.RotateDegrees(s * 18, s * 30, -74);
        using var flap = new SKPath();
        flap.MoveTo(s * 30, -74);
        flap.QuadTo(s * 60, -104, s * 90, -70);
        flap.QuadTo(s * 80, -56, s * 66, -58);
        flap.QuadTo(s * 48, -66, s * 30, -74);
        flap.Close();
        Blob(c, flap, col, 3.2f, 0.12f);
        c.Restore();
    }

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    private static SKPoint Push(SKPoint p, SKPoint away, float d)
    {
        float dx = p.X - away.X, dy = p.Y - away.Y, len = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
        return new SKPoint(p.X + dx / len * d, p.Y + dy / len * d);
    }
}
