/*
 * Builds the shop's objects under the scene root and hands back the ones other code fills or
 * shows. Build makes the wall button, the hidden panel with its tabs and scrolling list, the cell
 * template and the hidden buy popup, then packs the references into one ShopView. Grid and Tab are
 * its helpers for the two cell grids and the three tabs. Nothing here fills the grids or sets a
 * price: they start empty, and presses go to handlers on MenuBtnController.
 */
using System.Numerics;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Shop;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The shop panel: three tabs over one scrolling list, the tab's cells and under them the machine
/// upgrades; the buy popup; and the shop button on the wall. The item controller and the
/// shop panel's controller take the references handed back.
/// </summary>
sealed class ShopView
{
    /// <summary>
    /// Shared by Grid and the cell template, so a grid slot and the press area of its cell keep one
    /// size. The offsets inside the cell are plain numbers: the price tag's lower edge is at 98 +
    /// 23 = 121, just inside the half height of 126, so a shorter cell needs them moved too.
    /// </summary>
    const float CellW = 204, CellH = 252;

    public required SceneObject shopPanel, shopGrid, shopEtcGrid, buyPopup;
    public required ObjectTemplate shopItemPrefab;
    public required ScrollView mainScroll;
    public required Image buyThumb;
    public required Label buyNameText, buyPriceText;

    public static ShopView Build(SceneObject root, PlatformServices services)
    {
        // The outer lambda picks the action from the controller, and the inner one makes a single
        // press run openMaterial and then openShop.
        Layout.PictureButton(root, "openShopBtn", "icon_shop", 66, 186, 100, 100, m => () => { m.openMaterial(); m.openShop(); }, services, GameSounds.Touch)
            .Order = 15;

        // Below the top bar, so the coins stay in sight while shopping.
        var shop = Layout.Obj(root, "shopPanel", 360, 690, 690, 1110, order: 72);
        shop.Add(new Panel(Layout.Cream, 40) { BlocksPointer = true });
        shop.Add(new PopOnShow());
        Layout.Text(shop, "shopTitle", "", 0, -500, 400, 70, 44, Layout.Ink).Local(services, "ui-shop");
        Tab(shop, "shopMainTabBtn", -220, "ui-bread", "tab_bread", 1, Layout.Peach, m => m.shopMainTabBtn, services);
        Tab(shop, "shopSideTabBtn", 0, "ui-topping", "tab_topping", 2, Layout.Mint, m => m.shopSideTabBtn, services);
        Tab(shop, "shopATabBtn", 220, "ui-furniture", "tab_furniture", 3, Layout.Rose, m => m.shopATabBtn, services);

        Layout.Box(shop, "mainScrollBg", 0, 30, 666, 846, Layout.Paper, 28);
        var view = Layout.Obj(shop, "mainScroll", 0, 30, 660, 840);
        var scroll = view.Add(new ScrollView());
        var content = Layout.Obj(view, "shopContent", 0, 0, 660, 0);
        content.Add(new StackLayout(4));
        scroll.Content = content;
        // Both grids and the title between them are placed at 0, 0, because the StackLayout on the
        // content sets them one under another; the order they are added in is the order down the
        // list.
        var grid = Grid(content, "shopGrid");
        Layout.Text(content, "shopEtcTitle", "", 0, 0, 620, 52, 30, Layout.Ink).Local(services, "ui-machine");
        var etc = Grid(content, "shopEtcGrid");

        // The gold ad's button stands beside it, on the right (GoldAdButton).
        Layout.MenuButton(shop, "closeShopBtn", -165, 498, 300, 84, Layout.Mint, "ui-close", 34, m => m.closeShop, services, GameSounds.Touch);
        shop.SetActive(false);

        var cell = new ObjectTemplate("shopItem", c =>
        {
            c.Add(new Image("shop_cell"));
            var holder = Layout.Obj(c, "thumbObj", 0, -72, 96, 96);
            var thumb = holder.Add(new Image { PreserveAspect = true });
            // Three lines hold the longest English names.
            var nameText = Layout.Text(c, "nameText", "", 0, 22, CellW - 14, 92, 29, Layout.Ink);
            // MinSize equals the starting size of 29, so a long name wraps to more lines and is
            // not shrunk.
            nameText.MaxLines = 3;
            nameText.MinSize = 29;
            nameText.LineSpacing = 1.03f;
            var tag = Layout.Box(c, "lockObj", 0, 98, 150, 46, Layout.Peach, 23).Object;
            Layout.Pic(tag, "priceIcon", "icon_coin", -44, 0, 34, 34);
            var coinText = Layout.Text(tag, "coinText", "", 14, 0, 90, 42, 29, Layout.Cream);
            // Takes the same place and size as the price tag, 150 by 46 at 98, so the two must not
            // show together; a new cell starts with the price.
            var bought = Layout.Pic(c, "buyOkObj", "bought_mark", 0, 98, 150, 46).Object;
            bought.SetActive(false);
            // Covers the whole cell, so a press on the picture or the name buys as well as one on
            // the price. Each cell has its own MenuBtnController.
            var buy = Layout.Obj(c, "buyMaterialBtn", 0, 0, CellW, CellH);
            var menu = buy.Add(new MenuBtnController(services) { touchSource = GameSounds.Touch });
            buy.Add(new Button(menu.buyMaterialBtn));
            c.Add(new ShopItemUI { thumbImg = thumb, coinText = coinText, nameText = nameText, buyOkObj = bought, lockObj = tag, strings = services.Strings });
        });

        // Asks before any coin is spent; what lies behind waits until it is answered.
        var popup = Layout.Obj(root, "buyPopup", 360, 640, 720, 1280, order: 73);
        popup.Add(new Panel(Layout.Dim) { BlocksPointer = true });
        var card = Layout.Obj(popup, "buyCard", 0, 20, 540, 600);
        card.Add(new Panel(Layout.Cream, 44) { BlocksPointer = true });
        card.Add(new PopOnShow());
        Layout.Text(card, "buyQuestion", "", 0, -240, 480, 60, 36, Layout.Ink).Local(services, "ui-buy-question");
        Layout.Box(card, "buyThumbBg", 0, -80, 230, 230, Layout.Paper, 40);
        // Has no picture yet; the code that opens the popup sets it through the returned
        // reference.
        var buyThumb = Layout.Pic(card, "buyThumb", null, 0, -80, 200, 200);
        buyThumb.PreserveAspect = true;
        var buyName = Layout.Text(card, "buyNameText", "", 0, 78, 480, 56, 32, Layout.Ink);
        buyName.MaxLines = 1;
        // Unlike a cell's name, this one stays on one line and may shrink from 32 down to 22.
        buyName.MinSize = 22;
        var price = Layout.Box(card, "buyPrice", 0, 140, 170, 52, Layout.Peach, 26).Object;
        Layout.Pic(price, "buyPriceIcon", "icon_coin", -50, 0, 38, 38);
        var buyCoin = Layout.Text(price, "buyPriceText", "", 14, 0, 100, 48, 30, Layout.Cream);
        Layout.MenuButton(card, "shopBuyCancelBtn", -125, 232, 220, 80, Layout.Mint, "ui-cancel", 32, m => m.shopBuyCancel, services, GameSounds.Touch);
        Layout.MenuButton(card, "shopBuyOkBtn", 125, 232, 220, 80, Layout.Peach, "ui-ok", 32, m => m.shopBuyOk, services, GameSounds.Touch);
        popup.SetActive(false);

        return new ShopView
        {
            shopPanel = shop,
            shopGrid = grid,
            shopEtcGrid = etc,
            shopItemPrefab = cell,
            mainScroll = scroll,
            buyPopup = popup,
            buyThumb = buyThumb,
            buyNameText = buyName,
            buyPriceText = buyCoin,
        };
    }

