namespace ToastCats.Game.Platform;

/// <summary>The push-notification service.</summary>
public interface IPushNotifications
{
    /// <summary>Checks what the service needs on this device; answers with whether it is usable and a reason.</summary>
    void CheckPrerequisites(Action<bool, string?> answered);

    event Action<string>? TokenReceived;
    event Action<string>? MessageReceived;
}
