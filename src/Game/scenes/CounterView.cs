using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Physics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.Gameplay.Shop;
using ToastCats.Game.Ui;
using ToastCats.Game.Ui.Panels;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The counter: three slots, the baking machine with its bar and smoke, the plate, and the
/// cooking buttons. Its mixing controller comes out fully wired; the buttons that belong to
/// the box are wired by <see cref="Connect"/>, once the first run's hints exist.
/// </summary>
sealed class CounterView
{
    public required MixController Mix { get; init; }
    public required SceneObject materialBoxStartBtn, reMakeBtn, trashBtn, alertBoxObj;
    public required Label alertBoxText;

    public static CounterView Build(SceneObject root, PlatformServices services, TopBar top, MaterialBoxView box)
    {
        var view = Layout.Obj(root, "counterView", 0, 0, 0, 0, order: 30);
        view.Pivot = Vector2.Zero;
        Layout.Pic(view, "counter", "counter", 360, 850, 720, 420);

        var machineObj = Layout.Pic(view, "machine", "machine", 572, 700, 250, 268).Object;
        var machineAnim = machineObj.Add(new Animator());
        machineAnim.Add(new AnimClip("MachineIn").Scale(1f, 1.08f, 0.14f).Scale(1.08f, 1f, 0.3f, 0.14f, Ease.OutBack));
        machineAnim.Add(new AnimClip("MachineOut").Scale(1f, 0.95f, 0.1f).Scale(0.95f, 1f, 0.25f, 0.1f, Ease.OutBack));
        var nonBg = Layout.Pic(machineObj, "nonBgObj", "machine_on", 0, 0, 250, 268).Object;
        nonBg.SetActive(false);
        Layout.Pic(machineObj, "barFrame", "bar_frame", 0, 158, 244, 34);
        var mask = Layout.Obj(machineObj, "mask", -115, 158, 0, 23);
        mask.Pivot = new Vector2(0, 0.5f);
        mask.Add(new Mask());
        Layout.Pic(mask, "barFill", "bar_fill", 115, 0, 230, 23);

        var smoke = Layout.Pic(machineObj, "smogObj", "smoke", -20, -175, 120, 120).Object;
        var puff = smoke.Add(new Animator { AutoPlay = "Puff" });
        puff.Add(new AnimClip("Puff").Looping().Move(Vector2.Zero, new Vector2(10, -40), 1.4f, 0, Ease.Linear).Scale(0.8f, 1.2f, 1.4f).Fade(0.9f, 0f, 1.4f));
        smoke.SetActive(false);

        var badge = Layout.Pic(view, "buyCoinObj", "price_badge", 572, 520, 130, 60).Object;
        Layout.Pic(badge, "buyCoinIcon", "icon_coin", -36, 0, 36, 36);
        var buyCoinText = Layout.Text(badge, "buyCoinText", "", 16, 0, 70, 50, 30, Layout.Ink);
        badge.Add(new Animator()).Add(new AnimClip("BuyCoin").Move(Vector2.Zero, new Vector2(0, -70), 1.2f).Fade(1f, 0f, 0.5f, 0.7f));
        badge.SetActive(false);

        // The choosing view: three slots for bread, first and second topping.
        var choosing = Layout.Obj(view, "materialBoxViewObj", 0, 0, 0, 0);
        choosing.Pivot = Vector2.Zero;
        var (mSlot, mImg) = Slot(choosing, "mixItemMImg", "mItemImg", 85);
        var (sSlot, sImg) = Slot(choosing, "mixItemSImg", "sItemImg", 200);
        var (pSlot, pImg) = Slot(choosing, "mixItemPImg", "pItemImg", 315);
        var goal = Layout.Obj(choosing, "moveFoodGoal", 200, 745, 340, 110);
        goal.Tag = "MoveFoodGoal";
        goal.Add(new TriggerArea());

        var openBox = Layout.PictureButton(view, "openMaterialBtnObj", "icon_box", 78, 862, 110, 96, m => m.openMaterialBox, services, GameSounds.Touch);
        var reMake = Layout.Pic(view, "reMakeBtn", "icon_remake", 186, 862, 76, 76).Object;
        Layout.MenuButton(view, "makeFoodBtn", 334, 862, 196, 80, Layout.Peach, "ui-make", 36, m => m.makeFoodBtn, services, GameSounds.Touch);

        // The finished view: the toast on its plate, to be dragged onto the cat.
        var finished = Layout.Obj(view, "completeFoodBoxViewObj", 0, 0, 0, 0);
        finished.Pivot = Vector2.Zero;
        var plate = Layout.Obj(finished, "dragPlateObj", 200, 735, 240, 190, order: 5);
        plate.Add(new DragFood { pickSource = GameSounds.Touch });
        Layout.Pic(plate, "plate", "plate", 0, 55, 240, 80);
        // The toast, not the plate, is the food: once eaten it is hidden, and the empty plate feeds no one.
        var food = Layout.Obj(plate, "completeFoodObj", 0, -10, 200, 145);
        food.Tag = "Food";
        food.Add(new TriggerArea { Inset = new Vector2(10, 8) });
        var toastM = Layout.Pic(food, "completeMItemSprite", null, 0, 0, 200, 145);
        var toastT1 = Layout.Pic(food, "completeT1ItemSprite", null, -38, -4, 200, 145);
        var toastT2 = Layout.Pic(food, "completeT2ItemSprite", null, 38, 4, 200, 145);
        finished.SetActive(false);

        var trash = Layout.Pic(view, "trashBtn", "icon_trash", 390, 740, 84, 84).Object;

        // The round paw plaque on the counter's front (drawn in "counter") sits in the row of floor
        // buttons and looks like one: a tap opens the cat book, as the book button does.
        var plaque = Layout.Obj(view, "pawPlaqueBtn", 360, 984, 116, 88, order: 1);
        var plaqueMenu = plaque.Add(new MenuBtnController(services) { touchSource = GameSounds.Touch });
        plaque.Add(new Button(() => { plaqueMenu.openMaterial(); plaqueMenu.openBook(); }));

        // A basket that invites the very first opening of the material box.
        var starter = Layout.Pic(view, "materialBoxStartBtn", "icon_box", 120, 612, 130, 114).Object;
        starter.Add(new TriggerArea());
        starter.Add(new MaterialStartBtn());
        starter.Add(new Animator { AutoPlay = "Bob" }).Add(new AnimClip("Bob").Looping()
            .Move(Vector2.Zero, new Vector2(0, -12), 0.6f, 0, Ease.InOutSine).Move(new Vector2(0, -12), Vector2.Zero, 0.6f, 0.6f, Ease.InOutSine));

        // Over the shop and its buy popup too, where the shop's own alert shows; its rim sets it off the cream panels.
        var alert = Layout.Obj(root, "alertBoxObj", 360, 600, 500, 140, order: 76);
        // Its own button takes the press (and so blocks what lies under it); a blocking panel would take it first.
        alert.Add(new Panel(Layout.Peach, 30));
        alert.Add(new PopOnShow());
        Layout.Box(alert, "alertBoxFace", 0, 0, 490, 130, Layout.Cream, 26);
        var alertText = Layout.Text(alert, "alertBoxText", "", 0, 0, 460, 120, 32, Layout.Ink);
        alert.SetActive(false);

        machineObj.Add(new MachineController { nonBgObj = nonBg, mask = mask, completeSource = GameSounds.MachineDone, startSource = GameSounds.Touch, bakingSource = GameSounds.Baking });
        var mix = new MixController
        {
            mItemImg = mImg,
            sItemImg = sImg,
            pItemImg = pImg,
            mixItemMImg = mSlot,
            mixItemSImg = sSlot,
            mixItemPImg = pSlot,
            materialBoxViewObj = choosing,
            completeFoodBoxViewObj = finished,
            openMaterialBtnObj = openBox,
            completeMItemSprite = toastM,
            completeT1ItemSprite = toastT1,
            completeT2ItemSprite = toastT2,
            completeFoodObj = food,
            dragPlateObj = plate,
            smogObj = smoke,
            buyCoinObj = badge,
            buyCoinText = buyCoinText,
            alertBoxObj = alert,
            alertBoxText = alertText,
            strings = services.Strings,
            trashBtn = trash,
            lvText = top.lvText,
            heart_text = top.heart_text,
            coin_text = top.coin_text,
            minusObj = top.minusObj,
            expBarRect = top.expBarRect,
            mixScrollRect = box.mixScrollRect,
            moveFoodObj = box.moveFoodObj,
            moveFoodParent = box.moveFoodParent,
        };
        return new CounterView { Mix = mix, materialBoxStartBtn = starter, reMakeBtn = reMake, trashBtn = trash, alertBoxObj = alert, alertBoxText = alertText };
    }

