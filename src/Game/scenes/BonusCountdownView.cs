using ToastCats.Engine.Scenes;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The countdowns of the two timed bonuses: fever time's on the floor, in the place of its
/// button (hidden while it runs), and the eyes bonus's on the eyes view's lower edge.
/// </summary>
static class BonusCountdownView
{
    public static void Build(SceneObject root, SceneObject eyesBoxObj, GameServices services)
    {
        // The holders stay shown so that their countdowns can show and hide the badges.
        var fever = Layout.Obj(root, "feverCountdown", 0, 0, 0, 0, order: 35);
        // A flat pill with a small flame, not a round button: it takes no tap.
        var feverBadge = Layout.Box(fever, "feverCountdownObj", 568, 990, 116, 44, Layout.Rose, 22).Object;
        Layout.Pic(feverBadge, "feverCountdownIcon", "icon_fever", -34, -1, 36, 36);
        var feverText = Layout.Text(feverBadge, "feverCountdownText", "", 14, 0, 70, 40, 26, Layout.Cream);
        fever.Add(new BonusCountdown { badge = feverBadge, timeText = feverText, clock = services.Clock });
        feverBadge.SetActive(false);

        var eyes = Layout.Obj(eyesBoxObj, "eyesCountdown", 0, 76, 0, 0);
        var eyesBadge = Layout.Box(eyes, "eyesCountdownObj", 0, 0, 110, 34, Layout.Cream.WithAlpha(0.94f), 18).Object;
        var eyesText = Layout.Text(eyesBadge, "eyesCountdownText", "", 0, 0, 100, 32, 24, Layout.Mint);
        eyes.Add(new BonusCountdown { badge = eyesBadge, timeText = eyesText, clock = services.Clock, eyes = true });
        eyesBadge.SetActive(false);
    }
}
