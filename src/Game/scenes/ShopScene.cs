/*
 * Assembles the whole shop screen in one pass. Build lays out the views under the scene's root,
 * creates the controllers with references into those views, connects the buttons to their
 * handlers, and finally adds the controllers to the scene in the order they must wake. Views that
 * need another view's objects are built after it, and a single popup queue is shared by the
 * level-up, the quests and the button hub. A tap then runs from a view's button to a method of the
 * hub, the loader, the ads, the keyboard or one of the cloud controllers.
 */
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
    /// <summary>
    /// The whole shop is built in both cases. The flag goes to the title view and also decides
    /// whether quests owed are shown, whether a guest's arrival is heard, and which music plays.
    /// </summary>
    public static void Build(Scene scene, GameServices services, bool withTitle)
    {
        // Local variables carry objects from one view to the next, so the order of the lines below
        // follows their needs: the counter takes the top bar and the box, for example, and the
        // album takes the book's face picture.
        var root = scene.Root;
        Layout.Pic(root, "shopBg", "shop_bg", 360, 640, 720, 1280);
        // Fills exactly the backdrop's window glass, which is transparent in "shop_bg" (PictureBook.ShopWindowGlass:
        // x 200, y 144, 320 × 256), and shows the 256-unit tile at 1:1. A test keeps the two in step.
        var sky = Layout.Obj(root, "sky", 360, 272, 320, 256, order: -1).Add(new Image("sky_tile") { Source = new(0, 0, 320 / 256f, 256 / 256f) });
        // The clouds drift, unless the player asked for less motion.
        sky.Object.Add(new BGMove { _img = sky, _x = services.ReduceMotion ? 0 : 0.02f });

        var top = TopBar.Build(root, services);
        // An anchor without size that holds the guest. The floor, the camera, the diary, the cat
        // controller and the keyboard all receive this same object, so it must exist before the
        // first of them.
        var catParent = Layout.Obj(root, "catParent", 360, 470, 0, 0, order: 10);
        var box = MaterialBoxView.Build(root, services);
        var counter = CounterView.Build(root, services, top, box);
        var nap = FloorView.Build(root, catParent, services.ReduceMotion);
        // Starting points of the flying icons, 40 units left and right of the screen's middle at
        // 360, so hearts and coins set off side by side.
        var heartFrom = Layout.Obj(root, "addHeartParent", 320, 430, 0, 0, order: 60);
        var coinFrom = Layout.Obj(root, "addCoinParent", 400, 430, 0, 0, order: 60);
        // Needs the nap built above. The result is not used until the item controller takes it as
        // its aitems.
        var furnishings = FurnishingsView.Build(root, nap.Object, nap.napCat.Object);
        var shop = ShopView.Build(root, services);
        var book = BookView.Build(root, services);
        var camera = CameraView.Build(root, catParent, services);
        var album = AlbumView.Build(root, book.catFaceImg, services);
        // The page is looked up by name and the ! checks nothing at run time, so the name here has
        // to match the child that the book view creates.
        var keepsakes = KeepsakeView.Build(root, services, book.bookPanel, book.bookInfoPopup.FindChild("bookPage")!);
        var diary = DiaryView.Build(root, services, catParent);
        // One instance for all who show popups: the level-up and the quests get it while being
        // built, the button hub further down. A second queue would know nothing of the popups
        // waiting in the first.
        var popupQueue = new PopupQueue();
        var panels = Panels.Build(root, services, shop.shopPanel, popupQueue);
        var talk = TalkView.Build(root, services);
        // Without the title the quests are told at once that owed notices may show; behind the
        // title the flag is false.
        var quests = QuestView.Build(root, services, popupQueue, owedShown: !withTitle);
        var setup = SetupView.Build(root, services);
        var follow = FollowView.Build(root, services);
        var messages = MessagePopups.Build(root, services);
        var boxGame = BoxGameView.Build(root, services);
        var bonuses = BonusView.Build(root, services);
        BonusCountdownView.Build(root, bonuses.eyesBoxObj, services);
        var adPopups = AdPopups.Build(root, services);
        // Sits inside the shop panel, so it is built after the shop and moves and hides with it.
        var goldAd = GoldAdButton.Build(shop.shopPanel, "rewardBtnObj", 170, 498, services);
        var startView = StartView.Build(root);
        var title = TitleView.Build(root, services, withTitle);
        SaveNoticeView.Build(root, services);
        var keyHelp = KeyHelpView.Build(root, services);
        // Order 1000 keeps the ring above the rest, the quit notice's 125 included. It starts with
        // no place or size and is handed to the keyboard controller.
        var focus = Layout.Obj(root, "focusRing", 0, 0, 0, 0, order: 1000).Add(new FocusRing());

        // The hub behind most buttons. It is created here because the tap handlers and the cat
        // controller need the instance, but it joins the scene only later, in its place in the
        // waking order. It holds direct references into the views, so all of them must be built by
        // now.
        var buttons = new ButtonController(services)
        {
            materialBoxPanel = box.materialBoxPanel,
            background = panels.background,
            materialBoxStartBtn = counter.materialBoxStartBtn,
            shopPanel = shop.shopPanel,
            buyPopup = shop.buyPopup,
            buyThumb = shop.buyThumb,
            buyNameText = shop.buyNameText,
            buyPriceText = shop.buyPriceText,
            bookPanel = book.bookPanel,
            bookInfoPopup = book.bookInfoPopup,
            catFaceImg = book.catFaceImg,
            catNameText = book.catNameText,
            catMemoText = book.catMemoText,
            catVisitText = book.catVisitText,
            friendsyMask = book.friendsyMask,
            like1I1 = book.likes[0][0], like1I2 = book.likes[0][1], like1I3 = book.likes[0][2],
            like2I1 = book.likes[1][0], like2I2 = book.likes[1][1], like2I3 = book.likes[1][2],
            like3I1 = book.likes[2][0], like3I2 = book.likes[2][1], like3I3 = book.likes[2][2],
            gameOverPanel = panels.gameOverPanel,
            quitNotice = panels.quitNotice,
            addHeartPrefab = FlyingIconTemplate("addHeart", "icon_heart", top.heartIcon, GameSounds.Heart),
            addCoinPrefab = FlyingIconTemplate("addCoin", "icon_coin", top.coinIcon, GameSounds.Coin, duration: 0.8f),
            addHeartParent = heartFrom,
            addCoinParent = coinFrom,
            touchSource = GameSounds.Touch,
            buySource = GameSounds.Buy,
            feverSource = GameSounds.Fever,
            gameOverSource = GameSounds.GameOver,
            T6Obj = talk.t6,
            completeFoodObj = counter.Mix.completeFoodObj,
            boxHints = [talk.t3, talk.t4, talk.t5],
            alertBoxObj = counter.alertBoxObj,
            alertBoxText = counter.alertBoxText,
            notiPopup = title.notiPopup,
            feverTimePopup = bonuses.feverTimePopup,
            feverTimeBtn = bonuses.feverTimeBtn,
            feverMode = panels.feverMode,
            feverAlert = panels.feverAlert,
            eyesM1Img = bonuses.eyesM1Img,
            eyesT1Img = bonuses.eyesT1Img,
            eyesT2Img = bonuses.eyesT2Img,
            eyesM1Name = bonuses.eyesM1Name,
            eyesT1Name = bonuses.eyesT1Name,
            eyesT2Name = bonuses.eyesT2Name,
            eyesT2ImgObj = bonuses.eyesT2ImgObj,
            eyesBoxObj = bonuses.eyesBoxObj,
            eyesBtn = bonuses.eyesBtn,
            eyesMsgPopup = bonuses.eyesMsgPopup,
            boxGameView = boxGame.boxGameView,
            boxGameAni = boxGame.boxGameAni,
            boxGameHeartParticleObj = boxGame.heartParticleObj,
            adConfirmPopup = adPopups.adConfirmPopup,
            rewardBtnObj = goldAd,
            setupPanel = setup.setupPanel,
            musicSlider = setup.musicSlider,
            soundSlider = setup.soundSlider,
            followerPopup = follow.followerPopup,
            instaTakeView = follow.instaTakeView,
            youtubeTakeView = follow.youtubeTakeView,
            requestReviewObj = messages.requestReviewObj,
            startView = startView,
            startPanel = title.startPanel,
            updatePopup = messages.updatePopup,
            cloudSavePopup = messages.cloudSavePopup,
            popupQueue = popupQueue,
        };
        var cloud = new CloudService(services.Cloud);
        // The shop's two grids and the material box's grid are filled from the same controller,
        // each from the cell template its own view made.
        var items = new ItemController
        {
            shopItemPrefab = shop.shopItemPrefab, shopGrid = shop.shopGrid, shopEtcGrid = shop.shopEtcGrid, mainScroll = shop.mainScroll,
            myMaterialItemPrefab = box.myMaterialItemPrefab, myMaterialGrid = box.myMaterialGrid, mixScrollRect = box.mixScrollRect, aitems = furnishings,
        };
        // Takes the same grid and scroll view as the item controller, and that controller too, so
        // keys and taps work on the same cells. The drag component is fetched from the counter's
        // plate, which must carry one.
        var keyboard = new KeyboardController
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
        // Owns only the question and the empty answer of a cloud load; the popup that confirms a
        // save belongs to the hub.
        var cloudLoad = new CloudLoadController(services)
        {
            cloudLoadConfirmPopup = messages.cloudLoadConfirmPopup,
            cloudEmptyPopup = messages.cloudEmptyPopup,
        };
        // Created ahead of the wiring, since the ad buttons' handlers below capture it.
        var ads = new AdManager(services) { adRequestPanel = adPopups.adRequestPanel, coinsSource = GameSounds.Coins };
        // Gets the title's objects whether or not the title is shown, as the title view is built
        // in both cases.
        var loader = new LoadData(services)
        {
            notiPopup = title.notiPopup,
            verText = title.verText,
            startBtn = title.startBtn,
            dataLoadingTextObj = title.dataLoadingTextObj,
        };
        // From here on taps are connected to instances that exist but are not yet in the scene;
        // they are added at the end of the method.
        Layout.Tappable(counter.reMakeBtn, buttons.reMakeBtn);
        Layout.Tappable(counter.trashBtn, buttons.trashBtn);
        Layout.Tappable(counter.alertBoxObj, buttons.closeAlertPopup);
        Layout.Tappable(title.closeNotiPopupBtn, buttons.closeNotiPopup);
        Layout.Tappable(boxGame.showBoxGameViewBtn, buttons.showBoxGameView);
        Layout.Tappable(boxGame.hideBoxGameViewBtn, buttons.hideBoxGameView);
        // One method opens and closes the popup, so the two buttons differ only in the value they
        // pass.
        Layout.Tappable(bonuses.feverTimeBtn, () => buttons.showFeverTimePopup(true));
        Layout.Tappable(bonuses.feverTimeCloseBtn, () => buttons.showFeverTimePopup(false));
        Layout.Tappable(bonuses.eyesBtn, buttons.showEyesMsgPopup);
        Layout.Tappable(bonuses.eyesMsgCloseBtn, buttons.hideEyesMsgPopup);
        // Each ad button shows the short notice first; a ready ad covers it at once.
        AdButton(bonuses.feverTimeOkBtn, buttons.feverTimeOk);
        // The constant tells the ad manager which reward the ad is for; the break-time button
        // below makes the same call with its own.
        AdButton(bonuses.showRewardEyesBtn, () => ads.showReward(AdManager.REWARDED_EYES));
        AdButton(boxGame.showRewardBreakTimeBtn, () => ads.showReward(AdManager.REWARDED_BREAK_TIME));
        AdButton(adPopups.AdConfirmOkBtn, buttons.AdConfirmOk);
        Layout.Tappable(adPopups.adConfirmCancelBtn, () => buttons.ShowAdConfirmPopup(false));
        // Both gold-ad buttons share one handler and pass themselves, so it can tell which of them
        // was pressed: this one in the shop, or the level-up's coin on the next line.
        Layout.Tappable(goldAd, () => buttons.offerGoldAd(goldAd));
        Layout.Tappable(panels.rewardBtn, () => buttons.offerGoldAd(panels.rewardBtn));
        // The view names the language to change to, not the one in use: "en" picks toEnglish, and
        // any other value picks toKorean. The settings' button follows the same rule.
        Layout.Tappable(title.languageBtn, title.switchesTo == "en" ? loader.toEnglish : loader.toKorean);
        Layout.Tappable(title.notiMoreBtn, buttons.openNotionNoti);
        // The opening view is hidden by the end of its own animation, not by a timer. It has to
        // carry an Animator, or this line fails while the scene is being built.
        startView.GetComponent<Engine.Animation.Animator>()!.Completed += _ => buttons.hideStartView();
        Layout.Tappable(setup.languageBtn, setup.switchesTo == "en" ? loader.toEnglish : loader.toKorean);
        Layout.Tappable(setup.saveCloudBtn, cloud.save);
        // A load takes two steps: this request goes to the hub, while the answers to its question,
        // wired further down, go to the cloud load's controller.
        Layout.Tappable(setup.loadCloudDataBtn, buttons.loadCloudData);
        Layout.Tappable(setup.showFollowerPopupBtn, () => buttons.showFollowerPopup(true));
        Layout.Tappable(setup.followBtn, () => buttons.showFollowerPopup(true));
        Layout.Tappable(setup.noticeBtn, buttons.showNotiPopup);
        Layout.Tappable(setup.catOwnersBtn, buttons.openVelmoraNotion);
        Layout.Tappable(setup.feedbackBtn, buttons.openGoogleForm);
        Layout.Tappable(setup.keyHelpBtn, () => keyboard.showKeyHelp(true));
        Layout.Tappable(setup.motionBtn, () =>
        {
            // The touch sound comes first, because the switch brings the shop up again with the
            // new setting. With no sound controller the call is skipped and the switch still
            // happens.
            SoundController.instance?.play(GameSounds.Touch);
            loader.switchMotion();
        });
        Layout.Tappable(keyHelp.closeKeyHelpBtn, () => keyboard.showKeyHelp(false));
        Layout.Tappable(follow.bonusInstaBtn, buttons.bonusInsta);
        Layout.Tappable(follow.bonusYoutubeBtn, buttons.bonusYoutube);
        Layout.Tappable(follow.closeFollowerPopupBtn, () => buttons.showFollowerPopup(false));
        Layout.Tappable(messages.requestReviewOKBtn, buttons.requestReviewOK);
        Layout.Tappable(messages.closeRequestReviewBtn, buttons.closeRequestReview);
        Layout.Tappable(messages.closeUpdatePopupBtn, buttons.closeUpdatePopup);
        Layout.Tappable(messages.hideCloudSavePopupBtn, buttons.hideCloudSavePopup);
        Layout.Tappable(messages.cloudLoadOkBtn, cloudLoad.confirmLoadCloudData);
        Layout.Tappable(messages.cloudLoadCancelBtn, cloudLoad.cancelLoadCloudData);
        Layout.Tappable(messages.closeCloudEmptyBtn, cloudLoad.closeCloudEmptyPopup);

        // The order components are added is the order they wake in; see the summary above.
        var controllers = scene.Create("controllers");
        controllers.Add(new EventManager());
        // Behind the title the guest is not seen, so its arrival is not heard either.
        controllers.Add(new CatController { catPrefab = GuestTemplate.Create(services.ReduceMotion, arrivalHeard: !withTitle), catParent = catParent, bc = buttons, bookItemPrefab = book.bookItemPrefab, bookGrid = book.bookGrid });

        // Three separate sources, so that an effect, a looping sound and the music can play
        // together without one replacing another's clip.
        var soundObj = scene.Create("SoundController", controllers);
        var efx = soundObj.Add(new AudioSource());
        var loop = soundObj.Add(new AudioSource());
        // The title's quiet piece loops; the shop's pieces take turns.
        var bgm = soundObj.Add(new AudioSource { Clip = withTitle ? GameSounds.TitleMusic : GameSounds.ShopMusic[0], Loop = withTitle, PlayOnStart = true });
        // Under the title the list is empty, as its single piece already loops. In the shop the
        // source starts with the first piece without looping, and the list supplies the ones that
        // take turns.
        soundObj.Add(new SoundController { efxSource = efx, bgmSource = bgm, loopSource = loop, music = withTitle ? [] : GameSounds.ShopMusic });

        // Before the hub: on "openShop" the gold ad is tried again before the shop decides on its button.
        scene.Create("AdManager", controllers).Add(ads);
        scene.Create("ButtonController", controllers).Add(buttons);
        // After the panels' controller: on "openMaterialBox" the box slides in, then its cells are listed.
        controllers.Add(items);
        // These were made by their views or earlier in this method; adding them here is what puts
        // them in the scene and fixes their turn to wake.
        controllers.Add(talk);
        controllers.Add(panels.lv);
        controllers.Add(quests);
        controllers.Add(counter.Mix);
        controllers.Add(panels.popups);
        controllers.Add(popupQueue);
        controllers.Add(boxGame.Manager);
        controllers.Add(cloud);
        controllers.Add(cloudLoad);
        controllers.Add(new FireBaseManager(services.Push));
        controllers.Add(keyboard);
        controllers.Add(camera);
        controllers.Add(album);
        controllers.Add(keepsakes);
        controllers.Add(diary);
        // Put a new controller above this line if the loader's start relies on it.
        controllers.Add(loader);
        // Works on the whole root, so it comes after the views have all been built under it.
        CameraView.MarkOverlays(root);

        // Joins both steps in one tap. A press on the fever popup's OK, for example, runs
        // showAdRequestPanel and then feverTimeOk; in the reverse order the notice would come up
        // after the ad was asked for.
        void AdButton(SceneObject button, Action show) => Layout.Tappable(button, () => { ads.showAdRequestPanel(); show(); });
    }

    // Coins fly a little longer than hearts, so that the two landing sounds take turns rather than cut each other off.
    static ObjectTemplate FlyingIconTemplate(string name, string picture, SceneObject target, AudioClip landSound, float duration = 0.7f) => new(name, icon =>
    {
        // This setup belongs to the template and is applied to the icons made from it. The target
        // is an icon of the top bar, which is why that bar is built before the hub.
        icon.Size = new System.Numerics.Vector2(56, 56);
        icon.Add(new Image(picture));
        // A heart and a coin launched together land 0.1 apart, at 0.7 and 0.8, each with its own
        // sound.
        icon.Add(new FlyingIcon(target, landSound, duration));
    });
}
