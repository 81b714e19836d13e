namespace ToastCats.Game.Platform;

/// <summary>The rewarded-advertisement service.</summary>
public interface IRewardedAds
{
    void Initialize(Action completed);
    void SetTestDevices(IReadOnlyList<string> deviceIds);
    void Load(string adUnitId);
    bool IsLoaded(string adUnitId);
    bool CanShow(string adUnitId);
    void Show(string adUnitId);
    void Destroy(string adUnitId);

    /// <summary>The player earned the reward of an ad unit.</summary>
    event Action<string>? Rewarded;
    /// <summary>A full-screen ad closed or failed to open (ad unit, error text or null).</summary>
    event Action<string, string?>? FullScreenClosed;
}
