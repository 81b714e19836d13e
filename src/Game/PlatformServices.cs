using ToastCats.Game.Platform;
using ToastCats.Game.Services;

namespace ToastCats.Game;

/// <summary>The platform services of one run of the game, and the rewarded ads it keeps across scenes.</summary>
public sealed class PlatformServices(IGameEngine engine, ISaveStore save, ICloudStore cloud, IStringTables strings, IAdjustableClock clock, BuildSettings build,
    IRewardedAds ads, IPushNotifications push)
{
    public IGameEngine Engine { get; } = engine;
    public ISaveStore Save { get; } = save;
    public ICloudStore Cloud { get; } = cloud;
    public IStringTables Strings { get; } = strings;
    public IAdjustableClock Clock { get; } = clock;
    public BuildSettings Build { get; } = build;
    public IRewardedAds Ads { get; } = ads;
    public IPushNotifications Push { get; } = push;
    public AdSlots AdSlots { get; } = new();
    /// <summary>The shop's diary, in its own file beside the save.</summary>
    public required DiaryFile Diary { get; init; }
    /// <summary>What the player must be told about his saves; the notice popup shows them.</summary>
    public SaveNotices Notices { get; init; } = new();
    /// <summary>The player's "reduce motion" setting: idle life and celebrations kept to a minimum.</summary>
    public bool ReduceMotion { get; set; }
    /// <summary>Keeps a changed <see cref="ReduceMotion"/> in the player's settings (settings.json).</summary>
    public Action<bool> KeepReduceMotion { get; init; } = _ => { };
    /// <summary>Takes photos of the shop and shows them again (the engine's).</summary>
    public required Engine.Rendering.ICamera Camera { get; init; }
    /// <summary>The photos and the album's index on disk.</summary>
    public required PhotoStore Photos { get; init; }
    /// <summary>The photos of each cat; read at the start, kept across scenes and new games.</summary>
    public required State.Album Album { get; init; }
    /// <summary>The writer of the player's settings when they are written in the background; null when written at once.</summary>
    public SaveWriter? Settings { get; init; }

    /// <summary>Returns when every file the run asked to write (the save, the photos, the diary, the settings) is on the disk.</summary>
    public void FlushAll()
    {
        Save.Flush();
        Photos.Flush();
        Diary.Flush();
        Settings?.Flush();
    }
}
