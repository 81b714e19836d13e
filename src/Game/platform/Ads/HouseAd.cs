/*
 * Carries one ad from its load to its card: Show uses it up, HouseAds opens the card, and the
 * events report what happens.
 */
namespace ToastCats.Game.Platform;

/// <summary>One loaded house ad: shown at most once, as a card over the game.</summary>
sealed class HouseAd(HouseAds service, string unit, bool test) : IRewardedAd
{
    bool shown, destroyed;

    public string ResponseInfo => "house ad unit " + unit + (test ? " (test)" : "");

    public bool CanShowAd() => !shown && !destroyed;

    public void Show(Action<AdReward> rewarded)
    {
        if (!CanShowAd()) return;
        // Set before the failure check, so a show that fails also uses up the ad and CanShowAd
        // stays false.
        shown = true;
        if (service.FailsToShow)
        {
            service.Post(() => FullScreenFailed?.Invoke("The house ads are set to fail to show (adsFail)."));
            return;
        }
        // The close callback looks up FullScreenClosed only when it runs, so handlers added after
        // Show are still called.
        service.OpenCard(this, test, () => rewarded(new AdReward("reward", 1)), () => FullScreenClosed?.Invoke());
        FullScreenOpened?.Invoke();
        ImpressionRecorded?.Invoke();
        // A house ad earns nothing, and says so.
        Paid?.Invoke(0, "KRW");
    }

    /// <summary>
    /// Only blocks a later Show; a card already open keeps its callbacks.
    /// </summary>
    public void Destroy() => destroyed = true;

    internal void Click() => Clicked?.Invoke();

    public event Action<long, string>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? FullScreenOpened;
    public event Action? FullScreenClosed;
    public event Action<string>? FullScreenFailed;
}
