/*
 * Builds the box game's object tree in a single static call and returns the references that
 * outside code needs. Objects and their animation clips come first, because the manager and the
 * controller receive them through their initialisers; the tap handlers come last, because they are
 * methods of those two. From then on a tap on the floor button goes to the controller, which opens
 * the view, and taps inside the card go to the manager, which holds the parts that change during
 * play. The two share the heart object and nothing else.
 */
using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Effects;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Bonuses;
using ToastCats.Game.Ui;
using ToastCats.Game.Ui.Panels;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The box-cat game: its button on the shop floor and its view, with the box and the cat,
/// the bar, the break and closed-for-today views and the completion popup. Its manager and the
/// view's controller come out wired with the open and close buttons; the break's ad button is handed back.
/// </summary>
sealed class BoxGameView
{
    public required BoxCatManager Manager { get; init; }
    public required SceneObject showBoxGameViewBtn, boxGameView, hideBoxGameViewBtn, heartParticleObj, showRewardBreakTimeBtn;
    public required Animator boxGameAni;
    public required BoxGameViewController Controller { get; init; }

    public static BoxGameView Build(SceneObject root, PlatformServices services)
    {
        // Hangs on the root, not on the view, so it stays on the floor while the view is hidden.
        // CameraView looks it up by this name to leave it out of photos, so a rename has to be
        // made there too.
        var open = BonusView.FloorButton(root, "showBoxGameViewBtn", "icon_boxgame", 232, "ui-box-game", services);

        // Order 78 puts it over the diary (71) and the counter's alert (76). As a direct child of
        // the root with an order of at least 50, it is also left out of photos by
        // CameraView.MarkOverlays.
        var view = Layout.Obj(root, "boxGameView", 360, 640, 720, 1280, order: 78);
        view.Add(new Panel(Layout.Dim) { BlocksPointer = true });
        var card = Layout.Obj(view, "boxGameCard", 0, 0, 640, 1000);
        card.Add(new Panel(Layout.Cream, 44) { BlocksPointer = true });
        // Swells in when shown; the closing state shrinks it away and its last key hides the view.
        var cardAni = card.Add(new Animator());
        cardAni.Add(new AnimClip("InBoxGameView").Scale(0.9f, 1f, 0.25f, 0, Ease.OutBack).Fade(0.3f, 1f, 0.2f));
        // Scale and fade both end at 0.22 s, exactly when the event fires. Lengthen them and the
        // event must move too, or the view goes before the card has faded.
        cardAni.Add(new AnimClip("OutBoxGameView").Scale(1f, 0.85f, 0.22f, 0, Ease.InQuad).Fade(1f, 0f, 0.22f).Event(0.22f, "outBoxGameViewEvent"));
        card.Add(new PlayOnShow("InBoxGameView"));
        card.Add(new AniEventManager());

        Layout.Text(card, "boxGameTitle", "", 0, -430, 460, 70, 46, Layout.Rose).Local(services, "ui-box-title");
        var close = Layout.Pic(card, "hideBoxGameViewBtn", "icon_close", 262, -432, 72, 72).Object;
        var counter = Layout.Box(card, "makingBoxCnt", 0, -356, 440, 58, Layout.Paper, 29).Object;
        Layout.Text(counter, "makingBoxCntLabel", "", -50, 0, 320, 50, 29, Layout.Ink).Local(services, "ui-box-count");
        var count = Layout.Text(counter, "makingBoxCntText", "", 160, 0, 100, 54, 40, Layout.Rose);

        // The box fills the card, with the cat between its picture and its front wall.
        var box = Layout.Obj(card, "boxObj", 0, -50, 630, 588, order: 1);
        var boxImg = box.Add(new Image("box1"));
        var boxShow = box.Add(new Animator());
        boxShow.Add(new AnimClip("ShowBox").Move(new Vector2(0, -60), Vector2.Zero, 0.35f, 0, Ease.OutBounce).Fade(0f, 1f, 0.15f).Event(0.4f, "endShowBoxEvent"));
        box.Add(new PlayOnShow("ShowBox"));
        box.Add(new AniEventManager());
        var cat = Layout.Obj(box, "boxCatObj", 0, 0, 630, 588, order: 1);
        cat.Add(new Image("box_cat"));
        var catAni = cat.Add(new Animator());
        // Drops in from 150 above its place in 0.35 s. The first event comes at 0.3, just before
        // it settles, the second at 0.4, once it is still.
        catAni.Add(new AnimClip("InBoxCat").Move(new Vector2(0, -150), Vector2.Zero, 0.35f, 0, Ease.OutBack).Fade(0f, 1f, 0.12f)
            .Event(0.3f, "inBoxCatEvent").Event(0.4f, "endBoxCatEvent"));
        // A hop in two legs: up 40 until 0.18 s, then off to the upper right until 0.18 + 0.35 =
        // 0.53. The fade starts at 0.33 and also ends at 0.53, so the event at 0.55 finds the cat
        // already invisible.
        catAni.Add(new AnimClip("MoveOutBox").Move(Vector2.Zero, new Vector2(0, -40), 0.18f, 0, Ease.OutQuad)
            .Move(new Vector2(0, -40), new Vector2(260, -180), 0.35f, 0.18f, Ease.InQuad).Fade(1f, 0f, 0.2f, 0.33f).Event(0.55f, "endOutBoxEvent"));
        cat.Add(new PlayOnShow("InBoxCat"));
        cat.Add(new AniEventManager());
        cat.SetActive(false);
        var front = Layout.Pic(box, "boxFrontObj", "box_front", 0, 0, 630, 588, order: 2).Object;
        front.SetActive(false);

        var hearts = Layout.Obj(card, "heartParticleObj", 0, -170, 0, 0, order: 2);
        var heartParticle = hearts.Add(new ParticleBurst("icon_heart", 8)
        {
            Looping = true,
            PlayOnStart = false,
            Speed = 150,
            Gravity = -60,
            Lifetime = 1.2f,
            ParticleSize = 36,
        });
        hearts.SetActive(false);

        var light = Layout.Pic(card, "touchLightObj", "touch_light", 0, -10, 380, 380, order: 3).Object;
        var lightAni = light.Add(new Animator());
        lightAni.Add(new AnimClip("TouchLight").Scale(0.6f, 1.3f, 0.25f).Fade(0.9f, 0f, 0.25f));

        // The whole box is the tap target; its hint goes with it.
        var touch = Layout.Obj(card, "touchBtnObj", 0, -30, 600, 470, order: 4);
        var hint = Layout.Box(touch, "touchHint", 0, 276, 420, 56, Layout.Paper, 28).Object;
        Layout.Text(hint, "touchHintText", "", 0, 0, 400, 50, 29, Layout.Ink).Local(services, "ui-box-hint");

        var rest = Layout.Pic(card, "breakCatObj", "box_rest_cat", 0, -130, 480, 448, order: 1).Object;
        rest.SetActive(false);

        // A group without size at the card's centre: its children keep card coordinates and are
        // shown or hidden by one switch. The resting cat stays outside it and has a switch of its
        // own.
        var breakView = Layout.Obj(card, "breakTimeView", 0, 0, 0, 0, order: 1);
        Layout.Text(breakView, "breakTimeTitle", "", 0, 90, 520, 50, 30, Layout.Ink).Local(services, "ui-box-break");
        var clock = Layout.Box(breakView, "breakTimeClock", 0, 170, 240, 96, Layout.Paper, 30).Object;
        var breakText = Layout.Text(clock, "breakTimeText", "", 0, 0, 220, 90, 64, Layout.Ink);
        var breakAd = Layout.TextButton(breakView, "showRewardBreakTimeBtn", 0, 280, 440, 88, Layout.Mint, "ui-box-break-ad", 32, services);
        breakView.SetActive(false);

        // Covers 75 to 225 down from the card's centre, where the break clock also lies (122 to
        // 218), so the two views can't be shown together.
        var closed = Layout.Box(card, "closeTodayView", 0, 150, 520, 150, Layout.Paper, 36, order: 1).Object;
        Layout.Text(closed, "closeTodayText", "", 0, 0, 480, 130, 32, Layout.Ink).Local(services, "ui-box-closed");
        closed.SetActive(false);

        Layout.Box(card, "boxBarTrack", 0, 400, 480, 30, Layout.Shade(Layout.Paper), 15);
        // Pivoted at its left end, so a change of width leaves that end in place and the bar grows
        // rightwards. Full, it runs from -236 to 236 inside a track from -240 to 240, a rim of 4
        // on each side.
        var bar = Layout.Obj(card, "boxBarObj", -236, 400, 472, 22, order: 1);
        bar.Pivot = new Vector2(0, 0.5f);
        bar.Add(new Panel(Layout.Rose, 11));

        var done = Layout.Obj(card, "completeBoxPopup", 0, 0, 640, 1000, order: 10);
        // As large as the card and above the rest of it, so while the popup is up neither the box
        // nor the close button gets a tap; the coin button is the way on.
        done.Add(new Panel(Layout.Dim, 44) { BlocksPointer = true });
        var doneCard = Layout.Box(done, "completeBoxCard", 0, 0, 480, 420, Layout.Cream, 40).Object;
        doneCard.Add(new PopOnShow());
        Layout.Text(doneCard, "completeBoxTitle", "", 0, -140, 440, 70, 40, Layout.Rose).Local(services, "ui-box-complete");
        Layout.Pic(doneCard, "completeBoxCoin", "icon_coin", -50, -20, 90, 90);
        // Fixed text that is not passed to the manager: a change of the reward has to be made here
        // as well.
        Layout.Text(doneCard, "completeBoxAmountText", "+30", 60, -20, 120, 70, 48, Layout.Ink);
        var addCoinBtn = Layout.TextButton(doneCard, "addCoinBtn", 0, 120, 300, 88, Layout.Peach, "ui-box-take-coins", 34, services);
        done.SetActive(false);
        // Only the view itself is switched off here; the card and the box stay active within it,
        // so showing the view brings them along, while the parts hidden one by one above wait for
        // their own switch.
        view.SetActive(false);

        var manager = new BoxCatManager(services)
        {
            boxObj = box,
            boxImg = boxImg,
            boxFrontObj = front,
            boxCatObj = cat,
            boxAni = catAni,
            heartParticle = heartParticle,
            boxBarObj = bar,
            touchLightAni = lightAni,
            breakTimeView = breakView,
            closeTodayView = closed,
            touchBtnObj = touch,
            breakTimeText = breakText,
            completeBoxPopup = done,
            makingBoxCntText = count,
            breakCatObj = rest,
            touchLightObj = light,
            heartParticleObj = hearts,
            tapSource = GameSounds.BoxTap,
            popSource = GameSounds.BoxPop,
            doneSource = GameSounds.WellDone,
            coinsSource = GameSounds.Coins,
        };
        // Not heard as ordinary buttons, since the manager has been given its own tap and coin
        // sounds; the open and close buttons below keep the usual one.
        Layout.Tappable(touch, manager.touchBoxCat, heard: false);
        Layout.Tappable(addCoinBtn, manager.addCoin, heard: false);
        var controller = new BoxGameViewController { boxGameView = view, boxGameAni = cardAni, boxGameHeartParticleObj = hearts };
        Layout.Tappable(open, controller.showBoxGameView);
        Layout.Tappable(close, controller.hideBoxGameView);
        return new BoxGameView
        {
            Controller = controller,
            Manager = manager,
            showBoxGameViewBtn = open,
            boxGameView = view,
            hideBoxGameViewBtn = close,
            heartParticleObj = hearts,
            showRewardBreakTimeBtn = breakAd,
            boxGameAni = cardAni,
        };
    }
}
