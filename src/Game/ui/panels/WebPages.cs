using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Hosting;

namespace ToastCats.Game.Ui.Panels;

/// <summary>The maker's pages, opened in the browser from the addresses that come with the build.</summary>
public sealed class WebPages(PlatformServices services)
{
    // A page's button mashed, or tapped twice, starts the browser once.
    static readonly TimeSpan PageAgainAfter = TimeSpan.FromSeconds(1);
    string? pageOpened;
    DateTime pageOpenedAt;

    public void openInstagram() => OpenPage("instagram");
    public void openYoutube() => OpenPage("youtube");
    public void openNotionNoti() => OpenPage("notice");
    public void openVelmoraNotion() => OpenPage("catOwners");
    public void openGoogleForm() => OpenPage("feedbackForm");
    /// <summary>The store listing, from the package identifier in the build settings.</summary>
    public void openStoreListing() => OpenPage("storeListing", services.Build.storePackage);

    // Only a web address is handed to the browser.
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
}
