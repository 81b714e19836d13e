using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

// Fever time: its decoration while it runs and the alert flashed at each verdict.
public sealed partial class ButtonController
{
    public required SceneObject feverMode;
    public required SceneObject feverAlert;

    /// <summary>Ends fever time once its minutes have run out.</summary>
    public void checkFeverTime()
    {
        if (!app.isFeverTime || !ElapsedTime.IsOver(app.myFeverTimeTime, services.Clock.Now, app.feverTimeMin)) return;
        app.isFeverTime = false;
        feverMode.SetActive(false);
    }

    /// <summary>Flashes the alert from its start; its animation hides it again at the end.</summary>
    public void showFeverAlert()
    {
        feverAlert.SetActive(true);
        feverAlert.GetComponent<Animator>()!.Play("FeverAlert");
    }
}
