using ToastCats.Engine.Scenes;
using ToastCats.Game.Ui.Panels;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The follow popup: one button for each of the maker's channels, each paying 50 coins the
/// first time, with the mark that shows a bonus already taken. <see cref="Connect"/> gives its controller, the buttons wired.
/// </summary>
sealed class FollowView
{
    public required SceneObject followerPopup, bonusInstaBtn, bonusYoutubeBtn, instaTakeView, youtubeTakeView, closeFollowerPopupBtn;

    public static FollowView Build(SceneObject root, PlatformServices services)
    {
        var (popup, card) = Layout.Popup(root, "followerPopup", 620, 580, 620, order: 94);
        Layout.Text(card, "followTitle", "", 0, -240, 500, 70, 42, Layout.Rose).Local(services, "ui-follow-title");
        Layout.Text(card, "followText", "", 0, -165, 500, 70, 30, Layout.Ink).Local(services, "ui-follow-body");
        var (insta, instaTaken) = Channel(card, "bonusInstaBtn", "instaTakeView", "icon_photo", "ui-follow-photo", -55, Layout.Peach);
        var (youtube, youtubeTaken) = Channel(card, "bonusYoutubeBtn", "youtubeTakeView", "icon_video", "ui-follow-video", 75, Layout.Rose);
        var close = Layout.TextButton(card, "closeFollowerPopupBtn", 0, 225, 260, 80, Layout.Mint, "ui-close", 32, services);
        return new FollowView
        {
            followerPopup = popup,
            bonusInstaBtn = insta,
            bonusYoutubeBtn = youtube,
            instaTakeView = instaTaken,
            youtubeTakeView = youtubeTaken,
            closeFollowerPopupBtn = close,
        };

        (SceneObject Button, SceneObject Taken) Channel(SceneObject parent, string name, string taken, string icon, string caption, float y, Engine.Rendering.Rgba color)
        {
            var button = Layout.TextButton(parent, name, 0, y, 480, 104, color, "", 0, services);
            Layout.Pic(button, "icon", icon, -180, -3, 84, 84);
            Layout.Text(button, "label", "", -35, -3, 190, 90, 30, Layout.Cream).Local(services, caption);
            Layout.Pic(button, "coinIcon", "icon_coin", 112, -3, 40, 40);
            Layout.Text(button, "coinText", "+50", 168, -3, 70, 60, 30, Layout.Cream);
            // Over the reward at the button's right end, which it replaces; it lets taps through to the button.
            var mark = Layout.Obj(parent, taken, 148, y - 3, 170, 80, order: 1);
            Layout.Box(mark, "stamp", 0, 0, 166, 74, Layout.Cream, 37);
            Layout.Pic(mark, "tick", "icon_taken", -48, 0, 54, 54);
            Layout.Text(mark, "label", "", 24, 0, 96, 60, 27, Layout.Mint).Local(services, "ui-taken");
            mark.SetActive(false);
            return (button, mark);
        }
    }

    /// <summary>The popup's controller, which opens the pages given and hides the title's notice given.</summary>
    public static FollowController Connect(FollowView view, WebPages pages, SceneObject notiPopup)
    {
        var follow = new FollowController(pages)
        {
            followerPopup = view.followerPopup,
            instaTakeView = view.instaTakeView,
            youtubeTakeView = view.youtubeTakeView,
            notiPopup = notiPopup,
        };
        Layout.Tappable(view.bonusInstaBtn, follow.bonusInsta);
        Layout.Tappable(view.bonusYoutubeBtn, follow.bonusYoutube);
        Layout.Tappable(view.closeFollowerPopupBtn, () => follow.showFollowerPopup(false));
        return follow;
    }
}
