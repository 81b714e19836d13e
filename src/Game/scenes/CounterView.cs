using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Physics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.Gameplay.Shop;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>The counter: three slots, the baking machine with its bar and smoke, the plate, and the cooking buttons.</summary>
static class CounterView
{
    public static (MixController Mix, MachineController Machine, SceneObject StartBtn) Build(SceneObject root, GameServices services, Func<ButtonController> bc)
    {
        var view = Ui.Obj(root, "counterView", 0, 0, 0, 0, order: 30);
        view.Pivot = Vector2.Zero;
        Ui.Pic(view, "counter", "counter", 360, 850, 720, 420);

        var machineObj = Ui.Pic(view, "machine", "machine", 572, 700, 250, 268).Object;
        var machineAnim = machineObj.Add(new Animator());
        machineAnim.Add(new AnimClip("MachineIn").Scale(1f, 1.08f, 0.14f).Scale(1.08f, 1f, 0.3f, 0.14f, Ease.OutBack));
        machineAnim.Add(new AnimClip("MachineOut").Scale(1f, 0.95f, 0.1f).Scale(0.95f, 1f, 0.25f, 0.1f, Ease.OutBack));
        var machine = new MachineController { completeSource = GameSounds.MachineDone };
        var nonBg = Ui.Pic(machineObj, "nonBgObj", "machine_on", 0, 0, 250, 268).Object;
        nonBg.SetActive(false);
        machine.nonBgObj = nonBg;
        Ui.Pic(machineObj, "barFrame", "bar_frame", 0, 158, 244, 34);
        var mask = Ui.Obj(machineObj, "mask", -115, 158, 0, 23);
        mask.Pivot = new Vector2(0, 0.5f);
        mask.Add(new Mask());
        Ui.Pic(mask, "barFill", "bar_fill", 115, 0, 230, 23);
        machine.mask = mask;

        var mix = new MixController();
        var smoke = Ui.Pic(machineObj, "smogObj", "smoke", -20, -175, 120, 120).Object;
        var puff = smoke.Add(new Animator { AutoPlay = "Puff" });
        puff.Add(new AnimClip("Puff").Looping().Move(Vector2.Zero, new Vector2(10, -40), 1.4f, 0, Ease.Linear).Scale(0.8f, 1.2f, 1.4f).Fade(0.9f, 0f, 1.4f));
        smoke.SetActive(false);
        mix.smogObj = smoke;

        var badge = Ui.Pic(view, "buyCoinObj", "price_badge", 572, 520, 130, 60).Object;
        Ui.Pic(badge, "buyCoinIcon", "icon_coin", -36, 0, 36, 36);
        mix.buyCoinText = Ui.Text(badge, "buyCoinText", "", 16, 0, 70, 50, 30, Ui.Ink);
        badge.Add(new Animator()).Add(new AnimClip("BuyCoin").Move(Vector2.Zero, new Vector2(0, -70), 1.2f).Fade(1f, 0f, 0.5f, 0.7f));
        badge.SetActive(false);
        mix.buyCoinObj = badge;

        // The choosing view: three slots for bread, first and second topping.
        var choosing = Ui.Obj(view, "materialBoxViewObj", 0, 0, 0, 0);
        choosing.Pivot = Vector2.Zero;
        (mix.mixItemMImg, mix.mItemImg) = Slot(choosing, "mixItemMImg", "mItemImg", 85);
        (mix.mixItemSImg, mix.sItemImg) = Slot(choosing, "mixItemSImg", "sItemImg", 200);
        (mix.mixItemPImg, mix.pItemImg) = Slot(choosing, "mixItemPImg", "pItemImg", 315);
        var goal = Ui.Obj(choosing, "moveFoodGoal", 200, 745, 340, 110);
        goal.Tag = "MoveFoodGoal";
        goal.Add(new TriggerArea());
        mix.materialBoxViewObj = choosing;

        mix.openMaterialBtnObj = Ui.PictureButton(view, "openMaterialBtnObj", "icon_box", 78, 862, 110, 96, m => m.openMaterialBox, services, GameSounds.Touch);
        Ui.Tappable(Ui.Pic(view, "reMakeBtn", "icon_remake", 186, 862, 76, 76).Object, () => bc().reMakeBtn());
        Ui.MenuButton(view, "makeFoodBtn", 334, 862, 196, 80, Ui.Peach, "ui-make", 36, m => m.makeFoodBtn, services);

        // The finished view: the toast on its plate, to be dragged onto the cat.
        var finished = Ui.Obj(view, "completeFoodBoxViewObj", 0, 0, 0, 0);
        finished.Pivot = Vector2.Zero;
        var plate = Ui.Obj(finished, "dragPlateObj", 200, 735, 240, 190, order: 5);
        plate.Add(new DragFood());
        Ui.Pic(plate, "plate", "plate", 0, 55, 240, 80);
        // The toast, not the plate, is the food: once eaten it is hidden, and the empty plate feeds no one.
        var food = Ui.Obj(plate, "completeFoodObj", 0, -10, 200, 145);
        food.Tag = "Food";
        food.Add(new TriggerArea { Inset = new Vector2(10, 8) });
        mix.completeMItemSprite = Ui.Pic(food, "completeMItemSprite", null, 0, 0, 200, 145);
        mix.completeT1ItemSprite = Ui.Pic(food, "completeT1ItemSprite", null, -22, -6, 200, 145);
        mix.completeT2ItemSprite = Ui.Pic(food, "completeT2ItemSprite", null, 22, 6, 200, 145);
        mix.completeFoodObj = food;
        mix.dragPlateObj = plate;
        finished.SetActive(false);
        mix.completeFoodBoxViewObj = finished;

        var trash = Ui.Pic(view, "trashBtn", "icon_trash", 390, 740, 84, 84).Object;
        Ui.Tappable(trash, () => bc().trashBtn());
        mix.trashBtn = trash;

        // A basket that invites the very first opening of the material box.
        var starter = Ui.Pic(view, "materialBoxStartBtn", "icon_box", 120, 612, 130, 114).Object;
        starter.Add(new TriggerArea());
        starter.Add(new MaterialStartBtn());
        starter.Add(new Animator { AutoPlay = "Bob" }).Add(new AnimClip("Bob").Looping()
            .Move(Vector2.Zero, new Vector2(0, -12), 0.6f, 0, Ease.InOutSine).Move(new Vector2(0, -12), Vector2.Zero, 0.6f, 0.6f, Ease.InOutSine));

        var alert = Ui.Obj(view, "alertBoxObj", 360, 600, 500, 140, order: 40);
        alert.Add(new Panel(Ui.Cream, 30) { BlocksPointer = true });
        alert.Add(new PopOnShow());
        mix.alertBoxText = Ui.Text(alert, "alertBoxText", "", 0, 0, 460, 120, 32, Ui.Ink);
        Ui.Tappable(alert, () => bc().closeAlertPopup());
        alert.SetActive(false);
        mix.alertBoxObj = alert;

        machineObj.Add(machine);
        return (mix, machine, starter);
    }

    static (SceneObject Holder, Image Img) Slot(SceneObject parent, string holder, string image, float x)
    {
        Ui.Box(parent, holder + "Frame", x, 745, 104, 104, Ui.Cream.WithAlpha(0.85f), 24);
        var h = Ui.Obj(parent, holder, x, 745, 104, 104);
        h.Add(new PopOnShow());
        var img = Ui.Pic(h, image, null, 0, 0, 96, 96);
        img.PreserveAspect = true;
        h.SetActive(false);
        return (h, img);
    }
}
