namespace ToastCats.Game.State;

/// <summary>One photo of the album: its file in <c>photos/</c>, the cat it belongs to (0: the shop's own) and the player's star.</summary>
public sealed class AlbumPhoto
{
    public string file = "";
    public int cat;
    public bool star;
}
