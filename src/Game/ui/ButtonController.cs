using ToastCats.Engine.Animation;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Time;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// Owns the shop screen's panels and popups: the material box, the shop and game-over
/// panels, the alert box, the flying heart and coin icons, the back key and fever time.
/// </summary>
public sealed class ButtonController(GameServices services) : Component
{
    public SceneObject materialBoxPanel = null!;
    public SceneObject background = null!;
    public SceneObject materialBoxStartBtn = null!;
    public SceneObject shopPanel = null!;
    public SceneObject gameOverPanel = null!;
    public ObjectTemplate addCoinPrefab = null!;
    public ObjectTemplate addHeartPrefab = null!;
    public SceneObject addCoinParent = null!;
    public SceneObject addHeartParent = null!;
    public AudioClip? touchSource;
    Animator boxAnim = null!;
    float heart_timer;
    float coin_timer;
    float wait_time;
    int aosExitBack;
    ScheduledStep? backReset;
    public SceneObject? T6Obj;
    public SceneObject alertBoxObj = null!;
    public Label alertBoxText = null!;
    public SceneObject? notiPopup;
    public SceneObject feverMode = null!;
    public SceneObject feverAlert = null!;

    static App app => App.getInstance();

    public override void Start()
    {
        heart_timer = 0;
        coin_timer = 0;
        wait_time = 0.2f;
        boxAnim = materialBoxPanel.GetComponent<Animator>()!;
        boxAnim.Enabled = false;
        EventManager.StartListening(Events.clickBackGround, closePanel);
        EventManager.StartListening(Events.openMaterial, openMaterial);
        EventManager.StartListening(Events.openMaterialBox, openMaterialBox);
        EventManager.StartListening(Events.closeMaterialBox, closeMaterialBox);
        EventManager.StartListening(Events.gameOver, gameOver);
        EventManager.StartListening(Events.noCoinPopup, noCoinPopup);
    }

    public override void Update(float frameTime)
    {
        heart_timer += frameTime;
        coin_timer += frameTime;
        if (heart_timer > wait_time && app.up_heart > 0)
        {
            heart_timer = 0;
            app.up_heart--;
            Scene.Instantiate(addHeartPrefab, addHeartParent);
        }
        if (coin_timer > wait_time && app.up_coin > 0)
        {
            coin_timer = 0;
            app.up_coin--;
            Scene.Instantiate(addCoinPrefab, addCoinParent);
        }
        if (Scene.Input.BackPressed)
        {
            aosExitBack++;
            if (backReset is null || backReset.Completed || backReset.Cancelled)
            {
                closeMaterialBox();
                backReset = Scene.Scheduler.AddDelayed(backBtnDoubleClick, 1);
            }
        }
        else if (aosExitBack == 2)
        {
            backReset?.Cancel();
            services.Engine.Quit();
        }
    }

    void backBtnDoubleClick() => aosExitBack = 0;

    public void openMaterial() => background.SetActive(true);

    public void openMaterialBox()
    {
        SoundController.instance?.play(touchSource);
        materialBoxStartBtn.SetActive(false);
        boxAnim.Enabled = true;
        boxAnim.Play("MeterialBoxSlideIn");
    }

    public void closeMaterialBox()
    {
        boxAnim.Enabled = true;
        boxAnim.Play("MeterialBoxSlideOut");
        if (app.is_run_first)
        {
            app.is_run_first = false;
            T6Obj?.SetActive(true);
        }
    }

    public void closePanel()
    {
        background.SetActive(false);
        shopPanel.SetActive(false);
    }

    public void gameOver() => gameOverPanel.SetActive(true);

    public void noCoinPopup()
    {
        alertBoxText.Text = "코인이 부족합니다.";
        alertBoxObj.SetActive(true);
    }

    public void reMakeBtn() => EventManager.TriggerEvent(Events.reMakeFood);
    public void trashBtn() => EventManager.TriggerEvent(Events.trashFood);

    public void closeAlertPopup() => alertBoxObj.SetActive(false);
    public void closeNotiPopup() => notiPopup?.SetActive(false);

    /// <summary>Ends fever time once its minutes have run out.</summary>
    public void checkFeverTime()
    {
        if (!app.isFeverTime || !ElapsedTime.IsOver(app.myFeverTimeTime, services.Clock.Now, app.feverTimeMin)) return;
        app.isFeverTime = false;
        feverMode.SetActive(false);
    }

    public void showFeverAlert() => feverAlert.SetActive(true);
}
