using ToastCats.Engine.Audio;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Scenes;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Services;

/// <summary>
/// The rewarded ads: at most one loaded ad per reward kind, shown on request; the reported reward
/// is granted (break time and eyes at once, gold and fever time a second after the ad closes) and a
/// fresh ad is loaded after each use. Each scene has its object "AdManager"; the ads and the rewards
/// they owe are kept for the whole run (<see cref="AdSlots"/>), so a scene change loses neither.
/// </summary>
public sealed class AdManager(PlatformServices services) : Component
{
    public required SceneObject adRequestPanel;
    public AudioClip? coinsSource;
    readonly AdSlots kept = services.AdSlots;

    public const string REWARDED_GOLD_30 = "rewardedGold30";
    public const string REWARDED_BREAK_TIME = "rewardedBreakTime";
    public const string REWARDED_EYES = "rewardedEyes";
    public const string REWARDED_FEVER_TIME = "rewardedFeverTime";

    bool isDev => services.Build.ads.isDev;
    ButtonController bc = null!;

    static App app => App.getInstance();

    public override void Awake()
    {
        bc = Scene.FindUnique("ButtonController").GetComponent<ButtonController>()!;
        kept.live = this;
    }

    public override void OnDestroy()
    {
        if (kept.live == this) kept.live = null;
        Scene.Host.Quitting -= grantGold;
    }

    public override void Start()
    {
        EventManager.StartListening(Events.showPlayRewardAd, showGold100Ad);
        EventManager.StartListening(Events.openShop, openShop);
        EventManager.StartListening(Events.showFeverTimeAd, showRewardFeverTime);
        Scene.Host.Quitting += grantGold;
        // The service is started once a run, by the first scene.
        if (kept.initialized) return;
        kept.initialized = true;
        var testDevices = new List<string>(services.Build.ads.testDevices);
        services.Ads.Initialize(() => kept.live?.initAllAD());
        services.Ads.SetTestDevices(testDevices);
    }

    /// <summary>
    /// The service is ready: every kind's first ad. Break time and eyes are loaded here too, or their
    /// buttons would do nothing until one of their rewards had been granted.
    /// </summary>
    public void initAllAD()
    {
        setRewardGold30();
        setRewardFeverTime();
        setRewardBreakTime();
        setRewardEyes();
    }

    public void showReward(string rewardId)
    {
        switch (rewardId)
        {
            case REWARDED_GOLD_30: showRewardGold30(); break;
            case REWARDED_BREAK_TIME: showRewardBreakTime(); break;
            case REWARDED_EYES: showRewardEyes(); break;
            case REWARDED_FEVER_TIME: showRewardFeverTime(); break;
        }
    }

    public void showRewardGold30() => show(REWARDED_GOLD_30);
    public void showRewardBreakTime() => show(REWARDED_BREAK_TIME);
    public void showRewardEyes() => show(REWARDED_EYES);
    public void showRewardFeverTime() => show(REWARDED_FEVER_TIME);
    public void showGold100Ad() => showRewardGold30();

    /// <summary>Opening the shop tries the gold ad again when none is ready.</summary>
    public void openShop()
    {
        if (!checkGold30Ad()) setRewardGold30();
    }

    public void setRewardGold30() => load(REWARDED_GOLD_30, ConfigRequestRewardGold30());
    public void setRewardBreakTime() => load(REWARDED_BREAK_TIME, ConfigRequestRewardBreakTime());
    public void setRewardEyes() => load(REWARDED_EYES, ConfigRequestRewardEyes());
    public void setRewardFeverTime() => load(REWARDED_FEVER_TIME, ConfigRequestRewardFeverTime());

    public string ConfigRequestRewardGold30() => unit(REWARDED_GOLD_30);
    public string ConfigRequestRewardBreakTime() => unit(REWARDED_BREAK_TIME);
    public string ConfigRequestRewardEyes() => unit(REWARDED_EYES);
    public string ConfigRequestRewardFeverTime() => unit(REWARDED_FEVER_TIME);

    // A kind the settings give no unit asks for "", which no service serves.
    string unit(string rewardId) => isDev ? services.Build.ads.testUnit : services.Build.ads.units.GetValueOrDefault(rewardId, "");

    public bool checkGold30Ad() => kept.rewardedGold30.ad is { } ad && ad.CanShowAd();

    /// <summary>
    /// Whether a button may offer the gold ad (the shop's and the level-up card's): once the cool-down is
    /// checked, while the ad is ready and no gold reward was paid in this cool-down.
    /// </summary>
    public bool goldAdOffered()
    {
        app.checkTime(services.Clock.Now);
        return checkGold30Ad() && app.reward_count == 0;
    }

    AdSlot slot(string rewardId) => rewardId switch
    {
        REWARDED_GOLD_30 => kept.rewardedGold30,
        REWARDED_BREAK_TIME => kept.rewardedBreakTime,
        REWARDED_EYES => kept.rewardedEyes,
        _ => kept.rewardedFeverTime,
    };

