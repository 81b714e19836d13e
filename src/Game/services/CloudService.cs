using ToastCats.Engine.Scenes;
using ToastCats.Game.Platform;
using ToastCats.Game.State;

namespace ToastCats.Game.Services;

/// <summary>Writes the progress to the cloud store, and reports its first synchronisation of the run.</summary>
public sealed class CloudService(ICloudStore store) : Component
{
    static App app => App.getInstance();

    public override void Awake()
    {
        store.UserChanged += OnUserChange;
        store.SavedDataChanged += OnSavedDataChange;
        store.SynchronizeCompleted += OnSynchronizeComplete;
    }

    public override void OnDestroy()
    {
        store.UserChanged -= OnUserChange;
        store.SavedDataChanged -= OnSavedDataChange;
        store.SynchronizeCompleted -= OnSynchronizeComplete;
    }

    public void save()
    {
        var a = app;
        store.SetBool("is_init_item", a.is_init_item);
        store.SetBool("is_init_cat", a.is_init_cat);
        store.SetInt("heart", a.heart);
        store.SetInt("coin", a.coin);
        store.SetString("testStr", "123test");
        store.SetFloat("machine_run", a.machine_run);
        store.SetInt("now_lv", a.now_lv);
        store.SetInt("total_visit", a.total_visit);
        store.SetInt("now_talk", a.now_talk);
        store.SetBool("is_run_first", a.is_run_first);
        store.SetFloat("exp_bar_value", a.exp_bar_value);
        store.SetInt("min_exp", a.min_exp);
        store.SetInt("max_exp", a.max_exp);
        store.SetString("completeBoxGameDate", a.completeBoxGameDate);
        store.SetInt("dailyBoxGameCount", a.dailyBoxGameCount);
        store.SetInt("makeBoxCount", a.makeBoxCount);
        store.SetBool("isBonusInsta", a.isBonusInsta);
        store.SetBool("isBonusYoutube", a.isBonusYoutube);
        store.SetBool("isData", true);
        store.SetString("my_materials_ids", string.Join("/", a.my_materials.Select(f => f.id)));
        store.SetString("buyed_shop_items_ids", string.Join("/", a.buyed_shop_items));
        store.SetString("my_quests", string.Join("/", a.my_quests));
        store.SetString("my_cats_ids", string.Join("/", a.my_cats.Select(c => c.id)));
        EventManager.TriggerEvent(Events.cloudSaved);
    }

    public void sync() => store.Synchronize();

    public void testSave() => store.SetString("testStr", "123test");

    public void load() { }

    public void testLoad() { }

    void OnUserChange(bool result, string? error) { }

    void OnSavedDataChange(bool result) { }

    void OnSynchronizeComplete(bool result)
    {
        if (app.isSyncComplete) return;
        app.isSyncComplete = true;
        EventManager.TriggerEvent(Events.cloudSyncComplete);
    }
}
