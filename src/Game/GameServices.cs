using ToastCats.Game.Platform;

namespace ToastCats.Game;

/// <summary>The platform services of one run of the game.</summary>
public sealed class GameServices(IGameEngine engine, ISaveStore save, ICloudStore cloud, IStringTables strings, IAdjustableClock clock, BuildSettings build)
{
    /// <summary>The services of the running game, for the state record's few service calls.</summary>
    public static GameServices? Current { get; internal set; }

    public IGameEngine Engine { get; } = engine;
    public ISaveStore Save { get; } = save;
    public ICloudStore Cloud { get; } = cloud;
    public IStringTables Strings { get; } = strings;
    public IAdjustableClock Clock { get; } = clock;
    public BuildSettings Build { get; } = build;
    /// <summary>What the player must be told about his saves; the notice popup shows them.</summary>
    public SaveNotices Notices { get; init; } = new();
}
