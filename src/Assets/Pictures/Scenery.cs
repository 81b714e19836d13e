/*
 * Paints the shop's backdrop, the sky and title tiles and the title art, all in canvas units and
 * from back to front. ShopBackdrop runs the private steps in a fixed order: the wall is painted
 * whole, WindowFrame then erases the glass from it, and shelves, plant and floor follow. The
 * window's place comes from PictureBook.ShopWindowGlass and the line between wall and floor from
 * WallBottom, so moving either moves what is built on it. TitleArt stands apart and puts its
 * mascot together from Cats, Breads and shapes of its own.
 */
using SkiaSharp;
using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>Full backdrops and tiles: the shop interior, the sky behind the window, the title pattern and art.</summary>
internal static class Scenery
{
    /// <summary>
    /// The height where the wall meets the floor. PhotoArt.ShopSide keeps its own copy of 704 and
    /// repeats the stripes, rail and board heights, so a change here needs the same change there or
    /// the two pictures no longer line up.
    /// </summary>
    private const float WallBottom = 704f;

    /// <summary>
    /// Turns position and size into edges: (200, 144, 320, 256) gives right 520 and bottom 400.
    /// </summary>
    private static SKRect ShopWindow
    {
        get
        {
            var (x, y, w, h) = PictureBook.ShopWindowGlass;
            return SKRect.Create(x, y, w, h);
        }
    }

    public static void ShopBackdrop(SKCanvas c)
    {
        // Wall must come before WindowFrame, which clears whatever has been painted inside the
        // glass. Anything painted there later, such as the plant, stays in front of the sky.
        Wall(c);
        WindowFrame(c);
        Shelf(c, 26, 300, 150, [(0xF27F8F, 0xFFFFFF), (0xF6C35A, 0xE8864A), (0x9ACB76, 0xFFF4DC)]);
        Shelf(c, 544, 470, 150, [(0xB69AE0, 0xFFFFFF), (0xF59E6A, 0xFFF4DC), (0xF27F8F, 0xE8864A)]);
        // The pot's base is at y 414, the top of the sill that WindowFrame draws 14 units below
        // the glass.
        Plant(c, 488, ShopWindow.Bottom + 14);
        Floor(c);
    }

