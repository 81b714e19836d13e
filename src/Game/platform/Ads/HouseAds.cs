using ToastCats.Engine.Hosting;

namespace ToastCats.Game.Platform;

/// <summary>
/// Our own rewarded ads in place of an ad network: short house advertisements for the game itself.
/// A load takes a moment of game time and answers through the main-thread queue; a shown ad puts a
/// card over the game (opened by the scenes' <see cref="OpenAdCard"/>) whose five-second countdown earns the reward.
/// <see cref="Fail"/> set to "load" or "show" makes every load or show fail, so each failure path can be tried.
/// </summary>
public sealed class HouseAds(GameHost host, IReadOnlyCollection<string> units, string testUnit, OpenAdCard openCard) : IRewardedAds
{
    const double LoadSeconds = 0.5;
    int cardsShown;

    /// <summary>"load", "show", or null when nothing is made to fail.</summary>
    public string? Fail { get; set; }

    public IReadOnlyList<string> TestDevices { get; private set; } = [];

    public void Initialize(Action completed) => host.MainThread.Post(completed);

    public void SetTestDevices(IReadOnlyList<string> deviceIds) => TestDevices = deviceIds;

    public void Load(string adUnitId, Action<IRewardedAd?, string?> completed) =>
        host.Scheduler.AddDelayed(() => host.MainThread.Post(() =>
        {
            if (Fail == "load") completed(null, "No fill: the house ads are set to fail to load (adsFail).");
            else if (!units.Contains(adUnitId)) completed(null, $"There is no ad unit '{adUnitId}'.");
            else completed(new HouseAd(this, adUnitId, adUnitId == testUnit), null);
        }), LoadSeconds);

    internal bool FailsToShow => Fail == "show";

    internal void Post(Action answer) => host.MainThread.Post(answer);

    // The house advertisements take turns.
    internal void OpenCard(HouseAd ad, bool test, Action earned, Action closed) =>
        openCard(cardsShown++, test, earned, closed, ad.Click);
}
