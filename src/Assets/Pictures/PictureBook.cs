using System.Runtime.CompilerServices;
using SkiaSharp;

// The picture tests check the edge bleed on small hand-made pixels as well.
[assembly: InternalsVisibleTo("ToastCats.Tests")]

namespace ToastCats.Assets.Pictures;

/// <summary>Every picture of the game, drawn on demand from code at any scale.</summary>
public static class PictureBook
{
    /// <summary>
    /// The glass of the shop window in "shop_bg", in canvas units: transparent there (between the frame's
    /// rounded corners and cross bars) so that the game can scroll "sky_tile" behind it. It is as tall as
    /// the tile, which repeats only left-right, so the sky shows at 1:1 without a seam.
    /// </summary>
    public static readonly (float X, float Y, float Width, float Height) ShopWindowGlass = (200, 144, 320, 256);

    /// <summary>
    /// The paw plaque on the front of "counter", in the picture's units (720 × 420): low on the front,
    /// clear of the buttons that stand on the counter's top.
    /// </summary>
    public static readonly (float X, float Y, float Width, float Height) CounterEmblem = (302, 300, 116, 88);

    /// <summary>
    /// How a guest's layers fit its picture "catN" (340 × 340): "catblinkN" and "catlookN" cover this band of it,
    /// and "cattailN" its bottom half from this line, turning about this point of its own (in fractions of its size).
    /// </summary>
    public static readonly (float X, float Y, float Width, float Height) CatEyeBand =
        (Cats.EyeBand.Left, Cats.EyeBand.Top, Cats.EyeBand.Width, Cats.EyeBand.Height);
    public static readonly float CatTailTop = Cats.TailTop;

    /// <summary>How far in (of a toast layer's 220 units) the bites of "bite1cfoodN" to "bite3cfoodN" reach at their deepest.</summary>
    public static IReadOnlyList<float> BiteDepths => Bites.Deepest;
    public static readonly (float X, float Y) CatTailPivot = (Cats.TailPivot.X / 340f, (Cats.TailPivot.Y - Cats.TailTop) / (340f - Cats.TailTop));

    private sealed record Entry(PictureInfo Info, Action<SKCanvas> Draw);

    private static readonly Entry[] Entries = BuildTable();
    private static readonly Dictionary<string, Entry> ByName = Entries.ToDictionary(e => e.Info.Name, StringComparer.Ordinal);

    /// <summary>Every picture with its size in canvas units, in a stable order.</summary>
    public static IReadOnlyList<PictureInfo> All { get; } = Array.AsReadOnly(Entries.Select(e => e.Info).ToArray());

