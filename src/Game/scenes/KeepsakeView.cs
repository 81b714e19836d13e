using System.Numerics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The keepsakes in the cat book: the shelf's button on the book, the shelf of all 21 over the book,
/// and the keepsake's place on a cat's page (beside the face, its words under the friendship).
/// </summary>
static class KeepsakeView
{
    const int Columns = 5;
    const float SlotW = 116, SlotH = 140;
    // The least size whose capitals stay 14 px high in the smallest window.
    const float Small = 29;

    public static KeepsakeShelf Build(SceneObject root, PlatformServices services, SceneObject bookPanel, SceneObject bookPage)
    {
        var openBtn = Layout.Pic(bookPanel, "openKeepsakeShelfBtn", "icon_keepsakes", -270, -500, 84, 84);
        openBtn.PreserveAspect = true;

        // Over the book and under a cat's page, which a tap on the shelf never opens.
        var (shelf, card) = Layout.Popup(root, "keepsakeShelf", 660, 660, 1060, order: 72);
        Layout.Text(card, "keepsakeShelfTitle", "", 0, -470, 520, 64, 40, Layout.Ink).Local(services, "ui-keepsakes");
        var count = Layout.Text(card, "keepsakeCountText", "", 0, -418, 300, 40, Small, Layout.Rose);
        var slots = new Image[21];
        float left = -(Columns - 1) * SlotW / 2;
        for (int row = 0; row * Columns < slots.Length; row++)
        {
            float y = -340 + row * SlotH;
            Layout.Box(card, $"keepsakeBoard{row + 1}", 0, y + 54, 620, 16, Layout.Shade(Layout.Paper), 6);
            for (int col = 0; col < Columns && row * Columns + col < slots.Length; col++)
            {
                int catId = row * Columns + col + 1;
                var slot = Layout.Pic(card, $"keepsakeSlot{catId}", $"keepsake{catId}", left + col * SlotW, y, 108, 108);
                slots[catId - 1] = slot;
            }
        }
        var name = Layout.Text(card, "keepsakeShelfName", "", 0, 328, 580, 48, 32, Layout.Rose);
        name.MaxLines = 1;
        var memo = Layout.Text(card, "keepsakeShelfMemo", "", 0, 390, 580, 72, Small, Layout.Ink);
        memo.MaxLines = 2;
        memo.MinSize = Small;
        var close = Layout.TextButton(card, "closeKeepsakeShelfBtn", 0, 474, 260, 80, Layout.Mint, "ui-close", 34, services);

        // At the top right of the face, the name in the clear between the page's sparkles above and below it.
        var img = Layout.Pic(bookPage, "keepsakeImg", null, 232, -432, 100, 100);
        img.PreserveAspect = true;
        img.Object.SetActive(false);
        var pageName = Layout.Text(bookPage, "keepsakeNameText", "", 232, -345, 180, 70, Small, Layout.Rose);
        pageName.MaxLines = 2;
        pageName.MinSize = Small;
        pageName.LineSpacing = 1.1f;
        // In the gap between the friendship bar and the page's rule above the favourites.
        var pageText = Layout.Text(bookPage, "keepsakeText", "", 0, 115, 580, 36, Small, Layout.Ink);
        pageText.MaxLines = 1;
        pageText.MinSize = Small;

        var flying = new ObjectTemplate("flyingKeepsake", icon =>
        {
            icon.Size = new Vector2(80, 80);
            icon.Add(new Image { PreserveAspect = true });
            icon.Add(new FlyingIcon(root.FindChild("openBookBtn")!, GameSounds.Heart, 1.1f));
        });
        var keepsakes = new KeepsakeShelf(services)
        {
            keepsakeShelf = shelf,
            slots = slots,
            shelfNameText = name,
            shelfMemoText = memo,
            shelfCountText = count,
            keepsakeImg = img,
            keepsakeNameText = pageName,
            keepsakeText = pageText,
            flyingKeepsake = flying,
            flyFrom = Layout.Obj(root, "keepsakeParent", 360, 420, 0, 0, order: 60),
            touchSource = GameSounds.Touch,
        };
        Layout.Tappable(openBtn.Object, keepsakes.openShelf);
        Layout.Tappable(close, keepsakes.closeShelf);
        for (int n = 0; n < slots.Length; n++)
        {
            int catId = n + 1;
            Layout.Tappable(slots[n].Object, () => keepsakes.showSlot(catId));
        }
        return keepsakes;
    }
}
