using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>The popup that tells the player about his saves, over everything else, the title and its notice included.</summary>
static class SaveNoticeView
{
    public static void Build(Engine.Scenes.SceneObject root, GameServices services)
    {
        var holder = Ui.Obj(root, "saveNotice", 360, 640, 0, 0, order: 120);
        var popup = Ui.Obj(holder, "saveNoticePopup", 0, 0, 720, 1280);
        popup.Add(new Panel(Ui.Dim) { BlocksPointer = true });
        var card = Ui.Obj(popup, "saveNoticeCard", 0, 0, 600, 520);
        card.Add(new Panel(Ui.Cream, 44) { BlocksPointer = true });
        card.Add(new PopOnShow());
        var text = Ui.Text(card, "saveNoticeText", "", 0, -50, 540, 340, 28, Ui.Ink);
        var ok = Ui.Obj(card, "saveNoticeOkBtn", 0, 190, 240, 80);
        ok.Add(new Panel(Ui.Peach, 40));
        Ui.Text(ok, "label", "", 0, 0, 220, 70, 34, Ui.Cream).Local(services, "ui-ok");
        popup.SetActive(false);
        var controller = holder.Add(new SaveNoticeController(services) { saveNoticePopup = popup, saveNoticeText = text });
        Ui.Tappable(ok, controller.closeSaveNotice);
    }
}
