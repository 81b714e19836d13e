using System.Text.Json;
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
public sealed partial class LoadData(PlatformServices services) : Component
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
        app.forgetScreen();
        services.Cloud.Synchronize();
        // A load from the cloud asked by the player takes the first start's path, past the local save.
        bool fromCloud = app.restoreFromCloudOnStart;
        app.restoreFromCloudOnStart = false;
        // The toast on the counter and the coins owed belong to the game kept aside, not to the cloud's.
        if (fromCloud) (app.make_food, app.unpaid_quests, app.box_coins_owed) = (null, [], false);
        var stored = fromCloud ? null : services.Save.Load<App>("app");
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
        EventManager.StartListening(Events.gameOver, gameOver);
        checkUpdatePopup();
        verText.Text = "ver " + ver;
    }

    public override void OnDestroy() => Scene.Host.Quitting -= saveData;

    void loadLocalData(App stored)
    {
        SavedFields.RestoreLocal(app, stored);
        // The sound part applies the volumes now that they are back.
        EventManager.TriggerEvent(Events.changeSetup);
        startCompleteLoad();
    }

    void startCompleteLoad()
    {
        app.loadedThisRun = true;
        StartingGrants.give(app, services.Save);
        checkVer();
        EventManager.StartListening(Events.saveData, saveData);
        EventManager.StartListening(Events.clickGameOver, clickGameOver);
        // What changed since the last save (a bake's charge, the dialogue's step) is kept when the program quits.
        Scene.Host.Quitting += saveData;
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

    // The notice counts launches of the program. The title and the shop, a game over and a
    // language switch all load a scene with a loader in it, but only a launch makes a new
    // record. A start that finds no entry for this version yet (the cloud path's title, before
    // the restore) leaves the launch's notice to the next loader. The count is saved at once:
    // the next scene load restores the record from the file and would take it back.

    void checkUpdatePopup()
    {
        if (app.updateNoticeChecked) return;
        foreach (var v in app.updateVers)
        {
            if (v.ver != ver) continue;
            app.updateNoticeChecked = true;
            if (v.popupCnt > 2) continue;
            v.popupCnt++;
            notiPopup.SetActive(true);
            saveData();
        }
    }

    void saveData() => services.Save.Save("app", toSave(app));

    /// <summary>
    /// What a save writes now: the record, or from the game over on the new game, so that neither a
    /// quit nor a crash at the panel escapes it.
    /// </summary>
    internal static App toSave(App record) => record.gameOverShown ? Reset(Copy(record)) : record;

    void gameOver()
    {
        app.gameOverShown = true;
        saveData();
    }

    void clickGameOver()
    {
        Reset(app);
        app.gameOverShown = false;
        services.Save.Save("app", app);
        services.Engine.LoadScene(SceneNames.StartScene);
    }

    static App Reset(App record)
    {
        SavedFields.Reset(record);
        record.unlock_shop_items = [];
        return record;
    }

    static App Copy(App record) =>
        JsonSerializer.Deserialize<App>(JsonSerializer.SerializeToUtf8Bytes(record, SaveJson.Options), SaveJson.Options)!;
}
