using ToastCats.Engine.Scenes;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The countdowns of the two timed bonuses: fever time's on the floor, in the place of its
/// button (hidden while it runs), and the eyes bonus's in the eyes view's title row.
/// </summary>
static class BonusCountdownView
{
    public static void Build(SceneObject root, SceneObject eyesBoxObj, PlatformServices services)
    {
        // The holders stay shown so that their countdowns can show and hide the badges.
        var fever = Layout.Obj(root, "feverCountdown", 0, 0, 0, 0, order: 35);
        // A flat pill with a small flame, not a round button: it takes no tap.
        var feverBadge = Layout.Box(fever, "feverCountdownObj", 490, 992, 124, 48, Layout.Rose, 24).Object;
        Layout.Pic(feverBadge, "feverCountdownIcon", "icon_fever", -34, -1, 36, 36);
        var feverText = Layout.Text(feverBadge, "feverCountdownText", "", 16, 0, 80, 44, 29, Layout.Cream);
        fever.Add(new BonusCountdown { badge = feverBadge, timeText = feverText, clock = services.Clock });
        feverBadge.SetActive(false);

        // At the right end of the view's title row, clear of the wished materials below it.
        var eyes = Layout.Obj(eyesBoxObj, "eyesCountdown", 76, -102, 0, 0);
        var eyesBadge = Layout.Box(eyes, "eyesCountdownObj", 0, 0, 84, 40, Layout.Mint, 20).Object;
        var eyesText = Layout.Text(eyesBadge, "eyesCountdownText", "", 0, 0, 80, 38, 29, Layout.Cream);
        eyes.Add(new BonusCountdown { badge = eyesBadge, timeText = eyesText, clock = services.Clock, eyes = true });
        eyesBadge.SetActive(false);
    }
}
