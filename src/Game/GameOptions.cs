using ToastCats.Game.Platform;

namespace ToastCats.Game;

/// <summary>How a run of the game is set up.</summary>
public sealed record GameOptions
{
    /// <summary>Save, settings and logs.</summary>
    public required string DataDir { get; init; }
    /// <summary>The cloud store's folder; by default "cloud" inside the data folder.</summary>
    public string? CloudDir { get; init; }
    /// <summary>"ko" or "en"; overrides the remembered language.</summary>
    public string? Language { get; init; }
    public int? Seed { get; init; }
    /// <summary>The device clock's time at launch; by default the real time.</summary>
    public DateTime? Clock { get; init; }
    /// <summary>A clock that moves only when a scenario moves it, so runs repeat exactly.</summary>
    public bool ManualClock { get; init; }
    /// <summary>Saves written, and the push inbox read, on threads of their own (the window, autoplay); else at once, as a script's steps expect.</summary>
    public bool SaveInBackground { get; init; }
    /// <summary>Asked before each save: false once another copy of the game holds the data folder.</summary>
    public Func<bool> HoldsDataFolder { get; init; } = () => true;
    /// <summary>The save store's counts, for the host to read.</summary>
    public SaveCounts SaveCounts { get; init; } = new();
    /// <summary>The player's pictures folder, which gets a copy of each photo; by default the system's (<see cref="Platform.PicturesFolder"/>).</summary>
    public string? PicturesDir { get; init; }
    /// <summary>Where the files shipped with the game lie (string tables, build settings).</summary>
    public string ContentDir { get; init; } = AppContext.BaseDirectory;
}
