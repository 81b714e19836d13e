using ToastCats.Engine.Audio;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

// Fever time: the button and popup that offer it for an ad, its decoration while it runs and the alert flashed at each verdict.
public sealed partial class ButtonController
{
    public required SceneObject feverTimePopup;
    public required SceneObject feverTimeBtn;
    public required SceneObject feverMode;
    public required SceneObject feverAlert;
    public AudioClip? feverSource;

    public void showFeverTimePopup(bool _isShow) => feverTimePopup.SetActive(_isShow);
    // A named operation the game itself no longer calls: the fever button follows the bonus's state.
    public void showFeverTimeBtn(bool _isShow) => feverTimeBtn.SetActive(_isShow);

    /// <summary>The popup's confirm button: the fever-time ad, whose reward starts fever time.</summary>
    public void feverTimeOk() => EventManager.TriggerEvent(Events.showFeverTimeAd);

    public void showFeverMode(bool _isShow)
    {
        feverMode.SetActive(_isShow);
        if (!_isShow) return;
        SoundController.instance?.play(feverSource);
        setRewardFeverMode();
    }

    public void setRewardFeverMode()
    {
        app.myFeverTimeTime = services.Clock.Now;
        app.isFeverTime = true;
    }

    /// <summary>Ends fever time once its minutes have run out; every new guest asks.</summary>
    public void checkFeverTime()
    {
        Log.Debug("isFeverTime : " + (app.isFeverTime ? "true" : "false"));
        if (!app.isFeverTime) return;
        ElapsedTime.Rewind(ref app.myFeverTimeTime, services.Clock.Now);
        if (!ElapsedTime.IsOver(app.myFeverTimeTime, services.Clock.Now, app.feverTimeMin)) return;
        app.isFeverTime = false;
        feverTimeBtn.SetActive(true);
        feverMode.SetActive(false);
    }

    /// <summary>Flashes the alert from its start; its animation hides it again at the end.</summary>
    public void showFeverAlert()
    {
        feverAlert.SetActive(true);
        feverAlert.GetComponent<Animator>()!.Play("FeverAlert");
    }
}
