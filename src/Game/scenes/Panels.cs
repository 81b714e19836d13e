using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Bonuses;
using ToastCats.Game.Gameplay.Progression;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>The backdrop, the shop, level-up and game-over panels, the popups and the fever marks.</summary>
sealed class Panels
{
    public SceneObject background = null!, shopPanel = null!, gameOverPanel = null!, feverMode = null!, feverAlert = null!;
    public LvController lv = new() { showSource = GameSounds.LevelUp, okSource = GameSounds.Touch };
    public PopupController popups = new();

    public static Panels Build(SceneObject root, GameServices services, Func<ButtonController> bc)
    {
        var p = new Panels();
        var dim = Ui.Obj(root, "background", 360, 640, 720, 1280, order: 70);
        dim.Add(new Panel(Ui.Dim) { BlocksPointer = true });
        var backdrop = dim.Add(new BackGroundController());
        Ui.Tappable(dim, backdrop.clickBackGround);
        dim.SetActive(false);
        p.background = dim;

        // The shop's shelves arrive with the shop; closing it lets the next guest in.
        var shop = Ui.Obj(root, "shopPanel", 360, 640, 640, 760, order: 72);
        shop.Add(new Panel(Ui.Cream, 40) { BlocksPointer = true });
        shop.Add(new PopOnShow());
        Ui.Text(shop, "shopTitle", "", 0, -320, 500, 70, 44, Ui.Ink).Local(services, "ui-shop");
        Ui.Pic(shop, "shopArt", "title_art", 0, -40, 460, 318);
        Ui.MenuButton(shop, "closeShopBtn", 0, 300, 300, 84, Ui.Mint, "ui-close", 34, m => m.closeShop, services, GameSounds.Touch);
        shop.SetActive(false);
        p.shopPanel = shop;

        var lvPanel = Ui.Obj(root, "lvPanel", 360, 600, 560, 560, order: 74);
        lvPanel.Add(new Panel(Ui.Cream, 44) { BlocksPointer = true });
        lvPanel.Add(new PopOnShow());
        Ui.Text(lvPanel, "lvTitle", "LEVEL UP!", 0, -210, 480, 80, 56, Ui.Rose);
        p.lv.lvText = Ui.Text(lvPanel, "lvText", "", 0, -100, 300, 110, 96, Ui.Ink);
        Ui.Pic(lvPanel, "lvHeartIcon", "icon_heart", -150, 30, 64, 64);
        p.lv.lvHeartText = Ui.Text(lvPanel, "lvHeartText", "", -60, 30, 120, 64, 40, Ui.Ink);
        Ui.Pic(lvPanel, "lvCoinIcon", "icon_coin", 60, 30, 64, 64);
        p.lv.lvCoinText = Ui.Text(lvPanel, "lvCoinText", "", 150, 30, 120, 64, 40, Ui.Ink);
        var ok = Ui.MenuButton(lvPanel, "okBtn", 0, 190, 260, 86, Ui.Peach, "ui-ok", 36, m => m.lvOkBtn, services);
        ok.SetActive(false);
        p.lv.okBtn = ok;
        lvPanel.SetActive(false);
        p.lv.lvPanel = lvPanel;
        p.lv.shopPanel = shop;
        // The reward ad offered after a level-up comes with the ads; until then it shows nothing.
        p.lv.rewardBtn = Ui.Obj(root, "rewardBtn", 640, 200, 0, 0);

        var over = Ui.Obj(root, "gameOverPanel", 360, 640, 720, 1280, order: 90);
        over.Add(new Panel(Ui.Dim) { BlocksPointer = true });
        var card = Ui.Box(over, "gameOverCard", 0, 0, 580, 520, Ui.Cream, 44).Object;
        Ui.Text(card, "gameOverTitle", "GAME OVER", 0, -170, 500, 80, 56, Ui.Rose);
        Ui.Text(card, "gameOverText", "", 0, -30, 500, 160, 32, Ui.Ink).Local(services, "ui-game-over");
        Ui.MenuButton(card, "clickGameOverBtn", 0, 170, 320, 90, Ui.Peach, "ui-restart", 34, m => m.clickGameOver, services);
        over.SetActive(false);
        p.gameOverPanel = over;

        var load = Ui.Box(root, "loadPopupObj", 360, 640, 400, 160, Ui.Cream, 36, order: 95).Object;
        Ui.Text(load, "loadText", "", 0, 0, 360, 120, 32, Ui.Ink).Local(services, "ui-loading");
        load.SetActive(false);
        p.popups.loadPopupObj = load;
        var image = Ui.Box(root, "imagePopupObj", 360, 600, 520, 520, Ui.Cream, 40, order: 95).Object;
        p.popups.imagePopupThumb = Ui.Pic(image, "imagePopupThumb", null, 0, -60, 300, 300);
        p.popups.imagePopupText = Ui.Text(image, "imagePopupText", "", 0, 130, 460, 80, 32, Ui.Ink);
        Ui.MenuButton(image, "submitImagePopupBtn", 0, 210, 240, 76, Ui.Peach, "ui-ok", 32, m => m.submitImagePopup, services);
        image.SetActive(false);
        p.popups.imagePopupObj = image;

        p.feverMode = Ui.Obj(root, "feverMode", 360, 640, 720, 1280, order: 25);
        p.feverMode.Add(new Panel(Ui.Peach.WithAlpha(0.15f)));
        p.feverMode.SetActive(false);
        // Pops in over the guest, holds a moment and fades; its last key hides it again.
        p.feverAlert = Ui.Text(root, "feverAlert", "FEVER x2", 360, 300, 400, 80, 52, Ui.Rose).Object;
        p.feverAlert.Add(new Animator()).Add(new AnimClip("FeverAlert")
            .Scale(0.3f, 1f, 0.28f, 0, Ease.OutBack).Fade(1f, 1f, 0.01f).Fade(1f, 0f, 0.3f, 0.9f).Event(1.2f, "endFeverAlert"));
        p.feverAlert.Add(new AniEventManager());
        p.feverAlert.SetActive(false);
        return p;
    }
}
