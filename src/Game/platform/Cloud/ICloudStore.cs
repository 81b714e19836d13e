namespace ToastCats.Game.Platform;

/// <summary>
/// The cloud key-value store. Reads of a key the store lacks give false, 0, 0.0 or null.
/// Notifications arrive on the main thread.
/// </summary>
public interface ICloudStore
{
    /// <summary>Starts a synchronisation; <see cref="SynchronizeCompleted"/> reports it later.</summary>
    void Synchronize();

    void SetBool(string key, bool value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string? value);

    /// <summary>
    /// Keeps the values written since the last commit; a save writes its keys, then commits once.
    /// False when they could not be kept: the store has logged it and told the player.
    /// </summary>
    bool Commit();

    bool GetBool(string key);
    int GetInt(string key);
    float GetFloat(string key);
    string? GetString(string key);

    /// <summary>The account behind the store changed (result, error text).</summary>
    event Action<bool, string?>? UserChanged;
    /// <summary>Values were changed from outside the game.</summary>
    event Action<bool>? SavedDataChanged;
    /// <summary>A synchronisation ended, with whether it succeeded.</summary>
    event Action<bool>? SynchronizeCompleted;
}
