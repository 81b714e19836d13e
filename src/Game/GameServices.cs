using ToastCats.Game.Platform;

namespace ToastCats.Game;

/// <summary>The platform services of one run of the game.</summary>
public sealed class GameServices(IGameEngine engine, ISaveStore save, ICloudStore cloud, IStringTables strings, IAdjustableClock clock, BuildSettings build)
{
    public IGameEngine Engine { get; } = engine;
    public ISaveStore Save { get; } = save;
    public ICloudStore Cloud { get; } = cloud;
    public IStringTables Strings { get; } = strings;
    public IAdjustableClock Clock { get; } = clock;
    public BuildSettings Build { get; } = build;
    /// <summary>The player's "reduce motion" setting: idle life and celebrations kept to a minimum.</summary>
    public bool ReduceMotion { get; set; }
    /// <summary>Keeps a changed <see cref="ReduceMotion"/> in the player's settings (settings.json).</summary>
    public Action<bool> KeepReduceMotion { get; init; } = _ => { };
}
