namespace ToastCats.Game;

/// <summary>
/// The rewarded ads' values supplied with the build: one unit per reward kind, the shared test
/// unit that every kind uses while <see cref="isDev"/> is on, and the devices always served test ads.
/// </summary>
public sealed class AdSettings
{
    public bool isDev { get; set; }
    public string testUnit { get; set; } = "";
    public Dictionary<string, string> units { get; set; } = [];
    public List<string> testDevices { get; set; } = [];
}
