using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.Gameplay.Shop;
using ToastCats.Game.Services;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The toast shop. "StartScene" shows the title over it; "MainScene" is the shop alone.
/// Components are created in a fixed order: the bus first, the loader last, so that the
/// catalogues and the handlers that register on creation exist when the loader starts.
/// </summary>
public static class ShopScene
{
    public const string StartScene = "StartScene";
    public const string MainScene = "MainScene";

    public static void Build(Scene scene, GameServices services, bool withTitle)
    {
        var root = scene.Root;
        Layout.Pic(root, "shopBg", "shop_bg", 360, 640, 720, 1280);
        // Fills exactly the backdrop's window glass, which is transparent in "shop_bg" (PictureBook.ShopWindowGlass:
        // x 200, y 144, 320 × 256), and shows the 256-unit tile at 1:1. A test keeps the two in step.
        var sky = Layout.Obj(root, "sky", 360, 272, 320, 256, order: -1).Add(new Image("sky_tile") { Source = new(0, 0, 320 / 256f, 256 / 256f) });
        // The clouds drift, unless the player asked for less motion.
        sky.Object.Add(new BGMove { _img = sky, _x = services.ReduceMotion ? 0 : 0.02f });

        var top = TopBar.Build(root, services.ReduceMotion);
        var catParent = Layout.Obj(root, "catParent", 360, 470, 0, 0, order: 10);
        var box = MaterialBoxView.Build(root, services);
        var counter = CounterView.Build(root, services, top, box);
        FloorView.Build(root, services.ReduceMotion);
        var heartFrom = Layout.Obj(root, "addHeartParent", 320, 430, 0, 0, order: 60);
        var coinFrom = Layout.Obj(root, "addCoinParent", 400, 430, 0, 0, order: 60);
        var panels = Panels.Build(root, services);
        var talk = TalkView.Build(root, services);
        var title = TitleView.Build(root, services, withTitle);

        var buttons = new ButtonController(services)
        {
            materialBoxPanel = box.materialBoxPanel,
            background = panels.background,
            materialBoxStartBtn = counter.materialBoxStartBtn,
            shopPanel = panels.shopPanel,
            gameOverPanel = panels.gameOverPanel,
            addHeartPrefab = FlyingIconTemplate("addHeart", "icon_heart", top.heartIcon, GameSounds.Heart),
            addCoinPrefab = FlyingIconTemplate("addCoin", "icon_coin", top.coinIcon, GameSounds.Coin, duration: 0.8f),
            addHeartParent = heartFrom,
            addCoinParent = coinFrom,
            touchSource = GameSounds.Touch,
            T6Obj = talk.t6,
            alertBoxObj = counter.alertBoxObj,
            alertBoxText = counter.alertBoxText,
            notiPopup = title.notiPopup,
            feverMode = panels.feverMode,
            feverAlert = panels.feverAlert,
        };
        var loader = new LoadData(services)
        {
            notiPopup = title.notiPopup,
            verText = title.verText,
            startBtn = title.startBtn,
            dataLoadingTextObj = title.dataLoadingTextObj,
        };
        Layout.Tappable(counter.reMakeBtn, buttons.reMakeBtn);
        Layout.Tappable(counter.trashBtn, buttons.trashBtn);
        Layout.Tappable(counter.alertBoxObj, buttons.closeAlertPopup);
        Layout.Tappable(title.closeNotiPopupBtn, buttons.closeNotiPopup);
        Layout.Tappable(title.languageBtn, title.switchesTo == "en" ? loader.toEnglish : loader.toKorean);

        // The order components are added is the order they wake in; see the summary above.
        var controllers = scene.Create("controllers");
        controllers.Add(new EventManager());
        controllers.Add(new CatController { catPrefab = GuestTemplate.Create(services.ReduceMotion), catParent = catParent, bc = buttons });

        var soundObj = scene.Create("SoundController", controllers);
        var efx = soundObj.Add(new AudioSource());
        var bgm = soundObj.Add(new AudioSource { Clip = GameSounds.Music, Loop = true, PlayOnStart = true });
        soundObj.Add(new SoundController { efxSource = efx, bgmSource = bgm });

        scene.Create("ButtonController", controllers).Add(buttons);
        // After the panels' controller: on "openMaterialBox" the box slides in, then its cells are listed.
        controllers.Add(new ItemController { myMaterialItemPrefab = box.myMaterialItemPrefab, myMaterialGrid = box.myMaterialGrid });
        controllers.Add(talk);
        controllers.Add(panels.lv);
        controllers.Add(counter.Mix);
        controllers.Add(panels.popups);
        controllers.Add(new CloudService(services.Cloud));
        controllers.Add(loader);
    }

    // Coins fly a little longer than hearts, so that the two landing sounds take turns rather than cut each other off.
    static ObjectTemplate FlyingIconTemplate(string name, string picture, SceneObject target, AudioClip landSound, float duration = 0.7f) => new(name, icon =>
    {
        icon.Size = new System.Numerics.Vector2(56, 56);
        icon.Add(new Image(picture));
        icon.Add(new FlyingIcon(target, landSound, duration));
    });
}
