namespace ToastCats.Game;

/// <summary>Where the desktop window stood when the game last closed: its windowed position and size, and whether it was full screen.</summary>
public sealed class WindowPlace
{
    public int x { get; set; }
    public int y { get; set; }
    public int width { get; set; }
    public int height { get; set; }
    public bool fullscreen { get; set; }
}
