using System.Numerics;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Progression;
using ToastCats.Game.Ui;
using ToastCats.Game.Ui.Panels;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The cat book: its button on the wall, the panel with a scrolling grid of 21 cells, and the
/// page of one cat. The guest controller fills the grid; the book's controller shows the page.
/// </summary>
sealed class BookView
{
    public required SceneObject bookPanel, bookGrid, bookInfoPopup, friendsyMask;
    public required ObjectTemplate bookItemPrefab;
    public required Image catFaceImg;
    public required Label catNameText, catMemoText, catVisitText;
    /// <summary>Three favourite toasts, each as its bread, first topping and second topping.</summary>
    public required Image[][] likes;
    public required BookController Controller { get; init; }

    public static BookView Build(SceneObject root, PlatformServices services)
    {
        Layout.PictureButton(root, "openBookBtn", "icon_book", 170, 186, 100, 100, m => () => { m.openMaterial(); m.openBook(); }, services, GameSounds.Touch)
            .Order = 15;

        // Under the shop, which a level-up may open while the book is shown: the shop is closed by its own button first.
        var book = Layout.Obj(root, "bookPanel", 360, 690, 690, 1110, order: 71);
        book.Add(new Panel(Layout.Cream, 40) { BlocksPointer = true });
        book.Add(new PopOnShow());
        Layout.Text(book, "bookTitle", "", 0, -500, 400, 70, 44, Layout.Ink).Local(services, "ui-book");
        Layout.Box(book, "bookScrollBg", 0, -18, 666, 880, Layout.Paper, 28);
        var view = Layout.Obj(book, "bookScroll", 0, -18, 660, 874);
        var scroll = view.Add(new ScrollView());
        var grid = Layout.Obj(view, "bookGrid", 0, 0, 660, 0);
        grid.Add(new GridLayout(new Vector2(150, 196), new Vector2(12, 12), 4, 10));
        scroll.Content = grid;
        Layout.MenuButton(book, "closeBookBtn", 0, 498, 300, 84, Layout.Mint, "ui-close", 34, m => m.clickBackGround, services, GameSounds.Touch);
        book.SetActive(false);

        var cell = new ObjectTemplate("bookItem", c =>
        {
            var bg = c.Add(new Image("s_box"));
            var holder = Layout.Obj(c, "thumbObj", 0, -24, 124, 124);
            var thumb = holder.Add(new Image { PreserveAspect = true });
            var nameText = Layout.Text(c, "nameText", "", 0, 70, 140, 44, 29, Layout.Ink);
            nameText.MaxLines = 1;
            nameText.MinSize = 29;
            var open = Layout.Obj(c, "openBookInfoBtn", 0, 0, 150, 196);
            var menu = open.Add(new MenuBtnController(services) { touchSource = GameSounds.Touch });
            open.Add(new Button(menu.openBookInfo));
            c.Add(new BookItem { thumbImg = thumb, nameText = nameText, bgImg = bg, thumbObj = holder, strings = services.Strings });
        });

        // The page lies over the whole book, its Close where the book's is, which waits behind it until the page is closed.
        var popup = Layout.Obj(root, "bookInfoPopup", 360, 640, 720, 1280, order: 73);
        popup.Add(new Panel(Layout.Dim) { BlocksPointer = true });
        var page = Layout.Obj(popup, "bookPage", 0, 50, 700, 1120);
        page.Add(new Panel(Layout.Cream, 44) { BlocksPointer = true });
        page.Add(new PopOnShow());
        Layout.Pic(page, "bookPageArt", "book_page", 0, 0, 700, 1120);
        var face = Layout.Pic(page, "catFaceImg", null, 0, -385, 230, 230);
        face.PreserveAspect = true;
        var name = Layout.Text(page, "catNameText", "", 0, -214, 580, 64, 44, Layout.Rose);
        var memo = Layout.Text(page, "catMemoText", "", 0, -106, 580, 148, 30, Layout.Ink);
        memo.MaxLines = 4;
        memo.MinSize = 29;
        memo.LineSpacing = 1.2f;

        Layout.Text(page, "visitLabel", "", -160, 10, 230, 56, 30, Layout.Ink, TextAlign.Left).Local(services, "ui-visits");
        var visits = Layout.Text(page, "catVisitText", "", 100, 10, 200, 56, 32, Layout.Ink);
        Layout.Text(page, "friendsyLabel", "", -160, 76, 230, 56, 30, Layout.Ink, TextAlign.Left).Local(services, "ui-friendship");
        Layout.Box(page, "friendsyTrack", 100, 76, 190, 41, Layout.Paper, 20);
        var mask = Layout.Obj(page, "friendsyMask", 12, 76, 0, 33);
        mask.Pivot = new Vector2(0, 0.5f);
        mask.Add(new Mask());
        Layout.Pic(mask, "friendsyFill", "friend_fill", 88, 0, 176, 33);

        Layout.Text(page, "likeLabel", "", 0, 176, 580, 56, 30, Layout.Ink).Local(services, "ui-favourites");
        // Each favourite toast on its plate; the page shows as many as the cat has, centred.
        var likes = new Image[3][];
        for (int n = 0; n < 3; n++)
        {
            var toast = Layout.Obj(page, $"likeToast{n + 1}", (n - 1) * 200, 278, 180, 150);
            Layout.Pic(toast, $"likePlate{n + 1}", "plate", 0, 46, 170, 57);
            likes[n] =
            [
                Layout.Pic(toast, $"like{n + 1}I1", null, 0, 0, 158, 115),
                Layout.Pic(toast, $"like{n + 1}I2", null, -28, -2, 158, 115),
                Layout.Pic(toast, $"like{n + 1}I3", null, 28, 2, 158, 115),
            ];
        }
        // The page's album strip (AlbumView) lies between the favourites and the Close.
        Layout.MenuButton(page, "closeBookInfoBtn", 0, 502, 300, 84, Layout.Mint, "ui-close", 34, m => m.closeBookInfo, services, GameSounds.Touch);
        popup.SetActive(false);

        return new BookView
        {
            bookPanel = book,
            bookGrid = grid,
            bookItemPrefab = cell,
            bookInfoPopup = popup,
            friendsyMask = mask,
            catFaceImg = face,
            catNameText = name,
            catMemoText = memo,
            catVisitText = visits,
            likes = likes,
            Controller = new BookController(services)
            {
                bookPanel = book,
                bookInfoPopup = popup,
                catFaceImg = face,
                catNameText = name,
                catMemoText = memo,
                catVisitText = visits,
                friendsyMask = mask,
                likes = likes,
            },
        };
    }
}
