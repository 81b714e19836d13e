namespace ToastCats.Game.Platform;

/// <summary>A loaded rewarded ad: it can be shown once, full screen, and reports what happens to it.</summary>
public interface IRewardedAd
{
    /// <summary>What the service answered the load with, for the log.</summary>
    string ResponseInfo { get; }
    bool CanShowAd();
    /// <summary>Shows the ad; <paramref name="rewarded"/> hears the reward once the player has earned it.</summary>
    void Show(Action<AdReward> rewarded);
    /// <summary>Frees the ad; it can no longer be shown. A full screen already open still reports its close.</summary>
    void Destroy();

    /// <summary>The ad earned money (value in micros, currency code).</summary>
    event Action<long, string>? Paid;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action? FullScreenOpened;
    event Action? FullScreenClosed;
    /// <summary>The ad could not be shown (the error's text).</summary>
    event Action<string>? FullScreenFailed;
}
