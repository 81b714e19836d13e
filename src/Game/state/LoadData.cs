using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Platform;

namespace ToastCats.Game.State;

/// <summary>
/// Starts the game: restores the state record from the local save, or from the cloud
/// store when there is none, gives the starting grants, records the version and
/// announces the load. Then writes the whole record on every "saveData" and resets it
/// after a game over. It must be the last component its scene creates.
/// </summary>
public sealed partial class LoadData(GameServices services) : Component
{
    readonly string ver = services.Build.version;
    public required SceneObject notiPopup;
    public required Label verText;
    public required SceneObject startBtn;
    public required SceneObject dataLoadingTextObj;
    int waitLocaleItem;

    static App app => App.getInstance();

    public override void Awake()
    {
        startBtn.SetActive(false);
        services.Cloud.Synchronize();
        var stored = services.Save.Load<App>("app");
        if (stored is not null)
        {
            loadLocalData(stored);
            return;
        }
        dataLoadingTextObj.SetActive(true);
        EventManager.StartListening(Events.cloudSyncComplete, cloudSyncComplete);
        EventManager.TriggerEvent(Events.checkCloudData);
        // The store reports only its first synchronisation of a run; when that has come
        // already, waiting for another would never end.
        if (app.isSyncComplete) cloudSyncComplete();
    }

    public override void Start()
    {
        EventManager.StartListening(Events.toEnglish, toEnglish);
        EventManager.StartListening(Events.toKorean, toKorean);
        checkUpdatePopup();
        verText.Text = "ver " + ver;
    }

    void loadLocalData(App stored)
    {
        var a = app;
        a.is_init_item = stored.is_init_item;
        a.is_init_cat = stored.is_init_cat;
        a.heart = stored.heart;
        a.coin = stored.coin;
        a.machine_run = stored.machine_run;
        if (a.machine_run < 20 || float.IsNaN(a.machine_run)) a.machine_run = 20;
        a.now_lv = stored.now_lv;
        a.my_materials = Entries(stored.my_materials, "my_materials");
        a.buyed_shop_items = stored.buyed_shop_items ?? [];
        a.my_quests = Entries(stored.my_quests, "my_quests");
        a.total_visit = stored.total_visit;
        a.music_value = stored.music_value;
        a.sound_value = stored.sound_value;
        EventManager.TriggerEvent(Events.changeSetup);
        a.now_talk = stored.now_talk;
        a.is_run_first = stored.is_run_first;
        a.exp_bar_value = stored.exp_bar_value;
        if (a.exp_bar_value < 0 || float.IsNaN(a.exp_bar_value)) a.exp_bar_value = 0;
        a.max_exp = stored.max_exp;
        a.min_exp = stored.min_exp;
        a.my_cats = Entries(stored.my_cats, "my_cats");
        a.updateVers = Entries(stored.updateVers, "updateVers");
        a.check_reward_date = stored.check_reward_date;
        a.reward_count = stored.reward_count;
        a.completeBoxGameDate = stored.completeBoxGameDate;
        a.dailyBoxGameCount = stored.dailyBoxGameCount;
        a.delayBoxGameTime = stored.delayBoxGameTime;
        a.delayBoxGameRenewTime = stored.delayBoxGameRenewTime;
        a.makeBoxCount = stored.makeBoxCount;
        a.isBonusInsta = stored.isBonusInsta;
        a.isBonusYoutube = stored.isBonusYoutube;
        startCompleteLoad();
    }

    // A list written as null, or holding nulls, comes back as the entries it has.
    static List<T> Entries<T>(List<T>? stored, string field) where T : class
    {
        if (stored is null) return [];
        var kept = stored.Where(e => e is not null).ToList();
        if (kept.Count != stored.Count) Log.Error($"The save's {field} held empty entries; they were left out.");
        return kept;
    }

    void startCompleteLoad()
    {
        StartingGrants.give(app, services.Save);
        checkVer();
        EventManager.StartListening(Events.saveData, saveData);
        EventManager.StartListening(Events.clickGameOver, clickGameOver);
        completeLoadData();
    }

    void checkVer()
    {
        if (!app.updateVers.Exists(v => v.ver == ver)) app.updateVers.Add(new UpdateVer(ver));
    }

    void completeLoadData()
    {
        initLocale("");
        EventManager.TriggerEvent(Events.completeLoadData);
        EventManager.TriggerEvent(Events.refreshView);
        startBtn.SetActive(true);
        dataLoadingTextObj.SetActive(false);
    }

    void checkUpdatePopup()
    {
        foreach (var v in app.updateVers)
        {
            if (v.ver != ver || v.popupCnt > 2) continue;
            v.popupCnt++;
            notiPopup.SetActive(true);
        }
    }

    void saveData() => services.Save.Save("app", app);

    void clickGameOver()
    {
        var a = app;
        a.is_init_item = true;
        a.is_init_cat = true;
        a.heart = 0;
        a.coin = 50;
        a.now_lv = 1;
        a.machine_run = 15;
        a.my_materials = [];
        a.my_cats = [];
        a.my_quests = [];
        a.buyed_shop_items = [];
        a.unlock_shop_items = [];
        a.total_visit = 0;
        a.now_talk = 0;
        a.is_run_first = true;
        a.exp_bar_value = 0;
        a.max_exp = 10;
        a.min_exp = 0;
        services.Save.Save("app", a);
        services.Engine.LoadScene("StartScene");
    }
}
