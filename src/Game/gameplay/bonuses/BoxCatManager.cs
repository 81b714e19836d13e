using System.Globalization;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Effects;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Gameplay.Bonuses;

/// <summary>
/// The daily box-cat game: each tap opens the box a little further, a cat pops in and moves
/// out, and the bar fills; a full bar pays 30 coins on the popup's button and starts a
/// 30-minute break. Three games a day at most. The animations' end events let the next tap in.
/// </summary>
public sealed class BoxCatManager(PlatformServices services) : Component
{
    public required SceneObject boxObj;
    public required Image boxImg;
    public required SceneObject boxFrontObj;
    public required SceneObject boxCatObj;
    public required Animator boxAni;
    public required ParticleBurst heartParticle;
    public required SceneObject boxBarObj;
    public required Animator touchLightAni;
    public required SceneObject breakTimeView;
    public required SceneObject closeTodayView;
    public required SceneObject touchBtnObj;
    public required Label breakTimeText;
    public required SceneObject completeBoxPopup;
    public required Label makingBoxCntText;
    public required SceneObject breakCatObj;
    public required SceneObject touchLightObj;
    public required SceneObject heartParticleObj;
    public AudioClip? tapSource, popSource, doneSource, coinsSource;

    readonly int maxBoxGameCount = 3;
    readonly float breakTime = 30;
    int boxMove = 1;
    bool isStop = true;
    bool isComplete;
    float maxBoxBarWidth;
    readonly int maxTouch = 80;
    int nowTouch = 1;
    bool isBreakeTime;
    bool isEndBoxGame;

    static App app => App.getInstance();
    DateTime now => services.Clock.Now;

    public override void Awake()
    {
        heartParticle.Stop();
        touchLightObj.SetActive(false);
    }

    public override void Start()
    {
        boxImg.Picture = "box" + boxMove;
        EventManager.StartListening(Events.endBoxCatEvent, endBoxCatEvent);
        EventManager.StartListening(Events.endOutBoxEvent, endOutBoxEvent);
        EventManager.StartListening(Events.endShowBoxEvent, endShowBoxEvent);
        EventManager.StartListening(Events.inBoxCatEvent, inBoxCatEvent);
        EventManager.StartListening(Events.resetBreakTime, resetBreakTime);
        maxBoxBarWidth = boxBarObj.Size.X;
        checkDailyBoxGame();
        refreshView();
        if (app.box_coins_owed) showCompleteBoxPopup();
    }

    void checkDailyBoxGame()
    {
        string today = now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (app.completeBoxGameDate is not null && app.completeBoxGameDate == today)
        {
            if (checkDailyBoxGameCount())
            {
                isEndBoxGame = true;
                refreshView();
            }
            else checkBreakTime(atStart: true);
            return;
        }
        // A new day always opens with a playable box; the stored break times are not looked at.
        app.completeBoxGameDate = today;
        isBreakeTime = false;
        isEndBoxGame = false;
        app.dailyBoxGameCount = 0;
        EventManager.TriggerEvent(Events.saveData);
    }

    void checkBreakTime(bool atStart = false)
    {
        // At a start, a break begun on another day is over as well: that day's first start opened a playable box,
        // and a later start the same day (the shop behind the title, then the shop itself) must not bring it back.
        // A running game keeps its break across midnight.
        bool begunOtherDay = atStart && app.delayBoxGameTime.Date != now.Date;
        if (!begunOtherDay && ElapsedTime.Rewind(ref app.delayBoxGameTime, now))
        {
            app.delayBoxGameRenewTime = LocalTime.Plus(now, TimeSpan.FromMinutes(breakTime));
            EventManager.TriggerEvent(Events.saveData);
        }
        var elapsed = now - app.delayBoxGameTime;
        // The countdown never shows more than the break itself has left.
        var breakEnd = LocalTime.Plus(app.delayBoxGameTime, TimeSpan.FromMinutes(breakTime));
        var remaining = (app.delayBoxGameRenewTime < breakEnd ? app.delayBoxGameRenewTime : breakEnd) - now;
        if (begunOtherDay || elapsed.Days > 0 || elapsed.Hours > 0 || breakTime <= elapsed.Minutes)
        {
            isBreakeTime = false;
            isComplete = false;
            nowTouch = 1;
            boxObj.SetActive(true);
            boxMove = 1;
            boxImg.Picture = "box" + boxMove;
            boxFrontObj.SetActive(false);
            refreshView();
            return;
        }
        isBreakeTime = true;
        breakTimeText.Text = Countdown(remaining);
    }

    /// <summary>
    /// Minutes and seconds of the time left, two digits each. A clock set back past the break's
    /// end leaves a negative span; it reads "00:00" then rather than signed parts.
    /// </summary>
    static string Countdown(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        return Pad(remaining.Minutes) + ":" + Pad(remaining.Seconds);
    }