    // One line a picture (or a loop for the numbered families) so adding art stays trivial.
    private static Entry[] BuildTable()
    {
        var t = new List<Entry>();
        void Add(string name, int w, int h, Action<SKCanvas> draw) => t.Add(new Entry(new PictureInfo(name, w, h), draw));

        // Each guest's layers side by side: its content self, the eyes of a blink and of a glance,
        // the three verdict faces, the tail and the steps of its walk.
        int bandW = (int)Cats.EyeBand.Width, bandH = (int)Cats.EyeBand.Height, tailH = 340 - (int)Cats.TailTop;
        foreach (var cat in CatLooks.Table)
        {
            int n = cat.Number;
            Add($"cat{n}", 340, 340, c => Cats.Whole(c, cat, Expression.Content));
            Add($"catblink{n}", bandW, bandH, c => Cats.Eyes(c, cat, Expression.Blink));
            Add($"catlook{n}", bandW, bandH, c => Cats.Eyes(c, cat, Expression.Look));
            Add($"catjoy{n}", 340, 340, c => Cats.Whole(c, cat, Expression.Joy));
            Add($"catsoso{n}", 340, 340, c => Cats.Whole(c, cat, Expression.SoSo));
            Add($"catsad{n}", 340, 340, c => Cats.Whole(c, cat, Expression.Sad));
            Add($"cattail{n}", 340, tailH, c => Cats.TailLayer(c, cat));
            for (int step = 0; step < CatWalk.Steps; step++)
            {
                int k = step;
                Add($"catwalk{n}_{k + 1}", 340, 340, c => CatWalk.Draw(c, cat, k));
            }
        }
        foreach (var cat in CatLooks.Table) Add($"fcat{cat.Number}", 160, 160, c => Cats.Face(c, cat));
        foreach (var cat in CatLooks.Table) Add($"catnap{cat.Number}", CatNap.Width, CatNap.Height, c => CatNap.Draw(c, cat));
        foreach (var food in Foods.Table) Add($"cfood{food.Id}", 220, 160, food.Layer);
        // A bread on the guest's plate, with one, two and three bites gone.
        foreach (var food in Foods.Table.Where(f => f.IsBread))
            for (int bites = 1; bites <= Bites.Count; bites++)
            {
                int k = bites;
                Add($"bite{k}cfood{food.Id}", 220, 160, c => Bites.Layer(c, food, k));
            }
        foreach (var food in Foods.Table) Add($"ffood{food.Id}", 150, 150, food.Pantry);
        foreach (var food in Foods.Table) Add($"tfood{food.Id}", 110, 110, c => Foods.Thumb(c, food));

        Add("item_border2", 160, 128, Interface.ItemCard);
        Add("item_lock", 160, 128, Interface.ItemLock);
        Add("like_box", 260, 200, Interface.WishBubble);
        Add("plate", 240, 80, Interface.Plate);
        Add("heart_like", 120, 110, Interface.HeartLike);
        Add("heart_normal", 120, 110, Interface.HeartNormal);
        Add("heart_bad", 120, 110, Interface.HeartBad);
        Add("icon_coin", 64, 64, Interface.Coin);
        Add("icon_heart", 64, 64, Interface.HeartIcon);
        Add("counter", 720, 420, Shop.Counter);
        Add("machine", 280, 300, Shop.Machine);
        Add("machine_on", 280, 300, Shop.MachineGlow);
        Add("smoke", 140, 140, Interface.Smoke);
        Add("bar_frame", 250, 34, Interface.BarFrame);
        Add("bar_fill", 230, 23, Interface.BarFill);
        Add("exp_fill", 300, 14, Interface.ExpFill);
        Add("shop_bg", 720, 1280, Scenery.ShopBackdrop);
        Add("sky_tile", 256, 256, Scenery.SkyTile);
        Add("bg_pattern", 256, 256, Scenery.TitlePattern);
        Add("title_art", 520, 360, Scenery.TitleArt);
        Add("icon_trash", 90, 90, Interface.Trash);
        Add("icon_remake", 90, 90, Interface.Remake);
        Add("icon_box", 110, 110, Interface.Box);
        Add("icon_close", 70, 70, Interface.Close);
        Add("icon_make", 90, 90, Interface.Make);
        Add("price_badge", 130, 60, Interface.PriceBadge);
        Add("sparkle", 48, 48, Interface.SparkleParticle);
        Add("crumb", 24, 24, Interface.Crumb);
        Add("paw", 64, 64, Interface.PawMark);
        for (int stage = 1; stage <= 5; stage++)
        {
            int n = stage;
            Add($"box{n}", BoxGame.Width, BoxGame.Height, c => BoxGame.Stage(c, n));
        }
        Add("box_front", BoxGame.Width, BoxGame.Height, BoxGame.FrontWall);
        Add("box_cat", BoxGame.Width, BoxGame.Height, BoxGame.CatInBox);
        Add("box_rest_cat", BoxGame.Width, BoxGame.Height, BoxGame.RestingCat);
        Add("touch_light", 200, 200, BoxGame.TouchLight);
        Add("icon_boxgame", 100, 100, BoxGame.Icon);
        Add("icon_fever", 100, 100, Bonuses.FeverIcon);
        Add("icon_eyes", 100, 100, Bonuses.EyesIcon);
        Add("ad_book", 430, 310, AdArt.CatBook);
        Add("quest_panel", 704, 124, Progress.QuestPanel);
        Add("s_box", 150, 196, Progress.BookCell);
        Add("book_lock", 150, 196, Progress.BookLock);
        Add("book_page", 620, 1000, Progress.BookPage);
        Add("friend_fill", 176, 33, Progress.FriendFill);
        for (int number = 1; number <= 6; number++)
        {
            int n = number;
            Add($"si_{n}", 110, 110, c => ShopCards.SpeedUp(c, n));
        }
        Add("shop_cell", 204, 252, ShopCards.ShopCell);
        Add("bought_mark", 150, 46, ShopCards.BoughtMark);
        Add("icon_shop", 100, 100, ShopCards.ShopIcon);
        Add("icon_book", 100, 100, ShopCards.BookIcon);
        Add("icon_camera", 100, 100, PhotoArt.CameraIcon);
        Add("photo_star", 64, 64, PhotoArt.Star);
        Add("shop_side", 720, 1280, PhotoArt.ShopSide);
        Add("side_light", 360, 1280, PhotoArt.SideLight);
        Add("tab_bread", 64, 64, ShopCards.TabBread);
        Add("tab_topping", 64, 64, ShopCards.TabTopping);
        Add("tab_furniture", 64, 64, ShopCards.TabFurniture);
        Add("atitem1", 170, 140, Furnishings.PerforatedBox);
        Add("atitem3", 112, 80, Furnishings.FlowerPots);
        Add("atitem4", 150, 80, Furnishings.DonutCushion);
        Add("atitem5", 184, 150, Furnishings.Table);
        Add("atitem6", 96, 170, Furnishings.Chair);
        Add("atitem7", 150, 310, Furnishings.CatTower);
        Add("atitem8", 76, 72, Furnishings.BallOfThread);
        Add("atitem9", 100, 100, Furnishings.Fishbowl);
        Add("atitem10", 90, 54, Furnishings.Toy);
        Add("icon_setup", 90, 90, ScreenIcons.Setup);
        Add("icon_follow", 90, 90, ScreenIcons.Follow);
        Add("icon_photo", 90, 90, ScreenIcons.Photo);
        Add("icon_video", 90, 90, ScreenIcons.Video);
        Add("icon_taken", 64, 64, ScreenIcons.Taken);
        Add("review_stars", 220, 64, ScreenIcons.Stars);
        Add("floor_rug", 600, 150, Floor.Rug);
        Add("nap_z", 40, 40, Floor.SleepZ);
        foreach (var (name, colour) in Festive.Confetti) Add(name, 28, 18, c => Festive.ConfettiPiece(c, colour));
        Add("fever_glow", 180, 320, Festive.FeverGlow);
        for (int n = 1; n <= Keepsakes.Table.Length; n++)
        {
            int number = n;
            Add($"keepsake{number}", Keepsakes.Size, Keepsakes.Size, c => Keepsakes.Draw(c, number));
        }
        Add("icon_keepsakes", 64, 64, Keepsakes.ShelfIcon);
        Add("icon_diary", 100, 100, Keepsakes.DiaryIcon);
        return t.ToArray();
    }