    static SceneObject Grid(SceneObject parent, string name)
    {
        var grid = Layout.Obj(parent, name, 0, 0, 660, 0);
        // Three cells with two gaps take 3 x 204 + 2 x 10 = 632 of the 660 width; a fourth would
        // need 846.
        grid.Add(new GridLayout(new Vector2(CellW, CellH), new Vector2(10, 10), 3, 8));
        return grid;
    }

    static void Tab(SceneObject shop, string name, float x, string text, string icon, int tab, Rgba color, Func<MenuBtnController, Action> handler, PlatformServices services)
    {
        var button = Layout.MenuButton(shop, name, x, -418, 206, 70, color, text, 29, handler, services, GameSounds.Touch);
        // Relies on MenuButton naming its text child "label"; another name there would make the
        // next line throw.
        var label = button.FindChild("label")!;
        // Makes room for the icon, which spans -96 to -56 from the button's middle: moving the
        // label 18 and narrowing it by 30 shifts its left edge 33 to the right and its right edge
        // only 3.
        label.Position += new Vector2(18, 0);
        label.Size -= new Vector2(30, 0);
        Layout.Pic(button, "icon", icon, -76, -3, 40, 40).PreserveAspect = true;
        // Passed as a function, so the shown tab is read when asked for and not fixed at build
        // time.
        MaterialBoxView.Tab(button, tab, color).shown = items => items.shownShopTab;
    }
}