    static string Pad(int part) => (part <= 9 ? "0" : "") + part.ToString(CultureInfo.InvariantCulture);

    public bool checkDailyBoxGameCount() => app.dailyBoxGameCount >= maxBoxGameCount;

    void refreshView()
    {
        updateBar();
        makingBoxCntText.Text = app.makeBoxCount.ToString(CultureInfo.InvariantCulture);
        if (isEndBoxGame)
        {
            closeTodayView.SetActive(true);
            touchBtnObj.SetActive(false);
            breakCatObj.SetActive(true);
            boxObj.SetActive(false);
            touchLightObj.SetActive(false);
        }
        else if (isBreakeTime)
        {
            closeTodayView.SetActive(false);
            touchBtnObj.SetActive(false);
            breakCatObj.SetActive(true);
            boxObj.SetActive(false);
            touchLightObj.SetActive(false);
            breakTimeView.SetActive(true);
            updateBreakTime(1.0f);
        }
        else
        {
            closeTodayView.SetActive(false);
            touchBtnObj.SetActive(true);
            breakCatObj.SetActive(false);
            boxObj.SetActive(true);
            breakTimeView.SetActive(false);
        }
    }

    // The countdown loop: looks at the break delayTime seconds from now, and goes round again while it lasts.
    void updateBreakTime(float delayTime) => Scene.Scheduler.AddDelayed(() =>
    {
        checkBreakTime();
        if (isBreakeTime) updateBreakTime(1.0f);
    }, delayTime);

    void updateBar()
    {
        var size = boxBarObj.Size;
        boxBarObj.Size = size with { X = maxBoxBarWidth * (nowTouch / (float)(maxTouch - 1) * 100) / 100 };
    }

    /// <summary>One tap on the box.</summary>
    public void touchBoxCat()
    {
        // A tap while an animation runs does nothing, and is not heard.
        if (isStop || isComplete) return;
        boxMove++;
        nowTouch++;
        touchLightObj.SetActive(true);
        touchLightAni.Play("TouchLight");
        updateBar();
        if (boxMove <= 5) boxImg.Picture = "box" + boxMove;
        boxFrontObj.SetActive(boxMove > 4);
        switch (boxMove)
        {
            case 6:
                boxCatObj.SetActive(true);
                isStop = true;
                break;
            case 7:
                boxAni.Play("MoveOutBox");
                isStop = true;
                heartParticle.Stop();
                app.makeBoxCount++;
                refreshView();
                break;
            case 8:
                boxObj.SetActive(false);
                boxCatObj.SetActive(false);
                break;
            case 9:
                boxObj.SetActive(true);
                boxMove = 1;
                boxImg.Picture = "box" + boxMove;
                boxFrontObj.SetActive(false);
                isStop = true;
                break;
        }
        bool last = nowTouch + 1 >= maxTouch;
        // One sound a tap: the cat popping out of the box, the game's end, or the box's cardboard.
        SoundController.instance?.play(last ? doneSource : boxMove == 6 ? popSource : tapSource);
        if (last) completeGame();
    }

    void completeGame()
    {
        boxObj.SetActive(false);
        boxCatObj.SetActive(false);
        boxMove = 1;
        isStop = false;
        isComplete = true;
        app.dailyBoxGameCount++;
        app.delayBoxGameTime = now;
        app.delayBoxGameRenewTime = LocalTime.Plus(now, TimeSpan.FromMinutes(breakTime));
        if (checkDailyBoxGameCount()) isEndBoxGame = true;
        else isBreakeTime = true;
        refreshView();
        app.box_coins_owed = true;
        showCompleteBoxPopup();
        EventManager.TriggerEvent(Events.saveData);
    }

    /// <summary>The completion popup's button: the game's 30 coins.</summary>
    public void addCoin()
    {
        hideCompleteBoxPopup();
        if (!app.box_coins_owed) return;
        SoundController.instance?.play(coinsSource);
        app.box_coins_owed = false;
        app.Pay(30, 0);
    }

    /// <summary>Ends the break at once (after a watched ad).</summary>
    public void resetBreakTime()
    {
        app.delayBoxGameTime = LocalTime.Plus(now, TimeSpan.FromMinutes(-30));
        app.delayBoxGameRenewTime = now;
        checkBreakTime();
        EventManager.TriggerEvent(Events.saveData);
    }

    public void showCompleteBoxPopup() => completeBoxPopup.SetActive(true);
    public void hideCompleteBoxPopup() => completeBoxPopup.SetActive(false);

    void endBoxCatEvent() => isStop = false;
    void endOutBoxEvent() => isStop = false;
    void endShowBoxEvent() => isStop = false;

    void inBoxCatEvent()
    {
        heartParticleObj.SetActive(true);
        heartParticle.Play();
    }
}
