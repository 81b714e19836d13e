using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Services;
using ToastCats.Game.Ui;
using ToastCats.Game.Ui.Panels;

namespace ToastCats.Game.Scenes;

/// <summary>The gold ad's confirm popup and the short notice shown before an ad; <see cref="Connect"/> wires the ad buttons.</summary>
sealed class AdPopups
{
    public required SceneObject adConfirmPopup, AdConfirmOkBtn, adConfirmCancelBtn, adRequestPanel;

    public static AdPopups Build(SceneObject root, PlatformServices services)
    {
        var confirm = Layout.Obj(root, "adConfirmPopup", 360, 640, 720, 1280, order: 82);
        confirm.Add(new Panel(Layout.Dim) { BlocksPointer = true });
        var card = Layout.Box(confirm, "adConfirmCard", 0, 0, 520, 420, Layout.Cream, 44).Object;
        card.Add(new PopOnShow());
        Layout.Pic(card, "adConfirmCoin", "icon_coin", 0, -130, 90, 90);
        Layout.Text(card, "adConfirmText", "", 0, -20, 460, 110, 34, Layout.Ink).Local(services, "ui-gold-ad-confirm");
        var ok = Layout.TextButton(card, "AdConfirmOkBtn", -110, 130, 200, 84, Layout.Peach, "ui-watch-ad", 30, services);
        var cancel = Layout.TextButton(card, "adConfirmCancelBtn", 110, 130, 200, 84, Layout.Mint, "ui-close", 30, services);
        confirm.SetActive(false);

        var request = Layout.Box(root, "adRequestPanel", 360, 640, 460, 130, Layout.Cream, 36, order: 84).Object;
        request.Add(new PopOnShow());
        Layout.Text(request, "adRequestText", "", 0, 0, 420, 110, 32, Layout.Ink).Local(services, "ui-ad-request");
        request.SetActive(false);

        return new AdPopups { adConfirmPopup = confirm, AdConfirmOkBtn = ok, adConfirmCancelBtn = cancel, adRequestPanel = request };
    }

    /// <summary>
    /// The gold ad's controller for the popup, the shop's gold button and the coin the level-up shows,
    /// with their taps; and every button that shows an ad.
    /// </summary>
    public static GoldAdController Connect(AdPopups popups, AdManager ads, SceneObject goldAdBtn, SceneObject levelUpRewardBtn, BonusView bonuses, BoxGameView boxGame)
    {
        var goldAd = new GoldAdController(ads) { adConfirmPopup = popups.adConfirmPopup, rewardBtnObj = goldAdBtn };
        AdButton(bonuses.feverTimeOkBtn, ads, bonuses.Controller.feverTimeOk);
        AdButton(bonuses.showRewardEyesBtn, ads, () => ads.showReward(AdManager.REWARDED_EYES));
        AdButton(boxGame.showRewardBreakTimeBtn, ads, () => ads.showReward(AdManager.REWARDED_BREAK_TIME));
        AdButton(popups.AdConfirmOkBtn, ads, goldAd.AdConfirmOk);
        Layout.Tappable(popups.adConfirmCancelBtn, () => goldAd.ShowAdConfirmPopup(false));
        Layout.Tappable(goldAdBtn, () => goldAd.offerGoldAd(goldAdBtn));
        Layout.Tappable(levelUpRewardBtn, () => goldAd.offerGoldAd(levelUpRewardBtn));
        return goldAd;
    }

    /// <summary>An ad button shows the short notice first; a ready ad covers it at once.</summary>
    static void AdButton(SceneObject button, AdManager ads, Action show) => Layout.Tappable(button, () => { ads.showAdRequestPanel(); show(); });
}
