/*
 * Plays the headless game through taps to check that a photo taken at the counter reaches the
 * disk, the saved index and the album pages in the book. Each test builds its own ReturningGame;
 * the helpers take a photo or open a cat's page, and others read back what the screen shows (Face,
 * Notice) and what the data folder holds (PhotoFiles, Index). An album that should exist
 * beforehand has to be laid down in the prepare step, before the game starts, which is what
 * WithPhotos is for. Broken files and indexes are planted the same way.
 */
using System.Text.Json;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>The camera on the wall and each cat's album on its page in the book.</summary>
public class AlbumTests
{
    static string Photos(ReturningGame shop) => Path.Combine(shop.Game.DataDir, "photos");

    /// <summary>
    /// Bare file names in name order, not the order taken: a second photo of the same second,
    /// ending in -2, sorts before the first. A folder that does not exist counts as no photos.
    /// </summary>
    static string[] PhotoFiles(ReturningGame shop) =>
        Directory.Exists(Photos(shop)) ? [.. Directory.GetFiles(Photos(shop), "*.png").Select(Path.GetFileName).Order()!] : [];

    /// <summary>
    /// Reads the index from disk, not the game's own list, so an assertion on it also proves the
    /// change was saved. It throws while no album.json exists, so call it only after something has
    /// written one.
    /// </summary>
    static Album Index(ReturningGame shop) =>
        JsonSerializer.Deserialize<Album>(File.ReadAllBytes(Path.Combine(shop.Game.DataDir, "album.json")), Game.Platform.SaveJson.Options)!;

    static void TakePhoto(ReturningGame shop)
    {
        shop.Game.Player.Tap("cameraBtn");
        shop.Game.Frames(2);
    }

    /// <summary>
    /// Goes through the book's button at the counter, so the book must be closed first. The
    /// entries' info buttons share one name; the parent, such as book1, picks the cat.
    /// </summary>
    static void OpenPage(ReturningGame shop, int cat)
    {
        shop.Game.Player.Tap("openBookBtn");
        shop.Game.Frames(2);
        shop.Game.Player.Tap($"book{cat}/openBookInfoBtn");
        shop.Game.Frames(2);
    }

    /// <summary>
    /// The picture's key: "photo:" and the file name when the page shows a photo, or the cat's
    /// drawing, such as fcat1, when it has none to show.
    /// </summary>
    static string? Face(ReturningGame shop) => shop.Find("catFaceImg").GetComponent<Image>()!.Picture;

    static string Notice(ReturningGame shop) => shop.Find("photoNoticeText").GetComponent<Label>()!.Text;

    // Photos already taken of cat 1, oldest first, as a data folder holds them.
    static Action<string> WithPhotos(int count, Action<string, List<AlbumPhoto>>? spoil = null) => dir =>
    {
        var folder = Path.Combine(dir, "photos");
        Directory.CreateDirectory(folder);
        // One blank canvas, 720 by 1280 at four bytes a pixel, is encoded once and written under
        // each name, so the photos differ only by name.
        var png = PngFile.Encode(new Photo(720, 1280, new byte[720 * 1280 * 4]));
        var album = new Album();
        for (int n = 0; n < count; n++)
        {
            // The number stands where the seconds go, so a later photo has a later name: a count
            // of 30 gives 00 to 29.
            var file = $"2026-12-20_10-00-{n:00}.png";
            File.WriteAllBytes(Path.Combine(folder, file), png);
            album.photos.Add(new AlbumPhoto { file = file, cat = 1 });
        }
        // Runs after the files are written and before the index is, so a test can damage files and
        // also add or change entries in the list that gets saved.
        spoil?.Invoke(folder, album.photos);
        File.WriteAllBytes(Path.Combine(dir, "album.json"), JsonSerializer.SerializeToUtf8Bytes(album, Game.Platform.SaveJson.Options));
    };

    [Fact]
    public void A_photo_lands_in_photos_as_a_png_of_the_canvas_and_becomes_the_page_of_the_cat_at_the_counter()
    {
        using var shop = new ReturningGame();
        int guest = shop.Guest.id;
        TakePhoto(shop);

        var file = Assert.Single(PhotoFiles(shop));
        // The exact name can be expected because the headless game's date and time do not follow
        // the machine's clock.
        Assert.Equal("2026-12-24_09-00-00.png", file);
        // Check answers null for a sound PNG of the given size, so null is the pass here.
        Assert.Null(PngFile.Check(File.ReadAllBytes(Path.Combine(Photos(shop), file)), 720, 1280));
        Assert.Equal([(file, guest)], Index(shop).photos.Select(p => (p.file, p.cat)));
        Assert.True(shop.Shown("photoNotice"));
        Assert.Contains(Path.Combine(Photos(shop), file), Notice(shop));
        Assert.Contains("shutter", shop.Game.Audio.Played.Select(p => p.Clip));

        OpenPage(shop, guest);
        Assert.Equal("photo:" + file, Face(shop));
        Assert.True(shop.Shown("albumThumb1"));
        Assert.False(shop.Shown("albumThumb2"));
    }

