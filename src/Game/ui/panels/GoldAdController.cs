using ToastCats.Engine.Scenes;
using ToastCats.Game.Services;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui.Panels;

/// <summary>The gold ad: its button in the shop, shown only while the ad is ready and no cool-down runs, and its confirm popup.</summary>
public sealed class GoldAdController(AdManager adManager)
{
    public required SceneObject adConfirmPopup;
    public required SceneObject rewardBtnObj;

    /// <summary>The button shows exactly when the gold ad is offered.</summary>
    public void initGoldAd() => rewardBtnObj.SetActive(adManager.goldAdOffered());

    public void closeReward() => rewardBtnObj.SetActive(false);

    public void ShowAdConfirmPopup(bool show) => adConfirmPopup.SetActive(show);

    public void AdConfirmOk()
    {
        adConfirmPopup.SetActive(false);
        EventManager.TriggerEvent(Events.showPlayRewardAd);
    }

    /// <summary>
    /// A gold-ad button's tap: the confirm popup while the ad is ready and no cool-down runs. A button
    /// left showing when that no longer holds goes away instead, so no cool-down yields two rewards.
    /// </summary>
    public void offerGoldAd(SceneObject button)
    {
        if (adManager.goldAdOffered()) ShowAdConfirmPopup(true);
        else button.SetActive(false);
    }
}
