namespace ToastCats.Game.State;

// Working values of the screen's controls; never saved.
public sealed partial class App
{
    /// <summary>The next start restores from the cloud store instead of the local save (a load from the cloud asked for it).</summary>
    internal bool restoreFromCloudOnStart;
    /// <summary>Sound and music are silenced (Ctrl+M) until muted again, for the rest of the run.</summary>
    internal bool muted;
}