    [Fact]
    public void Photos_in_one_second_get_their_own_names_and_the_page_shows_the_newest_unless_one_is_starred()
    {
        using var shop = new ReturningGame();
        TakePhoto(shop);
        TakePhoto(shop);
        // Both shots fall in the same second; the later one gets -2 instead of overwriting the
        // first.
        Assert.Equal(["2026-12-24_09-00-00-2.png", "2026-12-24_09-00-00.png"], PhotoFiles(shop));

        OpenPage(shop, 1);
        Assert.Equal("photo:2026-12-24_09-00-00-2.png", Face(shop));
        // The strip runs newest first: the second slot is the first photo; starred, it is the page's.
        shop.Game.Player.Tap("albumThumb2");
        shop.Game.Player.Tap("photoStarBtn");
        Assert.True(shop.Shown("photoStarMark"));
        Assert.Equal("photo:2026-12-24_09-00-00.png", Face(shop));
        // The index keeps the order taken, the reverse of the strip, so the star set through the
        // second slot is on the first entry.
        Assert.Equal([true, false], Index(shop).photos.Select(p => p.star));
    }

    [Fact]
    public void With_no_cat_at_the_counter_the_photo_goes_to_the_shop_s_album_in_the_book()
    {
        using var shop = new ReturningGame();
        // With the guest gone there is no cat to credit, and the photo is stored under cat 0,
        // which is the shop's own album.
        shop.Game.Scene.Destroy(shop.Find("catGuest"));
        shop.Game.Frames(1);
        TakePhoto(shop);
        var file = Assert.Single(PhotoFiles(shop));
        Assert.Equal(0, Assert.Single(Index(shop).photos).cat);

        OpenPage(shop, 1);
        // The photo belongs to cat 0, so cat 1's page keeps its drawing and shows no strip.
        Assert.Equal("fcat1", Face(shop));
        Assert.False(shop.Shown("albumStrip"));
        shop.Game.Player.Tap("closeBookInfoBtn");
        shop.Game.Player.Tap("shopAlbumBtn");
        Assert.Equal("photo:" + file, shop.Find("shopBestImg").GetComponent<Image>()!.Picture);
        shop.Game.Player.Tap("shopAlbumThumb1");
        Assert.True(shop.Shown("photoView"));
        // The back key closes the large photo, then the shop's album, then the book.
        shop.Game.Player.Back();
        Assert.False(shop.Shown("photoView"));
        shop.Game.Player.Back();
        Assert.False(shop.Shown("shopAlbumPanel"));
        Assert.True(shop.Shown("bookPanel"));
    }

    [Fact]
    public void A_photo_is_deleted_only_once_the_confirm_says_so()
    {
        using var shop = new ReturningGame();
        TakePhoto(shop);
        var file = Assert.Single(PhotoFiles(shop));
        OpenPage(shop, 1);
        shop.Game.Player.Tap("albumThumb1");
        Assert.Equal("photo:" + file, shop.Find("photoLarge").GetComponent<Image>()!.Picture);

        shop.Game.Player.Tap("photoDeleteBtn");
        Assert.True(shop.Shown("photoDeleteConfirm"));
        shop.Game.Player.Tap("photoDeleteCancelBtn");
        Assert.False(shop.Shown("photoDeleteConfirm"));
        // Cancelling must leave the file in place; after the OK below, the file and its index
        // entry both have to be gone.
        Assert.Single(PhotoFiles(shop));

        shop.Game.Player.Tap("photoDeleteBtn");
        shop.Game.Player.Tap("photoDeleteOkBtn");
        Assert.Empty(PhotoFiles(shop));
        Assert.Empty(Index(shop).photos);
        Assert.False(shop.Shown("photoView"));
        Assert.False(shop.Shown("albumStrip"));
        Assert.Equal("fcat1", Face(shop));
    }

