using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The start view: a cream veil over the shop, shown when the hub starts, that fades as the
/// shop opens; the scene hides it when the fade ends. It takes no presses.
/// </summary>
static class StartView
{
    public const string Fade = "StartViewFade";

    public static SceneObject Build(SceneObject root)
    {
        var view = Layout.Obj(root, "startView", 360, 640, 720, 1280, order: 99);
        view.Add(new Panel(Layout.Cream));
        view.Add(new Animator { AutoPlay = Fade }).Add(new AnimClip(Fade).Fade(1f, 0f, 0.45f, 0, Ease.InQuad));
        view.SetActive(false);
        return view;
    }
}
