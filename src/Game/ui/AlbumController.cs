using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// The album on a cat's page. When the page opens, the cat's photos are read (each checked; one
/// missing or damaged is logged and dropped from the album) and shown as they come: the best in
/// place of the face, all of them, newest first, in the strip. A photo tapped shows large; its
/// star makes it the page's picture, its delete asks first. Closing the page lets the pictures go.
/// </summary>
public sealed class AlbumController(GameServices services) : Component
{
    public required Image catFaceImg;
    public required SceneObject strip, photoView, photoStarMark, photoDeleteConfirm;
    public required Image[] thumbs;
    public required Image photoLarge;

    static App app => App.getInstance();
    // The page's cat, the photos read so far, the first one in the strip, the one shown large.
    int cat = -1;
    readonly HashSet<string> ready = new(StringComparer.Ordinal);
    int first;
    AlbumPhoto? large;
    // Answers for a page that was closed or turned meanwhile are dropped.
    int opening;

    static string PictureOf(AlbumPhoto photo) => "photo:" + photo.file;

    // Registered when the hub registers, after it: the page is filled first, then the photo takes the face's place.
    public override void Start()
    {
        EventManager.StartListening(Events.openBookInfo, openBookInfo);
        EventManager.StartListening(Events.closeBookInfo, closeBookInfo);
    }

    public void openBookInfo()
    {
        if (app.select_book_cat is not { } shown) return;
        LetGo();
        cat = shown.id;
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
        var shown = Shown();
        var best = services.Album.Best(cat);
        if (best is not null && ready.Contains(best.file)) catFaceImg.Picture = PictureOf(best);
        else if (app.select_book_cat is { } c && c.id == cat) catFaceImg.Picture = c.face_sprite_name;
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
