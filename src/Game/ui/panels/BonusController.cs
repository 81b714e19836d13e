using ToastCats.Engine.Animation;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui.Panels;

/// <summary>
/// The two timed bonuses. Fever time: the button and popup that offer it for an ad, its decoration
/// while it runs and the alert flashed at each verdict. The eyes: for ten minutes a view shows the
/// materials the guest at the counter wishes for.
/// </summary>
public sealed class BonusController(PlatformServices services)
{
    public required SceneObject feverTimePopup, feverTimeBtn, feverMode, feverAlert;
    public AudioClip? feverSource;
    public required Image eyesM1Img, eyesT1Img, eyesT2Img;
    public required Label eyesM1Name, eyesT1Name, eyesT2Name;
    public required SceneObject eyesT2ImgObj, eyesBoxObj, eyesBtn, eyesMsgPopup;

    static App app => App.getInstance();

    /// <summary>
    /// A bonus running when the scene was loaded again (a language switch, a load from the cloud)
    /// shows as running, with no offer; one whose time is over ends here.
    /// </summary>
    public void showBonuses()
    {
        checkFeverTime();
        feverMode.SetActive(app.isFeverTime);
        feverTimeBtn.SetActive(!app.isFeverTime);
        showEyes();
        if (app.isEyesTime) eyesBtn.SetActive(false);
    }

    public void showFeverTimePopup(bool _isShow) => feverTimePopup.SetActive(_isShow);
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

    public void showEyesMsgPopup() => eyesMsgPopup.SetActive(true);
    public void hideEyesMsgPopup() => eyesMsgPopup.SetActive(false);

    public void setEyes()
    {
        hideEyesMsgPopup();
        app.myEyesTime = services.Clock.Now;
        app.isEyesTime = true;
    }

    /// <summary>The eyes ad's reward: the bonus starts, and the wish at the counter shows at once rather than with the next guest.</summary>
    public void setRewardEyes()
    {
        setEyes();
        showEyes();
    }

    /// <summary>Fills the view from the current wish while the bonus runs; ends it once its minutes are over.</summary>
    public void showEyes()
    {
        if (app.isEyesTime) ElapsedTime.Rewind(ref app.myEyesTime, services.Clock.Now);
        if (app.isEyesTime && !ElapsedTime.IsOver(app.myEyesTime, services.Clock.Now, app.eyesTimeMin))
        {
            // Nothing to show before the first guest has wished.
            if (app.nowFinishFood is not { } wish) return;
            if (wish.m > 0) ShowWished(eyesM1Img, eyesM1Name, wish.m);
            if (wish.t1 > 0) ShowWished(eyesT1Img, eyesT1Name, wish.t1);
            if (wish.t2 > 0) ShowWished(eyesT2Img, eyesT2Name, wish.t2);
            eyesT2ImgObj.SetActive(wish.t2 > 0);
            eyesBoxObj.SetActive(true);
            eyesBtn.SetActive(false);
            return;
        }
        if (app.isEyesTime) app.isEyesTime = false;
        eyesBoxObj.SetActive(false);
        eyesBtn.SetActive(true);
    }

    // The cell's own thumbnail, the one the player looks for in the box, and the material's name.
    void ShowWished(Image picture, Label name, int foodId)
    {
        var food = app.getFoodItem(foodId);
        picture.Picture = food?.thumb_sprite_name;
        if (food is null) name.Text = "";
        else app.setStrText(services.Strings, name, food.name, "", "");
    }
}