    static (SceneObject Holder, Image Img) Slot(SceneObject parent, string holder, string image, float x)
    {
        Layout.Box(parent, holder + "Frame", x, 745, 104, 104, Layout.Cream.WithAlpha(0.85f), 24);
        var h = Layout.Obj(parent, holder, x, 745, 104, 104);
        h.Add(new PopOnShow());
        var img = Layout.Pic(h, image, null, 0, 0, 96, 96);
        img.PreserveAspect = true;
        h.SetActive(false);
        return (h, img);
    }

    /// <summary>The box's controller, with the counter's buttons beside the box and the alert wired; the first run hears when the box is left.</summary>
    public static MaterialBoxController Connect(CounterView counter, MaterialBoxView box, SceneObject background, TalkController talk, PlatformServices services)
    {
        var controller = new MaterialBoxController(services)
        {
            background = background,
            materialBoxPanel = box.materialBoxPanel,
            materialBoxStartBtn = counter.materialBoxStartBtn,
            completeFoodObj = counter.Mix.completeFoodObj,
            alertBoxObj = counter.alertBoxObj,
            alertBoxText = counter.alertBoxText,
            talk = talk,
            touchSource = GameSounds.Touch,
        };
        Layout.Tappable(counter.reMakeBtn, controller.reMakeBtn);
        Layout.Tappable(counter.trashBtn, controller.trashBtn);
        Layout.Tappable(counter.alertBoxObj, controller.closeAlertPopup);
        return controller;
    }
}
