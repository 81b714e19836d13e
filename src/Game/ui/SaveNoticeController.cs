using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Ui;

/// <summary>
/// Shows the player what happened to his saves (a file set aside, a backup used, a save that
/// failed), one notice at a time, in the selected language, until he taps OK.
/// </summary>
public sealed class SaveNoticeController(PlatformServices services) : Component
{
    // A double tap that closes one notice must not close the next unread.
    const double ReadingTime = 0.3;
    public required SceneObject saveNoticePopup;
    public required Label saveNoticeText;
    double shownAt;

    public override void Update(float frameTime)
    {
        if (saveNoticePopup.Active) return;
        if (services.Notices.Take() is not { } notice) return;
        saveNoticeText.Text = notice.In(services.Strings.SelectedLanguage);
        saveNoticePopup.SetActive(true);
        shownAt = Scene.Host.Clock.CurrentTime;
    }

    public void closeSaveNotice()
    {
        if (Scene.Host.Clock.CurrentTime - shownAt >= ReadingTime) saveNoticePopup.SetActive(false);
    }
}
