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
        foreach (var field in SavedFields.InCloudOrder) field.ToCloud?.Invoke(app, store);
        if (store.Commit()) EventManager.TriggerEvent(Events.cloudSaved);
    }

    // sync, testSave, load and testLoad are the cloud service's named operations; nothing in the game calls them.
    public void sync() => store.Synchronize();

    public void testSave()
    {
        store.SetString("testStr", "123test");
        store.Commit();
    }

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
