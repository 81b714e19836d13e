using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.Gameplay.Shop;
using ToastCats.Game.Services;
using ToastCats.Game.State;
using ToastCats.Game.Ui;
using ToastCats.Game.Ui.Panels;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The toast shop. "StartScene" shows the title over it; "MainScene" is the shop alone.
/// Components are created in a fixed order: the bus first, the loader last, so that the
/// catalogues and the handlers that register on creation exist when the loader starts.
/// The scene is made in steps, one a part, so that the window can spread a scene change over
/// frames; the parts come in the same order however many frames they take.
/// </summary>
public static class GameScene
{
    public static IEnumerable<string> Build(Scene scene, PlatformServices services, bool withTitle)
    {
        var root = scene.Root;
        Layout.Pic(root, "shopBg", "shop_bg", 360, 640, 720, 1280);
        // Fills exactly the backdrop's window glass, which is transparent in "shop_bg" (PictureBook.ShopWindowGlass:
        // x 200, y 144, 320 × 256), and shows the 256-unit tile at 1:1. A test keeps the two in step.
        var sky = Layout.Obj(root, "sky", 360, 272, 320, 256, order: -1).Add(new Image("sky_tile") { Source = new(0, 0, 320 / 256f, 256 / 256f) });
        // The clouds drift, unless the player asked for less motion.
        sky.Object.Add(new BGMove { _img = sky, _x = services.ReduceMotion ? 0 : 0.02f });

        var top = TopBar.Build(root, services);
        yield return "top bar";
        var catParent = Layout.Obj(root, "catParent", 360, 470, 0, 0, order: 10);
        var box = MaterialBoxView.Build(root, services);
        yield return "material box";
        var counter = CounterView.Build(root, services, top, box);
        yield return "counter";
        var nap = FloorView.Build(root, catParent, services.ReduceMotion);
        var heartFrom = Layout.Obj(root, "addHeartParent", 320, 430, 0, 0, order: 60);
        var coinFrom = Layout.Obj(root, "addCoinParent", 400, 430, 0, 0, order: 60);
        var furnishings = FurnishingsView.Build(root, nap.Object, nap.napCat.Object);
        yield return "floor";
        var shop = ShopView.Build(root, services);
        yield return "shop";
        var book = BookView.Build(root, services);
        yield return "book";
        var camera = CameraView.Build(root, catParent, services);
        var album = AlbumView.Build(root, book.catFaceImg, services);
        yield return "camera";
        var keepsakes = KeepsakeView.Build(root, services, book.bookPanel, book.bookInfoPopup.FindChild("bookPage")!);
        var diary = DiaryView.Build(root, services, catParent);
        yield return "keepsakes and diary";
        var popupQueue = new PopupQueue();
        var panels = Panels.Build(root, services, shop.shopPanel, book.bookPanel, popupQueue);
        yield return "panels";
        var talk = TalkView.Build(root, services);
        var quests = QuestView.Build(root, services, popupQueue, owedShown: !withTitle);
        yield return "talk and quests";
        var setup = SetupView.Build(root, services);
        var followView = FollowView.Build(root, services);
        yield return "settings";
        var messageView = MessagePopups.Build(root, services);
        var boxGame = BoxGameView.Build(root, services);
        yield return "messages and box game";
        var bonuses = BonusView.Build(root, services, panels.feverMode, panels.feverAlert);
        BonusCountdownView.Build(root, bonuses.eyesBoxObj, services);
        var adPopups = AdPopups.Build(root, services);
        var goldAdBtn = GoldAdButton.Build(shop.shopPanel, "rewardBtnObj", 170, 498, services);
        yield return "bonuses and ads";
        var startView = StartView.Build(root);
        var title = TitleView.Build(root, services, withTitle, startView);
        SaveNoticeView.Build(root, services);
        var keyHelp = KeyHelpView.Build(root, services);
        var focus = Layout.Obj(root, "focusRing", 0, 0, 0, 0, order: 1000).Add(new FocusRing());
        yield return "title";

        var cloud = new CloudService(services.Cloud);
        var items = Items(shop, box, furnishings);
        var keyboard = Keyboard(focus, keyHelp, box, items, counter, catParent);
        var cloudLoad = new CloudLoadController(services) { cloudLoadConfirmPopup = messageView.cloudLoadConfirmPopup, cloudEmptyPopup = messageView.cloudEmptyPopup };
        var ads = new AdManager(services) { adRequestPanel = adPopups.adRequestPanel, coinsSource = GameSounds.Coins };
        var loader = new LoadData(services)
        {
            notiPopup = title.notiPopup,
            verText = title.verText,
            startBtn = title.startBtn,
            dataLoadingTextObj = title.dataLoadingTextObj,
        };
        var pages = new WebPages(services);
        var goldAd = AdPopups.Connect(adPopups, ads, goldAdBtn, panels.rewardBtn, bonuses, boxGame);
        var follow = FollowView.Connect(followView, pages, title.notiPopup);
        SetupView.Connect(setup, loader, cloud, follow, title.Controller, pages, keyboard, keyHelp);
        TitleView.Connect(title, loader, pages);
        var buttons = new ButtonController(services)
        {
            addHeartPrefab = FlyingIconTemplate("addHeart", "icon_heart", top.heartIcon, GameSounds.Heart),
            addCoinPrefab = FlyingIconTemplate("addCoin", "icon_coin", top.coinIcon, GameSounds.Coin, duration: 0.8f),
            addHeartParent = heartFrom,
            addCoinParent = coinFrom,
            quitNotice = panels.quitNotice,
            popupQueue = popupQueue,
            panels = panels.Controller,
            book = book.Controller,
            bonuses = bonuses.Controller,
            boxGame = boxGame.Controller,
            setup = setup.Controller,
            title = title.Controller,
            goldAd = goldAd,
            follow = follow,
            pages = pages,
            shop = ShopPanel(shop, goldAd, services),
            box = CounterView.Connect(counter, box, panels.background, talk, services),
            messages = MessagePopups.Connect(messageView, pages, goldAd, popupQueue, cloudLoad),
        };

        // The order components are added is the order they wake in; see the summary above. The order
        // each event's handlers run in is the table's (HandlerOrder), whoever registers first.
        var controllers = scene.Create("controllers");
        controllers.Add(new EventManager { order = HandlerOrder.Table });
        // Behind the title the guest is not seen, so its arrival is not heard either.
        controllers.Add(new CatController { catPrefab = GuestTemplate.Create(services.ReduceMotion, arrivalHeard: !withTitle), catParent = catParent, bc = buttons, bookItemPrefab = book.bookItemPrefab, bookGrid = book.bookGrid });

        AddSound(scene.Create("SoundController", controllers), withTitle);
        scene.Create("AdManager", controllers).Add(ads);
        scene.Create("ButtonController", controllers).Add(buttons);
        Component[] rest =
        [
            items, talk, panels.lv, quests, counter.Mix, panels.popups, popupQueue, boxGame.Manager, cloud, cloudLoad,
            new FireBaseManager(services.Push), keyboard, camera, album, keepsakes, diary, loader,
        ];
        foreach (var component in rest) controllers.Add(component);
        CameraView.MarkOverlays(root);
        yield return "controllers";
    }

