using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Progression;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The quest notification: a slim banner that slides down over the top bar, the one strip that
/// the shop, the wish bubble and the controls leave free.
/// </summary>
static class QuestView
{
    const float Hidden = -200;

    public static QuestController Build(SceneObject root, PlatformServices services, PopupQueue popupQueue, bool owedShown)
    {
        var panel = Layout.Obj(root, "notifyPanel", 360, 66, 704, 124, order: 78);
        panel.Add(new Image("quest_panel") { BlocksPointer = true });
        var slide = panel.Add(new Animator());
        slide.Add(new AnimClip("ShowNotify").Move(new Vector2(0, Hidden), Vector2.Zero, 0.45f, 0, Ease.OutBack));
        slide.Add(new AnimClip("HideNotify").MoveTo(new Vector2(0, Hidden), 0.3f, 0, Ease.InQuad));
        var text = Layout.Text(panel, "questText", "", -40, 0, 420, 112, 29, Layout.Ink);
        text.MaxLines = 3;
        text.MinSize = 29;
        text.LineSpacing = 1.1f;
        Layout.MenuButton(panel, "clickQuestNotifyOkBtn", 258, 0, 150, 70, Layout.Peach, "ui-ok", 30, m => m.clickQuestNotifyOk, services, GameSounds.Touch);
        panel.SetActive(false);
        return new QuestController { notifyPanel = panel, questText = text, popupQueue = popupQueue, owedShown = owedShown, strings = services.Strings, doneSource = GameSounds.WellDone };
    }
}