    public static bool TryGet(string name, out PictureInfo info)
    {
        var found = ByName.TryGetValue(name, out var entry);
        info = found ? entry!.Info : default;
        return found;
    }

    /// <summary>Draws one picture at Width*scale × Height*scale pixels.</summary>
    public static RgbaImage Render(string name, float scale)
    {
        if (!ByName.TryGetValue(name, out var entry)) throw new KeyNotFoundException($"No picture named '{name}'.");
        CheckScale(scale);
        return Draw(entry, scale);
    }

    /// <summary>Draws every picture, in the order of <see cref="All"/>, spread over the available cores.</summary>
    public static IReadOnlyList<RgbaImage> RenderAll(float scale)
    {
        CheckScale(scale);
        var images = new RgbaImage[Entries.Length];
        // Compile the bleed while the first pictures draw, rather than stall every worker on it at once.
        var bleedReady = Task.Run(EdgeBleed.Prepare);
        Parallel.For(0, Entries.Length, i => images[i] = Draw(Entries[i], scale));
        bleedReady.Wait();
        return images;
    }

    /// <summary>Writes every picture to DIR/NAME.png plus DIR/contact-sheet.png for a quick look at all of them.</summary>
    public static void Export(string dir, float scale)
    {
        Directory.CreateDirectory(dir);
        var images = RenderAll(scale);
        Parallel.ForEach(images, img => File.WriteAllBytes(Path.Combine(dir, img.Name + ".png"), Png.Encode(img)));
        File.WriteAllBytes(Path.Combine(dir, "contact-sheet.png"), Png.Encode(ContactSheet.Compose(images)));
    }

    private static void CheckScale(float scale)
    {
        if (!(scale > 0f) || float.IsInfinity(scale))
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "Scale must be a positive, finite number.");
    }

    /// <summary>The size in pixels a picture is drawn at for a scale.</summary>
    public static (int Width, int Height) PixelSize(PictureInfo info, float scale) =>
        (Math.Max(1, (int)MathF.Round(info.Width * scale)), Math.Max(1, (int)MathF.Round(info.Height * scale)));

    /// <summary>
    /// Draws one picture straight into a buffer of <see cref="PixelSize"/>'s width × height × 4 bytes
    /// (RGBA, not premultiplied, rows top to bottom), so that a caller can keep its pixels outside
    /// the managed heap.
    /// </summary>
    public static void RenderInto(string name, float scale, Span<byte> rgba)
    {
        if (!ByName.TryGetValue(name, out var entry)) throw new KeyNotFoundException($"No picture named '{name}'.");
        CheckScale(scale);
        DrawInto(entry.Info, entry.Draw, scale, rgba);
    }

    private static RgbaImage Draw(Entry entry, float scale) => Draw(entry.Info, entry.Draw, scale);

    /// <summary>Draws any drawing as a picture would be drawn; the tests draw layers the game never shows.</summary>
    internal static RgbaImage Draw(PictureInfo info, Action<SKCanvas> draw, float scale)
    {
        var (w, h) = PixelSize(info, scale);
        var pixels = new byte[w * h * 4];
        DrawInto(info, draw, scale, pixels);
        return new RgbaImage(info.Name, w, h, pixels);
    }

    private static unsafe void DrawInto(PictureInfo info, Action<SKCanvas> draw, float scale, Span<byte> rgba)
    {
        var (w, h) = PixelSize(info, scale);
        if (rgba.Length < w * h * 4) throw new ArgumentException($"'{info.Name}' needs {w * h * 4} bytes at scale {scale}.", nameof(rgba));
        rgba = rgba[..(w * h * 4)];
        fixed (byte* pixels = rgba)
        {
            // Skia's fast blitters only serve its native pixel order; it draws into the buffer itself,
            // and the swap to RGBA happens once, in place, afterwards.
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(new SKImageInfo(w, h, SKImageInfo.PlatformColorType, SKAlphaType.Premul), (IntPtr)pixels, w * 4);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                // Stretch to the rounded pixel size so the art always reaches the edges exactly.
                canvas.Scale((float)w / info.Width, (float)h / info.Height);
                draw(canvas);
            }
            Pixels.Unpremultiply(rgba, bitmap.ColorType);
        }
        EdgeBleed.Apply(rgba, w, h);
    }
}
