using ToastCats.Engine.Scenes;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>The first-run talk panel and its six hints; the dialogue says which hints a tap moves on.</summary>
static class TalkView
{
    public static TalkController Build(SceneObject root, PlatformServices services)
    {
        var panel = Layout.Obj(root, "talkPanel", 360, 1090, 680, 250, order: 85);
        panel.Add(new Engine.Widgets.Panel(Layout.Cream, 36) { BlocksPointer = true });
        panel.Add(new PopOnShow());
        var talkText = Layout.Text(panel, "talkText", "", 0, -30, 600, 140, 34, Layout.Ink);
        Layout.MenuButton(panel, "clickTalkNextBtn", 220, 80, 180, 64, Layout.Peach, "ui-next", 30, m => m.clickTalkNext, services, GameSounds.Touch);
        panel.SetActive(false);

        // Each hint sits beside what it explains, inside the canvas, covering neither it nor the wish bubble.
        var hints = new Dictionary<string, SceneObject>();
        var talk = new TalkController
        {
            talkPanel = panel,
            talkText = talkText,
            strings = services.Strings,
            t1 = Hint(root, "t1", "ui-hint1", 212, 212, 385, 150),  // above the cat, left of its bubble
            t2 = Hint(root, "t2", "ui-hint2", 212, 212, 385, 150),  // left of the bubble
            t3 = Hint(root, "t3", "ui-hint3", 230, 851, 420, 100),  // on top of the open box
            t4 = Hint(root, "t4", "ui-hint4", 200, 643, 360, 90),   // over the topping slots
            t5 = Hint(root, "t5", "ui-hint5", 572, 832, 256, 130),  // right of Bake
            t6 = Hint(root, "t6", "ui-hint6", 240, 975, 440, 110),  // under the plate
        };
        // A tappable hint is heard as a button is (Tappable plays the touch).
        foreach (var (name, _) in TalkController.TappedHints)
            Layout.Tappable(hints[name], () => talk.tapHint(name));
        return talk;

        SceneObject Hint(SceneObject parent, string name, string key, float x, float y, float w, float h)
        {
            var hint = Layout.Obj(parent, name, x, y, w, h, order: 86);
            hint.Add(new Engine.Widgets.Panel(Layout.Mint, 30));
            hint.Add(new PopOnShow());
            Layout.Text(hint, "text", "", 0, 0, w - 32, h - 16, 29, Layout.Cream).Local(services, key);
            hint.SetActive(false);
            hints[name] = hint;
            return hint;
        }
    }
}