    [Fact]
    public void A_full_album_takes_no_photo_and_says_so()
    {
        // Filled to the limit before the start, so the very first tap on the camera is the one
        // refused.
        using var shop = new ReturningGame(prepareMore: WithPhotos(Album.MaxPerCat));
        TakePhoto(shop);
        Assert.Equal(Album.MaxPerCat, PhotoFiles(shop).Length);
        Assert.Contains("30", Notice(shop));
        Assert.DoesNotContain("shutter", shop.Game.Audio.Played.Select(p => p.Clip));

        // The strip shows five at a time and scrolls to the oldest, no further.
        OpenPage(shop, 1);
        string Thumb(int n) => shop.Find($"albumThumb{n}/albumThumbImg").GetComponent<Image>()!.Picture!;
        Assert.Equal("photo:2026-12-20_10-00-29.png", Thumb(1));
        // Thirty photos in five slots need at most 25 steps to reach the end, so 40 taps run well
        // past it. The oldest photo must still sit in the fifth slot, not scroll further and leave
        // gaps.
        for (int i = 0; i < 40; i++) shop.Game.Player.Tap("albumNextBtn");
        Assert.Equal("photo:2026-12-20_10-00-00.png", Thumb(5));
    }

    [Fact]
    public void A_missing_damaged_or_linked_photo_is_left_out_with_a_line_naming_it()
    {
        // Each of the first five photos is spoiled in a different way and the sixth stays good, so
        // it alone should survive.
        using var shop = new ReturningGame(prepareMore: WithPhotos(6, (folder, photos) =>
        {
            File.Delete(Path.Combine(folder, photos[0].file));
            var cut = Path.Combine(folder, photos[1].file);
            File.WriteAllBytes(cut, File.ReadAllBytes(cut)[..200]);
            File.WriteAllText(Path.Combine(folder, photos[2].file), "not a picture");
            // A valid PNG of the wrong size: 10 by 10 pixels at four bytes each make the 400
            // bytes.
            File.WriteAllBytes(Path.Combine(folder, photos[3].file), PngFile.Encode(new Photo(10, 10, new byte[400])));
            var linked = Path.Combine(folder, photos[4].file);
            File.Delete(linked);
            // The link leads to the good sixth photo, so its content would pass; only its being a
            // link can rule it out.
            File.CreateSymbolicLink(linked, Path.Combine(folder, photos[5].file));
            // From the photos folder this name leads up to the save file, so the entry points
            // outside the album.
            photos.Add(new AlbumPhoto { file = "../app", cat = 1 });
        }));
        OpenPage(shop, 1);

        Assert.Equal("photo:2026-12-20_10-00-05.png", Face(shop));
        Assert.False(shop.Shown("albumThumb2"));
        var errors = string.Join("\n", shop.Game.Logs.Errors);
        Assert.Contains("photos/2026-12-20_10-00-00.png is left out of the album: it is missing", errors);
        Assert.Contains("photos/2026-12-20_10-00-01.png is left out of the album: it is cut short", errors);
        Assert.Contains("photos/2026-12-20_10-00-02.png is left out of the album: it is not a PNG", errors);
        Assert.Contains("photos/2026-12-20_10-00-03.png is left out of the album: it is not 720x1280", errors);
        Assert.Contains("photos/2026-12-20_10-00-04.png is left out of the album: it is a link", errors);
        // Of the seven entries one is left, on disk as well as on the page.
        Assert.Equal(["2026-12-20_10-00-05.png"], Index(shop).photos.Select(p => p.file));
    }

    [Theory]
    [InlineData(false, 0.9f, 1f)]
    [InlineData(true, 0f, 0.1f)]
    public void The_flash_is_a_sudden_white_or_with_less_motion_a_gentle_fade(bool reduceMotion, float least, float most)
    {
        using var shop = new ReturningGame(reduceMotion: reduceMotion);
        // Taps directly instead of through TakePhoto, whose two extra frames would let the flash
        // move on before its first strength is read.
        shop.Game.Player.Tap("cameraBtn");
        // Full motion starts near white, at 0.9 or more; reduced motion starts at 0.1 or less and
        // must still count as shown.
        Assert.InRange(shop.Find("photoFlash").Alpha, least, most);
        Assert.True(shop.Shown("photoFlash"));
        shop.Game.Wait(1);
        Assert.False(shop.Shown("photoFlash"));
        Assert.Single(PhotoFiles(shop));
    }

