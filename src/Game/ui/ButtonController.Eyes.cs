using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

// The eyes bonus: for ten minutes a view shows the materials the guest at the counter wishes for.
public sealed partial class ButtonController
{
    public required Image eyesM1Img, eyesT1Img, eyesT2Img;
    public required SceneObject eyesT2ImgObj, eyesBoxObj, eyesBtn, eyesMsgPopup;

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
            if (wish.m > 0) eyesM1Img.Picture = app.getFoodItem(wish.m)?.sprite_name;
            if (wish.t1 > 0) eyesT1Img.Picture = app.getFoodItem(wish.t1)?.sprite_name;
            eyesT2Img.Picture = wish.t2 > 0 ? app.getFoodItem(wish.t2)?.sprite_name : null;
            eyesT2ImgObj.SetActive(wish.t2 > 0);
            eyesBoxObj.SetActive(true);
            eyesBtn.SetActive(false);
            return;
        }
        if (app.isEyesTime) app.isEyesTime = false;
        eyesBoxObj.SetActive(false);
        eyesBtn.SetActive(true);
    }
}
