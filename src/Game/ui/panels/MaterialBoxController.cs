using ToastCats.Engine.Animation;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui.Panels;

/// <summary>The material box and the counter's buttons beside it.</summary>
public sealed class MaterialBoxController(PlatformServices services)
{
    public required SceneObject background;
    public required SceneObject materialBoxPanel;
    public required SceneObject materialBoxStartBtn;
    /// <summary>The finished toast on its plate, which the first run's last hint asks the player to serve.</summary>
    public required SceneObject completeFoodObj;
    public required SceneObject alertBoxObj;
    public required Label alertBoxText;
    public required TalkController talk;
    public AudioClip? touchSource;
    Animator boxAnim = null!;
    /// <summary>Whether the box was last slid in: the back key closes only a box that is open and not under a panel.</summary>
    public bool boxOpen { get; private set; }

    static App app => App.getInstance();

    /// <summary>The box waits still until it is opened; a toast paid for before this scene waits on its plate.</summary>
    public void start()
    {
        // MixController's completion shut the box: the first run stands past the box, at the hint to serve it.
        if (app.make_food is not null) talk.leaveBox(toastOnPlate: true);
        boxAnim = materialBoxPanel.GetComponent<Animator>()!;
        boxAnim.Enabled = false;
    }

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
        talk.leaveBox(completeFoodObj.ActiveInHierarchy);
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
