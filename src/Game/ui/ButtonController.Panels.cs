using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

// The backdrop and the panels it dims for: the shop, the cat book, the game over, the update notice.
public sealed partial class ButtonController
{
    public required SceneObject background;
    public required SceneObject shopPanel;
    public required SceneObject gameOverPanel;
    public required SceneObject notiPopup;
    public AudioClip? gameOverSource;

    public void closePanel()
    {
        background.SetActive(false);
        shopPanel.SetActive(false);
        bookPanel.SetActive(false);
    }

    public void gameOver() => popupQueue.raiseFirst(gameOverPanel, () => SoundController.instance?.play(gameOverSource));

    public void closeNotiPopup()
    {
        SoundController.instance?.play(touchSource);
        notiPopup.SetActive(false);
    }
}
