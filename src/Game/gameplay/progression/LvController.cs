using System.Globalization;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Content;
using ToastCats.Game.Platform;
using ToastCats.Game.Services;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Gameplay.Progression;

/// <summary>The level-up popup: pays the new level's bonus, then opens the shop on OK. Builds the level table.</summary>
public sealed class LvController : Component
{
    public required SceneObject lvPanel;
    public required SceneObject okBtn;
    public required SceneObject shopPanel;
    public required SceneObject rewardBtn;
    public required Label lvText, lvHeartText, lvCoinText;
    public AudioClip? showSource, okSource;
    public required PopupQueue popupQueue;
    /// <summary>The card's row of the cat a level brings (its face and name), and the rewards' row above it.</summary>
    public required SceneObject newCatObj, lvRewards;
    public required Image newCatFace;
    public required Label newCatName;
    public required IStringTables strings;
    public const float RewardsAloneY = 30, RewardsWithCatY = -30;
    Lv? up_lv;
    AdManager adManager = null!;

    static App app => App.getInstance();

    public override void Awake() => adManager = Scene.FindUnique("AdManager").GetComponent<AdManager>()!;

    public override void Start()
    {
        EventManager.StartListening(Events.lvOkBtn, lvOkBtn);
        EventManager.StartListening(Events.showLvUp, showLvUp);
        EventManager.StartListening(Events.completeRewardAd, completeRewardAd);
        initLv();
    }

    /// <summary>
    /// Clears the shared list first, so a repeated call does not leave two rows for each level.
    /// </summary>
    public void initLv()
    {
        app.lvs.Clear();
        app.lvs.AddRange(LevelTable.Build());
    }

    /// <summary>The bonus is paid at once; the card shows when the popups raised before it have closed.</summary>
    void showLvUp()
    {
        up_lv = null;
        foreach (var row in app.lvs)
            if (row.lv == app.now_lv) up_lv = row;
        if (up_lv is not null)
        {
            lvText.Text = app.now_lv.ToString(CultureInfo.InvariantCulture);
            // A bonus reads as one: "+5", "+20".
            lvHeartText.Text = up_lv.add_heart.ToString("+0;-0", CultureInfo.InvariantCulture);
            lvCoinText.Text = up_lv.add_coin.ToString("+0;-0", CultureInfo.InvariantCulture);
            app.Pay(up_lv.add_coin, up_lv.add_heart);
        }
        showNewCat();
        popupQueue.raise(lvPanel, () =>
        {
            SoundController.instance?.play(showSource);
            Scene.Scheduler.AddDelayed(() => okBtn.SetActive(true), 2);
        });
    }

    /// <summary>The card names the cat this level brings, with its face; without one the rewards take the middle.</summary>
    void showNewCat()
    {
        int id = App.levelUpCat(app.now_lv);
        newCatObj.SetActive(id > 0);
        lvRewards.Position = lvRewards.Position with { Y = id > 0 ? RewardsWithCatY : RewardsAloneY };
        if (id == 0) return;
        var cat = app.all_cats[id - 1];
        newCatFace.Picture = cat.face_sprite_name;
        app.setStrText(strings, newCatName, $"cat{cat.id}-name", "", "");
    }

    void lvOkBtn()
    {
        SoundController.instance?.play(okSource);
        // The card offers the shop's gold ad, so the shop's rule decides: never during its cool-down.
        rewardBtn.SetActive(app.is_ad && adManager.goldAdOffered());
        lvPanel.SetActive(false);
        shopPanel.SetActive(true);
        // The shop is the level-up's now, even when the player had it open already: closing it lets the next guest in.
        app.is_user_shop_open = 0;
        okBtn.SetActive(false);
    }

    void completeRewardAd() => rewardBtn.SetActive(false);
}
