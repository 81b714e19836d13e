using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Scenes;
using ToastCats.Game.Platform;

namespace ToastCats.Game.Services;

/// <summary>
/// Registers the device with the push service when created: once the service's prerequisites are
/// confirmed (the answer may come on a worker thread) it subscribes to the token and to the messages,
/// which it only logs. Every scene's instance subscribes again; earlier subscriptions stay.
/// </summary>
public sealed class FireBaseManager(IPushNotifications push) : Component
{
    object? app;

    /// <summary>The registration: done once the check has answered and the handlers are subscribed.</summary>
    public Task Registered { get; private set; } = Task.CompletedTask;

    public override void Awake() => Registered = push.CheckAndFixDependenciesAsync().ContinueWith(check =>
    {
        var status = check.Result;
        if (status == PushStatus.Available)
        {
            app = push.DefaultInstance;
            setPush();
        }
        else Log.Error($"Could not resolve all push notification dependencies: {status}");
    }, TaskScheduler.Default);

    void setPush()
    {
        push.TokenReceived += OnTokenReceived;
        push.MessageReceived += OnMessageReceived;
    }

    // The token is this install's secret: it is never written anywhere.
    public void OnTokenReceived(object sender, string token) => Log.Debug("Received a push registration token.");

    public void OnMessageReceived(object sender, PushMessage e) => Log.Debug("Received a new message from: " + e.From);
}