    [Fact]
    public void A_save_from_before_the_camera_loads_with_no_album_and_plays_on()
    {
        using var shop = new ReturningGame();
        Assert.Empty(shop.Game.Services.Album.photos);
        // Starting the game without an album must not create an index file.
        Assert.False(File.Exists(Path.Combine(shop.Game.DataDir, "album.json")));
        OpenPage(shop, 1);
        Assert.Equal("fcat1", Face(shop));
        Assert.False(shop.Shown("albumStrip"));
        shop.Game.Player.Tap("closeBookInfoBtn");
        shop.Game.Player.Tap("closeBookBtn");
        shop.Game.Frames(30);
        int visits = shop.App.total_visit;
        shop.BakeTheWish();
        shop.Serve();
        shop.Game.Wait(2);
        Assert.Equal(visits + 1, shop.App.total_visit);
    }

    [Fact]
    public void An_album_index_that_cannot_be_read_is_kept_aside_and_the_album_starts_empty()
    {
        // The JSON breaks off before its closing brace, and its photos value is a number where a
        // list belongs.
        using var shop = new ReturningGame(prepareMore: dir => File.WriteAllText(Path.Combine(dir, "album.json"), "{\"photos\": 7"));
        Assert.Empty(shop.Game.Services.Album.photos);
        Assert.Equal("{\"photos\": 7", File.ReadAllText(Path.Combine(shop.Game.DataDir, "album.json.unreadable")));
        Assert.Contains(shop.Game.Logs.Errors, l => l.Contains("album.json could not be read"));
    }

    [Fact]
    public void A_second_unreadable_album_index_is_kept_beside_the_first_not_over_it()
    {
        using var shop = new ReturningGame(prepareMore: dir =>
        {
            File.WriteAllText(Path.Combine(dir, "album.json"), "second");
            File.WriteAllText(Path.Combine(dir, "album.json.unreadable"), "first");
        });
        Assert.Equal("first", File.ReadAllText(Path.Combine(shop.Game.DataDir, "album.json.unreadable")));
        // The pattern needs a dash after the name, so it skips the earlier copy and finds only the
        // newly kept one, whatever its ending.
        var kept = Assert.Single(Directory.GetFiles(shop.Game.DataDir, "album.json.unreadable-*"));
        Assert.Equal("second", File.ReadAllText(kept));
    }

    [Fact]
    public void A_photo_leaves_out_the_buttons_and_popups_but_keeps_the_shop()
    {
        using var shop = new ReturningGame();
        // Judges by the Overlay flag, not by pixels: what carries it is left out of the picture,
        // and the shop's background, cats and counter must not carry it.
        Assert.True(shop.Find("cameraBtn").Overlay && shop.Find("openShopBtn").Overlay && shop.Find("topBar").Overlay && shop.Find("bookPanel").Overlay);
        Assert.False(shop.Find("shopBg").Overlay || shop.Find("catParent").Overlay || shop.Find("counterView").Overlay);
    }

    // Beside the picture in a wide window lies no part of the scene: presses there reach nothing, over the shop or over a panel.
    [Theory]
    [InlineData(-1f, 640f)]
    [InlineData(-300f, 186f)]
    [InlineData(721f, 640f)]
    [InlineData(1100f, 1200f)]
    public void A_tap_beside_the_picture_does_nothing(float x, float y)
    {
        using var shop = new ReturningGame();
        var driver = shop.Game.Player.Driver;
        void TapAt()
        {
            // Drives the pointer by position, held for one frame and then released, since there is
            // no object here to tap by name.
            driver.RunFrame(new System.Numerics.Vector2(x, y), true, false);
            driver.RunFrame(new System.Numerics.Vector2(x, y), false, false);
            shop.Game.Frames(2);
        }
        Assert.Null(shop.Game.Scene.Pointer.HitTest(new System.Numerics.Vector2(x, y), out _));
        // Dumping the state before and after catches a change anywhere in it, not only in the
        // panels checked below.
        var before = ToastCats.Game.ToastCatsGame.Bindings(shop.Game.Services).DumpState();
        TapAt();
        Assert.Equal(before, ToastCats.Game.ToastCatsGame.Bindings(shop.Game.Services).DumpState());
        Assert.False(shop.Shown("bookPanel") || shop.Shown("shopPanel") || shop.Shown("photoNotice"));

        // Again with the book open: a press outside the 720-wide canvas must not close it as a tap
        // on a backdrop might.
        shop.Game.Player.Tap("openBookBtn");
        shop.Game.Frames(2);
        TapAt();
        Assert.True(shop.Shown("bookPanel"));
    }
}
