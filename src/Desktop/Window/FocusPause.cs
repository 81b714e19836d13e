namespace ToastCats.Desktop.Window;

/// <summary>
/// Whether the game's time runs, and how loud it plays, from the window's state: minimised,
/// or without the focus it once had, the game pauses and its sound fades out over a moment;
/// back, it fades in and goes on where it stood. A window that never had the focus (a virtual
/// display without a window manager) is not paused for it.
/// </summary>
public sealed class FocusPause
{
    const float FadeSeconds = 0.4f;
    bool hadFocus;

    public bool Paused { get; private set; }
    public float Volume { get; private set; } = 1;
    /// <summary>Paused and faded out: the music can stop until the game goes on.</summary>
    public bool Silent => Paused && Volume == 0;

    public void Step(bool focused, bool minimised, float seconds)
    {
        hadFocus |= focused;
        Paused = minimised || (hadFocus && !focused);
        Volume = Math.Clamp(Volume + (Paused ? -seconds : seconds) / FadeSeconds, 0, 1);
    }
}
