using ToastCats.Game.Platform;

namespace ToastCats.Game.State;

/// <summary>
/// One field of the record that outlives the program: how the local restore copies it from
/// the saved record, how the cloud store writes and reads it, the floor a restored value is
/// raised to, and its value after a game over. A step the field does not take is null.
/// </summary>
public sealed class SavedField
{
    public delegate ref T Ref<T>(App app);

    public required string Name { get; init; }
    /// <summary>Position among the cloud store's keys in the order a save writes them, from 1; 0 when not in the cloud.</summary>
    public int CloudSlot { get; init; }
    /// <summary>Copies the field into the shared record (first) from the saved one (second).</summary>
    public Action<App, App>? Restore { get; init; }
    public Action<App, ICloudStore>? ToCloud { get; init; }
    public Action<App, ICloudStore>? FromCloud { get; init; }
    /// <summary>Raises a restored value that cannot be right; the cloud restore applies every floor, the local one only these marked.</summary>
    public Action<App>? Floor { get; init; }
    public bool FloorLocally { get; init; }
    public Action<App>? Reset { get; init; }
}
