using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui.Panels;

/// <summary>The backdrop and the panels it dims for (the shop, the cat book), and the game over.</summary>
public sealed class PanelsController
{
    public required SceneObject background;
    public required SceneObject shopPanel;
    public required SceneObject bookPanel;
    public required SceneObject gameOverPanel;
    public required PopupQueue popupQueue;
    public AudioClip? gameOverSource;

    public void closePanel()
    {
        background.SetActive(false);
        shopPanel.SetActive(false);
        bookPanel.SetActive(false);
    }

    public void gameOver() => popupQueue.raiseFirst(gameOverPanel, () => SoundController.instance?.play(gameOverSource));
}
