using ToastCats.Engine.Scenes;
using ToastCats.Game.Platform;
using ToastCats.Game.State;

namespace ToastCats.Game.Services;

/// <summary>
/// Answers "loadCloudData", the settings' load from the cloud: asks first, reads the store
/// afresh, and when it holds a game keeps the current game beside the save as
/// "app.before-cloud-DATE" and starts again from the store, through the restore of a first
/// start. A store without a game says so and changes nothing.
/// </summary>
public sealed class CloudLoadController(PlatformServices services) : Component
{
    public required SceneObject cloudLoadConfirmPopup;
    public required SceneObject cloudEmptyPopup;
    bool reading;

    static App app => App.getInstance();

    public override void Start() => EventManager.StartListening(Events.loadCloudData, askLoadCloudData);

    public override void OnDestroy() => services.Cloud.SynchronizeCompleted -= cloudRead;

    void askLoadCloudData() => cloudLoadConfirmPopup.SetActive(true);

    public void cancelLoadCloudData() => cloudLoadConfirmPopup.SetActive(false);

    public void confirmLoadCloudData()
    {
        if (reading) return;
        reading = true;
        cloudLoadConfirmPopup.SetActive(false);
        // Another machine may have written the store since this one last read it.
        services.Cloud.SynchronizeCompleted += cloudRead;
        services.Cloud.Synchronize();
    }

    void cloudRead(bool ok)
    {
        services.Cloud.SynchronizeCompleted -= cloudRead;
        reading = false;
        if (!services.Cloud.GetBool("isData"))
        {
            cloudEmptyPopup.SetActive(true);
            return;
        }
        // The game kept aside holds the meal being eaten, paid.
        EventManager.TriggerEvent(Events.finishMeal);
        // Without the current game kept aside, nothing is replaced.
        if (!services.Save.SaveAside(BackupId(), app)) return;
        app.restoreFromCloudOnStart = true;
        services.Engine.LoadScene(SceneNames.StartScene);
    }

    // Never over an earlier backup, even of a load a moment ago.
    string BackupId()
    {
        string id = "app.before-cloud-" + services.Clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string free = id;
        for (int n = 2; services.Save.Load<App>(free) is not null; n++) free = $"{id}-{n}";
        return free;
    }

    public void closeCloudEmptyPopup() => cloudEmptyPopup.SetActive(false);
}
