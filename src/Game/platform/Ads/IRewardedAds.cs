namespace ToastCats.Game.Platform;

/// <summary>The rewarded-advertisement service. It answers on the main thread, never at once.</summary>
public interface IRewardedAds
{
    void Initialize(Action completed);
    /// <summary>The devices that are always served test ads.</summary>
    void SetTestDevices(IReadOnlyList<string> deviceIds);
    /// <summary>Loads an ad for the unit: answers with the ad and no error, or with no ad and the error's text.</summary>
    void Load(string adUnitId, Action<IRewardedAd?, string?> completed);
}
