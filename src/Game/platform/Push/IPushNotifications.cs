namespace ToastCats.Game.Platform;

/// <summary>The push-notification service.</summary>
public interface IPushNotifications
{
    /// <summary>Checks, and where it can fixes, what the service needs on this device; may answer on a worker thread.</summary>
    Task<PushStatus> CheckAndFixDependenciesAsync();

    /// <summary>The service's application handle, once its prerequisites are confirmed.</summary>
    object DefaultInstance { get; }

    /// <summary>A registration token was issued (sender, token). The token is this install's secret: never log or show it.</summary>
    event Action<object, string>? TokenReceived;
    /// <summary>A message arrived while the game runs (sender, message).</summary>
    event Action<object, PushMessage>? MessageReceived;
}
