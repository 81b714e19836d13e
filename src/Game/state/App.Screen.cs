namespace ToastCats.Game.State;

// Working values of the screen's controls; never saved.
public sealed partial class App
{
    /// <summary>The next start restores from the cloud store instead of the local save (a load from the cloud asked for it).</summary>
    internal bool restoreFromCloudOnStart;
    /// <summary>Sound and music are silenced (Ctrl+M) until muted again, for the rest of the run.</summary>
    internal bool muted;
    /// <summary>
    /// The game-over panel is up: from then on every save, a crash's included, writes the new game
    /// (LoadData.toSave), while the shop behind the panel keeps this record until the panel's button.
    /// </summary>
    internal bool gameOverShown;

    /// <summary>
    /// Every scene load (a launch, a language switch, a load from the cloud, a game over) builds a
    /// new shop from this record: what only held the old screen's guest, counter and shop goes.
    /// A toast already paid for stays in <see cref="make_food"/>; the counter shows it finished.
    /// </summary>
    internal void forgetScreen()
    {
        is_stop_next_cat = false;
        is_user_shop_open = 0;
        gameOverShown = false;
        select_food = null;
        select_m_food = null;
        select_s_food = null;
        select_p_food = null;
        nowFinishFood = null;
    }
}
