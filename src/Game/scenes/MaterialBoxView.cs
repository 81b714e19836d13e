using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Physics;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.Gameplay.Shop;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>The sliding material box: two tabs, a scrolling grid of material cells, and the flying thumbnails.</summary>
sealed class MaterialBoxView
{
    const float InY = 1095, OutY = 1500, CellW = 233, CellH = 136;

    /// <summary>
    /// Null until Build fills them, so an instance must come from Build and not from the bare
    /// constructor.
    /// </summary>
    public SceneObject materialBoxPanel = null!, myMaterialGrid = null!, moveFoodParent = null!;
    public ScrollView mixScrollRect = null!;
    public ObjectTemplate myMaterialItemPrefab = null!, moveFoodObj = null!;

    public static MaterialBoxView Build(SceneObject root, PlatformServices services)
    {
        var box = new MaterialBoxView();
        var panel = Layout.Obj(root, "materialBoxPanel", 360, OutY, 720, 370, order: 50);
        panel.Add(new Panel(Layout.Cream, 40) { BlocksPointer = true });
        var slide = panel.Add(new Animator { RestPosition = new Vector2(360, InY) });
        slide.Add(new AnimClip("MeterialBoxSlideIn").MoveTo(Vector2.Zero, 0.35f, 0, Ease.OutBack));
        slide.Add(new AnimClip("MeterialBoxSlideOut").MoveTo(new Vector2(0, OutY - InY), 0.3f, 0, Ease.InQuad));
        box.materialBoxPanel = panel;

        Tab(Layout.MenuButton(panel, "mixMainTabBtn", -250, -148, 170, 60, Layout.Peach, "ui-bread", 29, m => m.mixMainTabBtn, services, GameSounds.Touch), 1, Layout.Peach);
        Tab(Layout.MenuButton(panel, "mixSideTabBtn", -66, -148, 170, 60, Layout.Mint, "ui-topping", 29, m => m.mixSideTabBtn, services, GameSounds.Touch), 2, Layout.Mint);
        Layout.PictureButton(panel, "closeMaterialBoxBtn", "icon_close", 300, -145, 64, 64, m => m.closeMaterialBox, services, GameSounds.Touch);

        var view = Layout.Obj(panel, "mixScrollRect", 0, 29, 716, 286);
        box.mixScrollRect = view.Add(new ScrollView());
        var grid = Layout.Obj(view, "myMaterialGrid", 0, 0, 716, 0);
        // Three cells a row, wide enough for a long name in two lines of readable text; two whole rows
        // fit the view (2 × 136 + 10 + 2 × 2 = 286), so no cell is cut by the screen's edge.
        grid.Add(new GridLayout(new Vector2(CellW, CellH), new Vector2(6, 10), 3, 2));
        box.mixScrollRect.Content = grid;
        box.myMaterialGrid = grid;

        box.moveFoodParent = Layout.Obj(panel, "moveFoodParent", -160, 0, 0, 0);
        box.moveFoodObj = new ObjectTemplate("moveFoodObj", thumb =>
        {
            thumb.Size = new Vector2(90, 90);
            thumb.Order = 60;
            thumb.Add(new Image { PreserveAspect = true });
            thumb.Add(new TriggerArea());
            thumb.Add(new MoveFood());
            // From the box up to the counter's slots, where the goal takes it.
            thumb.Add(new Animator { AutoPlay = "Fly" }).Add(new AnimClip("Fly").Move(Vector2.Zero, new Vector2(40, 745 - InY), 0.45f, 0, Ease.InQuad)
                .Scale(1f, 0.7f, 0.45f));
        });
        box.myMaterialItemPrefab = new ObjectTemplate("material", cell =>
        {
            var card = cell.Add(new Image("item_border2"));
            var holder = Layout.Obj(cell, "thumbObj", 0, -34, 60, 60);
            var thumb = holder.Add(new Image { PreserveAspect = true });
            // On the card's name tag: up to two lines; the tag reaches into the gaps beside it, so the
            // longest name still breaks into two.
            var nameText = Layout.Text(cell, "nameText", "", 0, 32, CellW + 8, 64, 29, Layout.Ink);
            nameText.MaxLines = 2;
            nameText.MinSize = 29;
            nameText.LineSpacing = 1.05f;
            // What a Bake charges for it, in the card's top corner beside the thumbnail.
            var coinText = Layout.Text(cell, "coinText", "", 90, -40, 40, 34, 29, Layout.Ink, TextAlign.Left);
            Layout.Pic(coinText.Object, "priceCoinIcon", "icon_coin", -34, 0, 28, 28);
            coinText.Object.SetActive(false);
            cell.Add(new FoodItemUI { bgImg = card, thumbImg = thumb, thumbObj = holder, nameText = nameText, coinText = coinText, strings = services.Strings });
            var select = Layout.Obj(cell, "selectMaterialBtn", 0, 0, CellW, CellH);
            var menu = select.Add(new MenuBtnController(services) { touchSource = GameSounds.Touch });
            select.Add(new Button(menu.selectMaterialBtn));
        });
        return box;
    }

    /// <summary>Colours a tab button as its list is shown or not; the shop's tabs use it too.</summary>
    public static MaterialTab Tab(SceneObject button, int tab, Rgba color) => button.Add(new MaterialTab
    {
        tab = tab,
        shadow = button.GetComponent<Panel>()!,
        face = button.FindChild("face")!.GetComponent<Panel>()!,
        label = button.FindChild("label")!.GetComponent<Label>()!,
        activeFace = color,
        activeShadow = Layout.Shade(color),
        activeText = Layout.Cream,
        idleFace = Layout.Paper,
        idleShadow = Layout.Shade(Layout.Paper),
        idleText = Layout.Ink,
    });
}
