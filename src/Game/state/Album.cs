namespace ToastCats.Game.State;

/// <summary>
/// The photos taken, oldest first, each in the album of the cat at the counter when it was taken
/// (or of the shop). Kept in <c>album.json</c> beside the save, not in the save: a save from
/// before the camera has no album and needs none, and a new game after a closed shop keeps it.
/// </summary>
public sealed class Album
{
    public const int MaxPerCat = 30;

    public List<AlbumPhoto> photos = [];

    /// <summary>The cat's photos, newest first.</summary>
    public List<AlbumPhoto> Of(int cat)
    {
        var list = photos.Where(p => p.cat == cat).ToList();
        list.Reverse();
        return list;
    }

    public bool IsFull(int cat) => photos.Count(p => p.cat == cat) >= MaxPerCat;

    /// <summary>The photo the page shows in place of the face: the starred one, else the newest; null when none.</summary>
    public AlbumPhoto? Best(int cat) => photos.LastOrDefault(p => p.cat == cat && p.star) ?? photos.LastOrDefault(p => p.cat == cat);

    /// <summary>Stars this photo and takes the star from the cat's others: one best photo a cat.</summary>
    public void Star(AlbumPhoto photo)
    {
        bool on = !photo.star;
        foreach (var p in photos.Where(p => p.cat == photo.cat)) p.star = false;
        photo.star = on;
    }
}
