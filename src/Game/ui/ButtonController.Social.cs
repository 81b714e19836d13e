using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

// The follow popup with its one-time bonuses, the maker's pages, and the review request.
public sealed partial class ButtonController
{
    const int FollowBonus = 50;
    // A page's button mashed, or tapped twice, starts the browser once.
    static readonly TimeSpan PageAgainAfter = TimeSpan.FromSeconds(1);
    string? pageOpened;
    DateTime pageOpenedAt;

    public required SceneObject followerPopup;
    public required SceneObject instaTakeView;
    public required SceneObject youtubeTakeView;
    public required SceneObject requestReviewObj;

    public void bonusInsta()
    {
        if (!app.isBonusInsta)
        {
            app.isBonusInsta = true;
            app.Pay(FollowBonus, 0);
        }
        instaTakeView.SetActive(true);
        openInstagram();
    }

    public void bonusYoutube()
    {
        if (!app.isBonusYoutube)
        {
            app.isBonusYoutube = true;
            app.Pay(FollowBonus, 0);
        }
        youtubeTakeView.SetActive(true);
        openYoutube();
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

    public void openInstagram() => OpenPage("instagram");
    public void openYoutube() => OpenPage("youtube");
    public void openNotionNoti() => OpenPage("notice");
    public void openVelmoraNotion() => OpenPage("catOwners");
    public void openGoogleForm() => OpenPage("feedbackForm");

    /// <summary>The store listing, from the package identifier in the build settings.</summary>
    public void requestReviewOK()
    {
        OpenPage("storeListing", services.Build.storePackage);
        requestReviewObj.SetActive(false);
    }

    // The addresses come with the build; only a web address is handed to the browser.
    void OpenPage(string page, string? package = null)
    {
        if (!services.Build.urls.TryGetValue(page, out var url) || string.IsNullOrWhiteSpace(url))
        {
            Log.Error($"No address for the page \"{page}\" in GameSettings.json; nothing is opened.");
            return;
        }
        if (package is not null) url = url.Replace("{package}", Uri.EscapeDataString(package), StringComparison.Ordinal);
        if (!IShell.IsWebAddress(url))
        {
            Log.Error($"The page \"{page}\" has an address that is not http or https ({url}); nothing is opened.");
            return;
        }
        var now = services.Clock.Now;
        if (url == pageOpened && now - pageOpenedAt >= TimeSpan.Zero && now - pageOpenedAt < PageAgainAfter) return;
        (pageOpened, pageOpenedAt) = (url, now);
        if (!services.Engine.OpenUrl(url)) services.Notices.Post(Platform.SaveNotice.NoOpener(url));
    }

    /// <summary>After the level-up popup's OK: some levels ask for a review.</summary>
    public void lvOkBtn()
    {
        // The level-up shows the shop without opening it: its gold button follows the rule openShop applies.
        rewardBtnObj.SetActive(adManager.goldAdOffered());
        if (app.now_lv is 3 or 6 or 10 or 13) showRequestReview();
    }

    public void showRequestReview() => popupQueue.raise(requestReviewObj);
    public void closeRequestReview() => requestReviewObj.SetActive(false);
}
