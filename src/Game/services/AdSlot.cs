using ToastCats.Game.Platform;

namespace ToastCats.Game.Services;

/// <summary>One reward kind's ad: the ad loaded for it, and whether its reward was reported and is still owed.</summary>
public sealed class AdSlot
{
    public IRewardedAd? ad;
    public bool isReward;
}