    static ItemController Items(ShopView shop, MaterialBoxView box, List<SceneObject> furnishings) => new()
    {
        shopItemPrefab = shop.shopItemPrefab,
        shopGrid = shop.shopGrid,
        shopEtcGrid = shop.shopEtcGrid,
        mainScroll = shop.mainScroll,
        myMaterialItemPrefab = box.myMaterialItemPrefab,
        myMaterialGrid = box.myMaterialGrid,
        mixScrollRect = box.mixScrollRect,
        aitems = furnishings,
    };

    static KeyboardController Keyboard(FocusRing focus, KeyHelpView keyHelp, MaterialBoxView box, ItemController items, CounterView counter, SceneObject catParent) => new()
    {
        focus = focus,
        keyHelpPanel = keyHelp.keyHelpPanel,
        myMaterialGrid = box.myMaterialGrid,
        mixScrollRect = box.mixScrollRect,
        items = items,
        dragPlate = counter.Mix.dragPlateObj.GetComponent<DragFood>()!,
        completeFoodObj = counter.Mix.completeFoodObj,
        catParent = catParent,
    };

    static ShopPanelController ShopPanel(ShopView shop, GoldAdController goldAd, PlatformServices services) => new(services)
    {
        shopPanel = shop.shopPanel,
        buyPopup = shop.buyPopup,
        buyThumb = shop.buyThumb,
        buyNameText = shop.buyNameText,
        buyPriceText = shop.buyPriceText,
        goldAd = goldAd,
        touchSource = GameSounds.Touch,
        buySource = GameSounds.Buy,
    };

    // The effects, the baking loop and the music; the title's quiet piece loops, the shop's pieces take turns.
    static void AddSound(SceneObject sound, bool withTitle)
    {
        var efx = sound.Add(new AudioSource());
        var loop = sound.Add(new AudioSource());
        var bgm = sound.Add(new AudioSource { Clip = withTitle ? GameSounds.TitleMusic : GameSounds.ShopMusic[0], Loop = withTitle, PlayOnStart = true });
        sound.Add(new SoundController { efxSource = efx, bgmSource = bgm, loopSource = loop, music = withTitle ? [] : GameSounds.ShopMusic });
    }

    // Coins fly a little longer than hearts, so that the two landing sounds take turns rather than cut each other off.
    static ObjectTemplate FlyingIconTemplate(string name, string picture, SceneObject target, AudioClip landSound, float duration = 0.7f) => new(name, icon =>
    {
        icon.Size = new System.Numerics.Vector2(56, 56);
        icon.Add(new Image(picture));
        icon.Add(new FlyingIcon(target, landSound, duration));
    });
}
