using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The floor in front of the counter: a rug with a sleeping cat, whose "z" drifts up over the
/// counter's foot. The material box and the dialogue lie over it; it takes no tap but on the sleeper.
/// </summary>
static class FloorView
{
    public static NapSpot Build(SceneObject root, SceneObject catParent, bool reduceMotion)
    {
        var floor = Layout.Obj(root, "floorView", 360, 1176, 720, 200, order: 31);
        // The rug, the donut cushion when bought (FurnishingsView), then the sleeper on top.
        Layout.Pic(floor, "floorRug", "floor_rug", 0, 8, 600, 150, order: -2);
        var cat = Layout.Pic(floor, "napCat", null, -90, -18, 240, 130);
        cat.Object.Add(new Bump { reduceMotion = reduceMotion });
        var z = Layout.Pic(cat.Object, "napZ", "nap_z", -30, -62, 34, 34).Object;
        if (!reduceMotion)
            z.Add(new Animator { AutoPlay = "Drift" }).Add(new AnimClip("Drift").Looping()
                .Move(Vector2.Zero, new Vector2(16, -44), 2.4f, 0, Ease.Linear).Scale(0.6f, 1.1f, 2.4f).Fade(0f, 1f, 0.4f).Fade(1f, 0f, 1.6f, 0.8f));
        z.SetActive(false);
        var spot = floor.Add(new NapSpot { napCat = cat, napZ = z, catParent = catParent, purrSource = GameSounds.Purr, reduceMotion = reduceMotion });
        Layout.Tappable(cat.Object, spot.stir, heard: false);
        return spot;
    }
}