    private static void Wall(SKCanvas c)
    {
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, 720, WallBottom));
            Vertical(c, wall, Rgb(0xF8E3CD), Rgb(0xF1D2B6));
        }
        // Stripes are 34 wide and start every 80 units. They end at 580, where the rail painted
        // below hides their ends.
        using (var stripe = FillPaint(Rgba(0xFFF4E6, 120)))
            for (float x = 20; x < 720; x += 80)
                c.DrawRect(new SKRect(x, 0, x + 34, 580), stripe);
        // Every second column drops by half a row: x 57 stays, x 137 moves down 35, x 217 stays
        // again. The last row is at 530, so its lowered dots end at 569, just above the rail at
        // 572.
        for (float y = 40; y < 570; y += 70)
            for (float x = 57; x < 720; x += 80)
                Dot(c, x, y + (x % 160 < 80 ? 0 : 35), 4, Rgba(0xE9B9A0, 140));
        using (var wainscot = new SKPath())
        {
            wainscot.AddRect(new SKRect(0, 580, 720, WallBottom));
            Vertical(c, wainscot, Rgb(0xE4B89A), Rgb(0xD6A688));
        }
        for (float x = 0; x < 720; x += 60)
            Line(c, Rgba(0xB98468, 120), 2.4f, x, 600, x, WallBottom);
        // Painted after the stripes and the wainscot, the rail covers the join between them at y
        // 580.
        using (var rail = new SKPath())
        {
            rail.AddRect(new SKRect(0, 572, 720, 594));
            Vertical(c, rail, Rgb(0xE8C09C), Rgb(0xC99676));
        }
    }

    private static void WindowFrame(SKCanvas c)
    {
        var frame = Rgb(0xE9C7A0);
        var glass = ShopWindow;
        // Painted solid, 22 units larger than the glass on each side; cutting the glass out of it
        // leaves the frame.
        using (var outer = RoundRect(glass.Left - 22, glass.Top - 22, glass.Width + 44, glass.Height + 44, 34))
            Blob(c, outer, frame, 4f, 0.15f);
        // The rounded corners keep the frame opaque in the corners of the glass rectangle. The
        // pane's outline has to follow the cut, which would otherwise erase its inner half.
        using (var pane = RoundRect(glass.Left, glass.Top, glass.Width, glass.Height, 20))
        {
            // The glass is cut out of the wall: the game scrolls its sky behind the backdrop.
            using (var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear })
                c.DrawPath(pane, cut);
            Outline(c, pane, Deep(frame, 0.3f), 3f);
        }
        // The cross bars come after the cut so that they stay opaque against the sky.
        Line(c, frame, 14, glass.MidX, glass.Top, glass.MidX, glass.Bottom);
        Line(c, frame, 14, glass.Left, glass.MidY, glass.Right, glass.MidY);
        using (var sill = RoundRect(glass.Left - 40, glass.Bottom + 14, glass.Width + 80, 24, 12))
            Blob(c, sill, Rgb(0xDDB088), 3f, 0.2f);
        for (int s = -1; s <= 1; s += 2)
        {
            // Here s is -1 for the left curtain and 1 for the right, so subtracting a multiple of
            // s moves towards the middle of the window and adding one moves outwards. The left
            // curtain hangs from x 170 to 250 at the top and covers part of the glass.
            float edge = s < 0 ? glass.Left - 30 : glass.Right + 30;
            using var curtain = new SKPath();
            curtain.MoveTo(edge, glass.Top - 40);
            curtain.LineTo(edge - s * 80, glass.Top - 40);
            curtain.CubicTo(edge - s * 60, glass.Top + 100, edge - s * 10, glass.Top + 180, edge + s * 4, glass.Bottom + 10);
            curtain.CubicTo(edge + s * 20, glass.Top + 160, edge + s * 12, glass.Top + 60, edge, glass.Top - 40);
            curtain.Close();
            Blob(c, curtain, Rgb(0xF5B7B5), 3f, 0.15f);
        }
        // The rod spans y 94 to 108 and is drawn last to hide the curtains' top edge at 104.
        using (var rod = RoundRect(glass.Left - 120, glass.Top - 50, glass.Width + 240, 14, 7))
            Blob(c, rod, Rgb(0xC99676), 2.6f);
    }

    /// <summary>
    /// Here y is the top of the board: the jars stand up from it and the brackets hang below.
    /// </summary>
    private static void Shelf(SKCanvas c, float x, float y, float w, (uint Jam, uint Lid)[] jars)
    {
        using (var board = RoundRect(x, y, w, 16, 6))
            Blob(c, board, Rgb(0xC99270), 3f, 0.2f);
        Line(c, Rgb(0xA87458), 6, x + 20, y + 16, x + 30, y + 40);
        Line(c, Rgb(0xA87458), 6, x + w - 20, y + 16, x + w - 30, y + 40);
        for (int i = 0; i < jars.Length; i++)
        {
            // The jars share the width less 16 units at each end. With w 150 and three jars a slot
            // is 39.3 wide and a jar 31.3, which leaves gaps of 8; heights alternate between 46
            // and 58.
            float jx = x + 16 + i * (w - 32) / jars.Length, jw = (w - 32) / jars.Length - 8, h = 46 + (i % 2) * 12;
            using var jar = RoundRect(jx, y - h, jw, h, 10);
            // Jam and lid are mixed with 0xF1D2B6, the lower colour of the wall's gradient, so a
            // new wall colour should be repeated here.
            Blob(c, jar, Mix(Rgb(jars[i].Jam), Rgb(0xF1D2B6), 0.25f), 2.6f, 0.2f);
            // The lid reaches 2 units down over the jar and 2 out on each side, so no gap shows
            // between them.
            using var lid = RoundRect(jx - 2, y - h - 10, jw + 4, 12, 5);
            Blob(c, lid, Mix(Rgb(jars[i].Lid), Rgb(0xF1D2B6), 0.2f), 2.4f);
            Line(c, Rgba(0xFFFFFF, 110), 4, jx + 7, y - h + 10, jx + 7, y - 10);
        }
    }

    private static void Plant(SKCanvas c, float x, float y)
    {
        foreach (var (a, l) in new (float, float)[] { (-40, 44), (-12, 56), (18, 50), (44, 40) })
        {
            // Each leaf is built upright and turned about (x, y - 30), a point inside the pot.
            // Without the Restore the angles would add up, and the second leaf would stand at -52
            // instead of -12.
            c.Save();
            c.RotateDegrees(a, x, y - 30);
            using var leaf = Ellipse(x, y - 30 - l / 2, 10, l / 2);
            Blob(c, leaf, Rgb(0xA6CC8A), 2.4f);
            c.Restore();
        }
        // The pot follows the leaves so that it hides where they meet.
        using var pot = new SKPath();
        pot.AddPoly([new(x - 26, y - 40), new(x + 26, y - 40), new(x + 20, y), new(x - 20, y)]);
        Blob(c, pot, Rgb(0xE8A58A), 2.6f);
    }

    private static void Floor(SKCanvas c)
    {
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, WallBottom, 720, 1280));
            Vertical(c, floor, Rgb(0xD2A47A), Rgb(0xB9875E));
        }
        var seam = Rgba(0x8E6044, 150);
        float y = WallBottom + 20;
        for (int row = 0; y < 1280; row++)
        {
            // Rows grow by 6 units towards the viewer: 44, 50, 56 and so on. The ninth starts at
            // 1244 and runs past the bottom edge at 1280, where the canvas cuts it off.
            float h = 44 + row * 6;
            Line(c, seam, 2.6f, 0, y + h, 720, y + h);
            // Odd rows shift by 110, half a board, so that joints never line up between
            // neighbouring rows.
            for (float x = (row % 2) * 110 + 60; x < 720; x += 220)
                Line(c, seam, 2.4f, x, y, x, y + h);
            Line(c, Rgba(0xFFFFFF, 30), 4, 0, y + 4, 720, y + 4);
            y += h;
        }
        using var skirting = new SKPath();
        skirting.AddRect(new SKRect(0, WallBottom, 720, WallBottom + 20));
        Vertical(c, skirting, Rgb(0xB07C5C), Rgb(0x9C6C50));
    }

    public static void SkyTile(SKCanvas c)
    {
        using (var sky = new SKPath())
        {
            sky.AddRect(new SKRect(0, 0, 256, 256));
            Vertical(c, sky, Rgb(0xA6D6F2), Rgb(0xE3F3FB));
        }
        // The last cloud reaches x 269, 13 units past the tile's right edge, so it relies on
        // Wrapped to join up from tile to tile. The clouds stay between y 22 and 219, clear of the
        // top and bottom.
        Wrapped(c, 256, 256, false, t =>
        {
            Cloud(t, 60, 62, 1.0f);
            Cloud(t, 196, 132, 0.8f);
            Cloud(t, 110, 206, 0.65f);
            Cloud(t, 246, 40, 0.5f);
        });
    }

    private static void Cloud(SKCanvas c, float x, float y, float k)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(x - 46 * k, y - 4 * k, x + 46 * k, y + 20 * k), 12 * k, 12 * k);
        body.AddCircle(x - 22 * k, y, 20 * k);
        body.AddCircle(x + 4 * k, y - 10 * k, 26 * k);
        body.AddCircle(x + 28 * k, y + 2 * k, 18 * k);
        // Merges the overlapping shapes into one outline. Simplify returns null when it fails; the
        // copy then stands in, as a path of its own for the using to dispose.
        using var cloud = body.Simplify() ?? new SKPath(body);
        Vertical(c, cloud, Rgba(0xFFFFFF, 245), Rgba(0xEAF4FB, 235));
    }

    /// <summary>
    /// The title's backdrop: a few small paw prints a shade deeper than the peach, so the logo and the
    /// mascot stand on a quiet ground rather than a busy one.
    /// </summary>
    public static void TitlePattern(SKCanvas c)
    {
        using (var peach = new SKPath())
        {
            peach.AddRect(new SKRect(0, 0, 256, 256));
            Flat(c, peach, Rgb(0xFFD8C0));
        }
        // Set well inside the tile, the prints repeat without meeting its edges.
        Paw(c, 64, 64, 26, Rgb(0xF9CCB3), -16);
        // Half a tile from the first print in both directions, so the diagonal spacing carries on
        // across repeated tiles.
        Paw(c, 192, 192, 26, Rgb(0xF9CCB3), 14);
    }

    /// <summary>
    /// The look of the title's cat. TitleArt uses its colours for the tail, body and paws, and
    /// Cats.DrawHead takes the whole look for the head.
    /// </summary>
    private static readonly CatLook Mascot = new(0, Rgb(0xF6B878), Rgb(0xE39052), Rgb(0xE39052), Rgb(0xFFF5E6),
        Coat.Tabby, EarKind.Pointed, EyeKind.Content, Rgb(0x8CC66C), Rgb(0x8CC66C), MouthKind.Open, CatProp.None);

    public static void TitleArt(SKCanvas c)
    {
        Shadow(c, 260, 346, 180, 12, 70);
        using (var tail = new SKPath())
        {
            tail.MoveTo(380, 318);
            tail.CubicTo(446, 322, 466, 250, 436, 206);
            // Two strokes along one path: the darker one is 6.5 units wider and shows as a rim of
            // 3.25 on each side.
            Outline(c, tail, Deep(Mascot.Fur), 31);
            Outline(c, tail, Mascot.Fur, 24.5f);
        }
        using (var body = Ellipse(260, 272, 146, 78))
            Blob(c, body, Mascot.Fur, 3.6f);
        Cats.DrawHead(c, Mascot, new SKPoint(260, 126), 0.9f, Expression.Content);
        // The with expression makes a changed copy, so Breads.Milk keeps its colours for its other
        // uses.
        var toast = Breads.Milk with { Inside = Rgb(0xFFEFCF), Crust = Rgb(0xDE9A52) };
        // Slice, butter and shine share one tilt of 4 degrees; the Restore ends it before the paws
        // are drawn.
        c.Save();
        c.RotateDegrees(-4, 260, 270);
        Breads.Slice(c, toast, new SKRect(142, 196, 378, 340), 10);
        using (var butter = RoundRect(238, 254, 46, 32, 8))
            Blob(c, butter, Rgb(0xFFE98E), 2.6f);
        Shine(c, 252, 260, 9, 4, 200);
        c.Restore();
        // The paws at x 152 and 368 come after the toast, so they lie over its side edges and seem
        // to hold it.
        for (int s = -1; s <= 1; s += 2)
        {
            float x = 260 + s * 108;
            using var paw = Ellipse(x, 226, 27, 21);
            Blob(c, paw, Mascot.Belly, 3.2f, 0.1f);
            Line(c, Deep(Mascot.Belly, 0.35f), 2.4f, x - 7, 232, x - 7, 242);
            Line(c, Deep(Mascot.Belly, 0.35f), 2.4f, x + 7, 232, x + 7, 242);
        }
        foreach (var (x, y, r) in new (float, float, float)[] { (92, 70, 18), (440, 96, 14), (64, 200, 11), (480, 170, 10), (120, 310, 8) })
        {
            using var s = Sparkle(x, y, r);
            Blob(c, s, Rgb(0xFFE27A), 2f);
        }
        using var heart = Heart(420, 40, 36, 32);
        Ball(c, heart, Rgb(0xFF86AA), 2.6f);
        using var small = Heart(100, 130, 22, 20);
        Ball(c, small, Rgb(0xFFA6C0), 2f);
    }
}
