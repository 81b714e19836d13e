using ToastCats.Engine.Scenes;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>The first-run talk panel and its six hints; a tap on a hint moves the dialogue on.</summary>
static class TalkView
{
    public static TalkController Build(SceneObject root, GameServices services)
    {
        var talk = new TalkController();
        var panel = Ui.Obj(root, "talkPanel", 360, 1090, 680, 250, order: 85);
        panel.Add(new Engine.Widgets.Panel(Ui.Cream, 36) { BlocksPointer = true });
        panel.Add(new PopOnShow());
        talk.talkText = Ui.Text(panel, "talkText", "", 0, -30, 600, 140, 34, Ui.Ink);
        Ui.MenuButton(panel, "clickTalkNextBtn", 220, 80, 180, 64, Ui.Peach, "ui-next", 30, m => m.clickTalkNext, services, GameSounds.Touch);
        panel.SetActive(false);
        talk.talkPanel = panel;

        talk.t1 = Hint(root, "t1", "ui-hint1", 360, 660, 1);
        talk.t2 = Hint(root, "t2", "ui-hint2", 440, 180, 1);
        talk.t3 = Hint(root, "t3", "ui-hint3", 360, 860, 0);
        talk.t4 = Hint(root, "t4", "ui-hint4", 360, 640, 2);
        talk.t5 = Hint(root, "t5", "ui-hint5", 360, 640, 1);
        talk.t6 = Hint(root, "t6", "ui-hint6", 360, 1150, 1);
        return talk;

        SceneObject Hint(SceneObject parent, string name, string key, float x, float y, int advances)
        {
            var hint = Ui.Obj(parent, name, x, y, 560, 120, order: 86);
            hint.Add(new Engine.Widgets.Panel(Ui.Mint, 34));
            hint.Add(new PopOnShow());
            Ui.Text(hint, "text", "", 0, 0, 520, 100, 30, Ui.Cream).Local(services, key);
            if (advances > 0)
                Ui.Tappable(hint, () =>
                {
                    for (int i = 0; i < advances; i++) EventManager.TriggerEvent(Events.clickTalkNext);
                    if (name == "t6") hint.SetActive(false);
                });
            hint.SetActive(false);
            return hint;
        }
    }
}
