using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>
/// Shows a dimmed backdrop that takes every press (and so every key, which presses only what a
/// tap could reach) for as long as its popup is shown: the popup waits for its answer alone.
/// </summary>
public sealed class ModalBackdrop : Component
{
    public required SceneObject backdrop;

    public override void OnEnabled() => backdrop.SetActive(true);
    public override void OnDisabled() => backdrop.SetActive(false);
}
