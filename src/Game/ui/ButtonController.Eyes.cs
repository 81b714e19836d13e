using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

// The eyes bonus: for ten minutes a view shows the materials the guest at the counter wishes for.
public sealed partial class ButtonController
{
    public required Image eyesM1Img, eyesT1Img, eyesT2Img;
    public required Label eyesM1Name, eyesT1Name, eyesT2Name;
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