    void load(string rewardId, string adUnitId)
    {
        var into = slot(rewardId);
        if (into.ad is not null)
        {
            into.ad.Destroy();
            into.ad = null;
        }
        services.Ads.Load(adUnitId, (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.Error("Rewarded ad failed to load an ad with error : " + error);
                return;
            }
            Log.Debug("Rewarded ad loaded with response : " + ad.ResponseInfo);
            // Two loads asked for at once: the later answer stands.
            into.ad?.Destroy();
            into.ad = ad;
            subscribe(ad);
        });
    }

    // The notifications reach the AdManager of the scene loaded when they come.
    void subscribe(IRewardedAd ad)
    {
        ad.Paid += (value, currency) => Log.Debug($"Rewarded ad paid {value} {currency}.");
        ad.ImpressionRecorded += () => Log.Debug("Rewarded ad recorded an impression.");
        ad.Clicked += () => Log.Debug("Rewarded ad was clicked.");
        ad.FullScreenOpened += () =>
        {
            Log.Debug("Rewarded ad full screen content opened.");
            SoundController.instance?.duckMusic(true);
        };
        ad.FullScreenClosed += () =>
        {
            SoundController.instance?.duckMusic(false);
            kept.live?.reloadRewardAd(kept.lastRewardId);
        };
        ad.FullScreenFailed += error =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + error);
            kept.live?.reloadRewardAd(kept.lastRewardId);
        };
    }

    void show(string rewardId)
    {
        var from = slot(rewardId);
        if (from.ad is not { } ad || !ad.CanShowAd()) return;
        kept.lastRewardedAd = ad;
        kept.lastRewardId = rewardId;
        ad.Show(reward =>
        {
            from.isReward = true;
            kept.live?.checkGetReward();
            Log.Debug($"Rewarded ad rewarded the user. Type: {reward.Type}, amount: {reward.Amount}.");
        });
    }

    /// <summary>Grants a reported break-time or eyes reward; each flag is cleared before its event, so nothing is granted twice.</summary>
    public void checkGetReward()
    {
        Log.Debug("checkGetReward");
        if (kept.rewardedGold30.isReward) return;
        if (kept.rewardedBreakTime.isReward)
        {
            kept.rewardedBreakTime.isReward = false;
            EventManager.TriggerEvent(Events.resetBreakTime);
            setRewardBreakTime();
        }
        else if (kept.rewardedEyes.isReward)
        {
            kept.rewardedEyes.isReward = false;
            EventManager.TriggerEvent(Events.setRewardEyes);
            setRewardEyes();
        }
    }

    /// <summary>After the ad of this kind closed or failed to show: one second later, the gold or fever grant, and a fresh ad of any kind not loaded afresh already.</summary>
    public void reloadRewardAd(string rewardId)
    {
        Log.Debug("reloadRewardAd:" + rewardId);
        kept.lastRewardedAd?.Destroy();
        // The offer the watched ad answered closes with the ad; fever time itself starts with the grant.
        if (rewardId == REWARDED_FEVER_TIME && kept.rewardedFeverTime.isReward) bc.showFeverTimePopup(false);
        Scene.Scheduler.AddDelayed(() => startReloadRewardAd(rewardId), 1);
    }

    void startReloadRewardAd(string rewardId)
    {
        if (rewardId == REWARDED_GOLD_30)
        {
            grantGold();
            setRewardGold30();
        }
        else if (rewardId == REWARDED_FEVER_TIME)
        {
            if (kept.rewardedFeverTime.isReward)
            {
                kept.rewardedFeverTime.isReward = false;
                bc.showFeverTimePopup(false);
                bc.showFeverTimeBtn(false);
                bc.showFeverMode(true);
            }
            setRewardFeverTime();
        }
        // Break time and eyes load afresh at their grant; one closed early, or failing to show, loads here.
        else if (rewardId is REWARDED_BREAK_TIME or REWARDED_EYES && slot(rewardId).ad == kept.lastRewardedAd) load(rewardId, unit(rewardId));
    }

    // The gold ad watched through pays its 30 coins once, after its close or, when the game quits first, as it quits.
    void grantGold()
    {
        if (!kept.rewardedGold30.isReward) return;
        kept.rewardedGold30.isReward = false;
        app.reward_count = 1;
        app.check_reward_date = services.Clock.Now;
        SoundController.instance?.play(coinsSource);
        app.Pay(30, 0);
        EventManager.TriggerEvent(Events.initGoldAd);
        // The level-up popup's offer of the same ad is used up as well.
        EventManager.TriggerEvent(Events.completeRewardAd);
    }

    /// <summary>A short notice before an ad, for 1.3 seconds.</summary>
    public void showAdRequestPanel()
    {
        adRequestPanel.SetActive(true);
        Scene.Scheduler.AddDelayed(() => adRequestPanel.SetActive(false), 1.3);
    }
}
