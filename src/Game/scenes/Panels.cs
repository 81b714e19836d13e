using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Bonuses;
using ToastCats.Game.Gameplay.Progression;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.Ui;
using ToastCats.Game.Ui.Panels;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The backdrop, the level-up and game-over panels, the popups and the fever marks, with the
/// level-up, popup and panels' controllers wired to them; the level-up's OK opens the shop panel given,
/// and the backdrop closes it and the book given.
/// </summary>
sealed class Panels
{
    public required SceneObject background, gameOverPanel, feverMode, feverAlert, rewardBtn, quitNotice;
    public required LvController lv;
    public required PopupController popups;
    public required PanelsController Controller { get; init; }

    public static Panels Build(SceneObject root, PlatformServices services, SceneObject shop, SceneObject book, PopupQueue popupQueue)
    {
        var dim = Layout.Obj(root, "background", 360, 640, 720, 1280, order: 70);
        // Its button takes the presses, so nothing behind it can be touched and a tap on it closes the panels.
        dim.Add(new Panel(Layout.Dim));
        var backdrop = dim.Add(new BackGroundController { shopPanel = shop });
        Layout.Tappable(dim, backdrop.clickBackGround);
        dim.SetActive(false);

        // The level-up waits for its OK alone: nothing behind it takes a tap or a key meanwhile.
        var lvBackdrop = Layout.Obj(root, "lvBackdrop", 360, 640, 720, 1280, order: 74);
        lvBackdrop.Add(new Panel(Layout.Dim) { BlocksPointer = true });
        lvBackdrop.SetActive(false);
        var lvPanel = Layout.Obj(root, "lvPanel", 360, 600, 560, 560, order: 74);
        lvPanel.Add(new Panel(Layout.Cream, 44) { BlocksPointer = true });
        lvPanel.Add(new ModalBackdrop { backdrop = lvBackdrop });
        lvPanel.Add(new PopOnShow());
        lvPanel.Add(new Celebration { reduceMotion = services.ReduceMotion });
        Layout.Text(lvPanel, "lvTitle", "", 0, -210, 480, 80, 56, Layout.Rose).Local(services, "ui-level-up");
        var lvText = Layout.Text(lvPanel, "lvText", "", 0, -120, 300, 110, 96, Layout.Ink);
        var rewards = Layout.Obj(lvPanel, "lvRewards", 0, LvController.RewardsAloneY, 480, 64);
        Layout.Pic(rewards, "lvHeartIcon", "icon_heart", -150, 0, 64, 64);
        var lvHeartText = Layout.Text(rewards, "lvHeartText", "", -60, 0, 120, 64, 40, Layout.Ink);
        Layout.Pic(rewards, "lvCoinIcon", "icon_coin", 60, 0, 64, 64);
        var lvCoinText = Layout.Text(rewards, "lvCoinText", "", 150, 0, 120, 64, 40, Layout.Ink);
        // The cat the level brings: its face on a paper round, "A new guest!" and its name.
        var newCat = Layout.Box(lvPanel, "lvNewCat", 0, 80, 480, 120, Layout.Paper, 60).Object;
        Layout.Box(newCat, "lvNewCatRound", -180, 0, 104, 104, Layout.Cream, 52);
        var newCatFace = Layout.Pic(newCat, "lvNewCatFace", null, -180, 0, 96, 96);
        Layout.Text(newCat, "lvNewCatCaption", "", 50, -26, 330, 44, 30, Layout.Ink).Local(services, "ui-new-guest");
        var newCatName = Layout.Text(newCat, "lvNewCatName", "", 50, 22, 330, 50, 40, Layout.Rose);
        newCatName.MaxLines = 1;
        newCat.SetActive(false);
        var ok = Layout.MenuButton(lvPanel, "okBtn", 0, 190, 260, 86, Layout.Peach, "ui-ok", 36, m => m.lvOkBtn, services);
        ok.SetActive(false);
        lvPanel.SetActive(false);
        // A coin in the title row of the shop the level-up opens, above its tabs and cells: the gold ad
        // once more, within its cool-down rule.
        var rewardBtn = Layout.Box(shop, "rewardBtn", 262, -500, 90, 90, Layout.Mint, 45).Object;
        Layout.Pic(rewardBtn, "rewardBtnCoin", "icon_coin", 0, -10, 56, 56);
        var adTag = Layout.Box(rewardBtn, "rewardBtnTag", 0, 32, 84, 38, Layout.Ink, 19).Object;
        Layout.Text(adTag, "rewardBtnTagText", "+30", 0, 0, 80, 36, 29, Layout.Cream);
        rewardBtn.SetActive(false);
        var lv = new LvController
        {
            lvPanel = lvPanel,
            okBtn = ok,
            shopPanel = shop,
            rewardBtn = rewardBtn,
            lvText = lvText,
            lvHeartText = lvHeartText,
            lvCoinText = lvCoinText,
            showSource = GameSounds.LevelUp,
            okSource = GameSounds.Coins,
            popupQueue = popupQueue,
            lvRewards = rewards,
            newCatObj = newCat,
            newCatFace = newCatFace,
            newCatName = newCatName,
            strings = services.Strings,
        };

        var over = Layout.Obj(root, "gameOverPanel", 360, 640, 720, 1280, order: 90);
        over.Add(new Panel(Layout.Dim) { BlocksPointer = true });
        var card = Layout.Box(over, "gameOverCard", 0, 0, 580, 520, Layout.Cream, 44).Object;
        Layout.Text(card, "gameOverTitle", "", 0, -170, 500, 80, 56, Layout.Rose).Local(services, "ui-game-over-title");
        Layout.Text(card, "gameOverText", "", 0, -30, 500, 160, 32, Layout.Ink).Local(services, "ui-game-over");
        Layout.MenuButton(card, "clickGameOverBtn", 0, 170, 320, 90, Layout.Peach, "ui-restart", 34, m => m.clickGameOver, services);
        over.SetActive(false);

        var load = Layout.Box(root, "loadPopupObj", 360, 640, 400, 160, Layout.Cream, 36, order: 95).Object;
        Layout.Text(load, "loadText", "", 0, 0, 360, 120, 32, Layout.Ink).Local(services, "ui-loading");
        load.SetActive(false);
        var image = Layout.Box(root, "imagePopupObj", 360, 600, 520, 520, Layout.Cream, 40, order: 95).Object;
        var thumb = Layout.Pic(image, "imagePopupThumb", null, 0, -60, 300, 300);
        var caption = Layout.Text(image, "imagePopupText", "", 0, 130, 460, 80, 32, Layout.Ink);
        Layout.MenuButton(image, "submitImagePopupBtn", 0, 210, 240, 76, Layout.Peach, "ui-ok", 32, m => m.submitImagePopup, services, GameSounds.Touch);
        image.SetActive(false);
        var popups = new PopupController { loadPopupObj = load, imagePopupObj = image, imagePopupThumb = thumb, imagePopupText = caption };

        var feverMode = Layout.Obj(root, "feverMode", 360, 640, 720, 1280, order: 25);
        feverMode.Add(new Panel(Layout.Peach.WithAlpha(0.15f)));
        // A warm light breathing in from the screen's edges while fever time runs.
        Layout.Pic(feverMode, "feverGlow", "fever_glow", 0, 0, 720, 1280).Object.Add(new Pulse { reduceMotion = services.ReduceMotion });
        feverMode.SetActive(false);
        // Pops in over the guest, holds a moment and fades; its last key hides it again.
        var feverAlert = Layout.Text(root, "feverAlert", "", 360, 300, 400, 80, 52, Layout.Rose).Local(services, "ui-fever-alert").Object;
        feverAlert.Add(new Animator()).Add(new AnimClip("FeverAlert")
            .Scale(0.3f, 1f, 0.28f, 0, Ease.OutBack).Fade(1f, 1f, 0.01f).Fade(1f, 0f, 0.3f, 0.9f).Event(1.2f, "endFeverAlert"));
        feverAlert.Add(new AniEventManager());
        feverAlert.SetActive(false);
        // Shown by the back key with nothing left open, low on the floor and clear of its buttons; it takes no taps.
        var quit = Layout.Box(root, "quitNotice", 360, 1200, 540, 84, Layout.Ink.WithAlpha(0.92f), 42, order: 125).Object;
        quit.Add(new PopOnShow());
        Layout.Text(quit, "quitNoticeText", "", 0, 0, 510, 76, 30, Layout.Cream).Local(services, "ui-quit-again");
        quit.SetActive(false);
        return new Panels
        {
            background = dim,
            gameOverPanel = over,
            feverMode = feverMode,
            feverAlert = feverAlert,
            rewardBtn = rewardBtn,
            quitNotice = quit,
            lv = lv,
            popups = popups,
            Controller = new PanelsController
            {
                background = dim,
                shopPanel = shop,
                bookPanel = book,
                gameOverPanel = over,
                popupQueue = popupQueue,
                gameOverSource = GameSounds.GameOver,
            },
        };
    }
}
