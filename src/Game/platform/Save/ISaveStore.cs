namespace ToastCats.Game.Platform;

/// <summary>The key-to-file save facility: one record saved and loaded under an identifier.</summary>
public interface ISaveStore
{
    /// <summary>The record under the identifier, or null when there is none or it cannot be read.</summary>
    T? Load<T>(string id) where T : class;
    void Save<T>(string id, T record) where T : class;
    /// <summary>Returns when every save made so far is on the disk, or has failed and been told.</summary>
    void Flush();
    /// <summary>True when every save asked for is on the disk, or has failed and been told: none waits to be made or written.</summary>
    bool Settled { get; }
    /// <summary>Writes a copy kept aside under the identifier, once and without backups of its own; false when it could not be written.</summary>
    bool SaveAside<T>(string id, T record) where T : class;
}
