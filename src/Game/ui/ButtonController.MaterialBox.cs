using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

// The material box and the counter's buttons beside it.
public sealed partial class ButtonController
{
    public required SceneObject materialBoxPanel;
    public required SceneObject materialBoxStartBtn;
    public required SceneObject T6Obj;
    /// <summary>The finished toast on its plate, which the sixth hint asks the player to serve.</summary>
    public required SceneObject completeFoodObj;
    /// <summary>The first run's hints about the box's choices, which go when closing the box ends it.</summary>
    public required SceneObject[] boxHints;
    public required SceneObject alertBoxObj;
    public required Label alertBoxText;
    Animator boxAnim = null!;
    // Whether the box was last slid in: the back key closes only a box that is open and not under a panel.
    bool boxOpen;

    public void openMaterial() => background.SetActive(true);

    public void openMaterialBox()
    {
        SoundController.instance?.play(touchSource);
        materialBoxStartBtn.SetActive(false);
        boxAnim.Enabled = true;
        boxAnim.Play("MeterialBoxSlideIn");
        boxOpen = true;
    }

    public void closeMaterialBox()
    {
        boxOpen = false;
        boxAnim.Enabled = true;
        boxAnim.Play("MeterialBoxSlideOut");
        leaveBox(completeFoodObj.ActiveInHierarchy);
    }

    // Leaving the box ends its part of the first run; with a toast on the plate the hint to serve it shows.
    void leaveBox(bool toastOnPlate)
    {
        if (app.is_run_first)
        {
            app.is_run_first = false;
            // Closed before the choices were made, their hints would stay for good, one over Bake.
            foreach (var hint in boxHints) hint.SetActive(false);
            // Past the box's hints only the one to serve is left (step 14), and it wants a toast.
            if (app.now_talk is >= 8 and < 15) app.now_talk = 14;
        }
        // The box closes when a toast is done: a box closed before baking leaves the hint to that toast.
        if (app.now_talk == 14 && toastOnPlate) T6Obj.SetActive(true);
    }

    public void reMakeBtn()
    {
        SoundController.instance?.play(touchSource);
        EventManager.TriggerEvent(Events.reMakeFood);
    }

    public void trashBtn()
    {
        SoundController.instance?.play(touchSource);
        EventManager.TriggerEvent(Events.trashFood);
    }

    public void noCoinPopup()
    {
        app.setStrText(services.Strings, alertBoxText, "alert-no-coin", "", "");
        alertBoxObj.SetActive(true);
    }

    public void closeAlertPopup()
    {
        SoundController.instance?.play(touchSource);
        alertBoxObj.SetActive(false);
    }
}
