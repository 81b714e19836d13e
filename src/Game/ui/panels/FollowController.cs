using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui.Panels;

/// <summary>The follow popup with its one-time bonuses; each bonus's button opens its page too.</summary>
public sealed class FollowController(WebPages pages)
{
    const int FollowBonus = 50;

    public required SceneObject followerPopup;
    public required SceneObject instaTakeView;
    public required SceneObject youtubeTakeView;
    /// <summary>The title's notice, which the popup replaces.</summary>
    public required SceneObject notiPopup;

    static App app => App.getInstance();

    public void bonusInsta()
    {
        if (!app.isBonusInsta)
        {
            app.isBonusInsta = true;
            app.Pay(FollowBonus, 0);
        }
        instaTakeView.SetActive(true);
        pages.openInstagram();
    }

    public void bonusYoutube()
    {
        if (!app.isBonusYoutube)
        {
            app.isBonusYoutube = true;
            app.Pay(FollowBonus, 0);
        }
        youtubeTakeView.SetActive(true);
        pages.openYoutube();
    }

    /// <summary>Shows or hides the popup; shown, it replaces the notice and marks the bonuses taken.</summary>
    public void showFollowerPopup(bool _show)
    {
        followerPopup.SetActive(_show);
        if (!_show) return;
        notiPopup.SetActive(false);
        if (app.isBonusInsta) instaTakeView.SetActive(true);
        if (app.isBonusYoutube) youtubeTakeView.SetActive(true);
    }
}
