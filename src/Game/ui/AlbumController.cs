using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// The album on a cat's page, and the shop's own album from the book. When either opens, its
/// photos are read (each checked; one missing or damaged is logged and dropped from the album)
/// and shown as they come: the best in place of the cat's face (or on the shop's album), all of
/// them, newest first, in a strip. A photo tapped shows large; its star makes it the best, its
/// delete asks first. Closing the page or the album lets the pictures go.
/// </summary>
public sealed class AlbumController(PlatformServices services) : Component
{
    public required Image catFaceImg, shopBestImg;
    public required SceneObject pageStrip, shopStrip, shopAlbumPanel, photoView, photoStarMark, photoDeleteConfirm;
    public required Image[] pageThumbs, shopThumbs;
    public required Image photoLarge;
    // The album open: the page's or the shop's picture, strip and thumbnails.
    Image? face;
    SceneObject? strip;
    Image[] thumbs = [];

    static App app => App.getInstance();
    // The page's cat, the photos read so far, the first one in the strip, the one shown large.
    int cat = -1;
    readonly HashSet<string> ready = new(StringComparer.Ordinal);
    int first;
    AlbumPhoto? large;
    // Answers for a page that was closed or turned meanwhile are dropped.
    int opening;

    static string PictureOf(AlbumPhoto photo) => "photo:" + photo.file;

    // After the hub in the handler table: the page is filled first, then the photo takes the face's place.
    public override void Start()
    {
        EventManager.StartListening(Events.openBookInfo, openBookInfo);
        EventManager.StartListening(Events.closeBookInfo, closeBookInfo);
    }

    public void openBookInfo()
    {
        if (app.select_book_cat is not { } shown) return;
        (face, strip, thumbs) = (catFaceImg, pageStrip, pageThumbs);
        Open(shown.id);
    }

    /// <summary>The shop's album: the photos taken while no cat was at the counter.</summary>
    public void openShopAlbum()
    {
        (face, strip, thumbs) = (shopBestImg, shopStrip, shopThumbs);
        shopAlbumPanel.SetActive(true);
        Open(0);
    }

    public void closeShopAlbum()
    {
        shopAlbumPanel.SetActive(false);
        closeBookInfo();
    }

    void Open(int albumOf)
    {
        LetGo();
        cat = albumOf;
        first = 0;
        int now = ++opening;
        var size = Scene.Host.CanvasSize;
        Refresh();
        foreach (var photo in services.Album.Of(cat))
            services.Photos.Load(photo.file, (int)size.X, (int)size.Y, png =>
            {
                if (now != opening || Object.IsDestroyed) return;
                if (png is null)
                {
                    services.Album.photos.Remove(photo);
                    services.Photos.SaveIndex(services.Album);
                }
                else
                {
                    services.Camera.Show(PictureOf(photo), png);
                    ready.Add(photo.file);
                }
                Refresh();
            });
    }

    public void closeBookInfo()
    {
        opening++;
        LetGo();
        cat = -1;
    }

    void LetGo()
    {
        foreach (var file in ready) services.Camera.Forget("photo:" + file);
        ready.Clear();
        large = null;
        photoView.SetActive(false);
        photoDeleteConfirm.SetActive(false);
    }

    List<AlbumPhoto> Shown() => [.. services.Album.Of(cat).Where(p => ready.Contains(p.file))];

    void Refresh()
    {
        if (cat < 0 || face is null || strip is null) return;
        var shown = Shown();
        var best = services.Album.Best(cat);
        if (best is not null && ready.Contains(best.file)) face.Picture = PictureOf(best);
        else if (cat == 0) face.Picture = null;
        else if (app.select_book_cat is { } c && c.id == cat) face.Picture = c.face_sprite_name;
        first = Math.Clamp(first, 0, Math.Max(0, shown.Count - thumbs.Length));
        strip.SetActive(shown.Count > 0);
        for (int n = 0; n < thumbs.Length; n++)
        {
            var photo = first + n < shown.Count ? shown[first + n] : null;
            thumbs[n].Object.Parent!.SetActive(photo is not null);
            thumbs[n].Picture = photo is null ? null : PictureOf(photo);
        }
        photoStarMark.SetActive(large?.star == true);
    }

    /// <summary>Moves the strip by photos; it stops at either end.</summary>
    public void scroll(int by)
    {
        first += by;
        Refresh();
    }

    public void showPhoto(int slot)
    {
        var shown = Shown();
        if (first + slot >= shown.Count) return;
        large = shown[first + slot];
        photoLarge.Picture = PictureOf(large);
        photoView.SetActive(true);
        Refresh();
    }

    public void closePhoto()
    {
        large = null;
        photoView.SetActive(false);
    }

    public void starPhoto()
    {
        if (large is null) return;
        services.Album.Star(large);
        services.Photos.SaveIndex(services.Album);
        Refresh();
    }

    public void askDelete(bool ask) => photoDeleteConfirm.SetActive(ask && large is not null);

    public void deletePhoto()
    {
        photoDeleteConfirm.SetActive(false);
        if (large is not { } gone) return;
        services.Album.photos.Remove(gone);
        services.Photos.SaveIndex(services.Album);
        services.Photos.Delete(gone.file);
        ready.Remove(gone.file);
        services.Camera.Forget(PictureOf(gone));
        closePhoto();
        Refresh();
    }
}
