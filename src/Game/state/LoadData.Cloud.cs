using ToastCats.Engine.Diagnostics;

namespace ToastCats.Game.State;

// The restore from the cloud store, when the device has no local save.
public sealed partial class LoadData
{
    bool cloudRestoreStarted;

    void cloudSyncComplete() => loadCloudData();

    void loadCloudData()
    {
        if (cloudRestoreStarted) return;
        cloudRestoreStarted = true;
        var cloud = services.Cloud;
        // A store that never held a game (every save writes "isData" true) is a new player:
        // the record keeps its defaults and the first-run dialogue will run.
        if (!cloud.GetBool("isData"))
        {
            Log.Debug("The cloud store holds no game: a new game starts.");
            startCompleteLoad();
            return;
        }
        SavedFields.RestoreFromCloud(app, cloud);
        // Saved at once, so that every later start of this run restores from the local save
        // and never fills the lists from the cloud again.
        services.Save.Save("app", app);
        startCompleteLoad();
    }
}
