using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>The popup that tells the player about his saves, over everything else, the title and its notice included.</summary>
static class SaveNoticeView
{
    public static void Build(Engine.Scenes.SceneObject root, PlatformServices services)
    {
        var holder = Layout.Obj(root, "saveNotice", 360, 640, 0, 0, order: 120);
        var popup = Layout.Obj(holder, "saveNoticePopup", 0, 0, 720, 1280);
        popup.Add(new Panel(Layout.Dim) { BlocksPointer = true });
        var card = Layout.Obj(popup, "saveNoticeCard", 0, 0, 620, 620);
        card.Add(new Panel(Layout.Cream, 44) { BlocksPointer = true });
        card.Add(new PopOnShow());
        // Room for eleven lines: a notice names the files it kept aside, whose names are long.
        var text = Layout.Text(card, "saveNoticeText", "", 0, -60, 560, 420, 30, Layout.Ink);
        text.LineSpacing = 1.2f;
        var ok = Layout.Obj(card, "saveNoticeOkBtn", 0, 236, 240, 80);
        ok.Add(new Panel(Layout.Peach, 40));
        Layout.Text(ok, "label", "", 0, 0, 220, 70, 34, Layout.Cream).Local(services, "ui-ok");
        popup.SetActive(false);
        var controller = holder.Add(new SaveNoticeController(services) { saveNoticePopup = popup, saveNoticeText = text });
        Layout.Tappable(ok, controller.closeSaveNotice);
    }
}
