using ToastCats.Game.Platform;

namespace ToastCats.Game.Services;

/// <summary>
/// What the rewarded ads keep for the whole run, since the ads outlive a scene: one slot per reward
/// kind, the ad shown last, whether the service was started, and the scene's <see cref="AdManager"/>,
/// which the loaded ads' notifications reach whichever scene loaded them.
/// </summary>
public sealed class AdSlots
{
    public readonly AdSlot rewardedGold30 = new(), rewardedBreakTime = new(), rewardedEyes = new(), rewardedFeverTime = new();
    public IRewardedAd? lastRewardedAd;
    public string lastRewardId = "";
    public bool initialized;
    public AdManager? live;
}
