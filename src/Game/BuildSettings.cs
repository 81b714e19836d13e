using System.Text.Json;
using ToastCats.Engine.Diagnostics;

namespace ToastCats.Game;

/// <summary>
/// Values supplied with the build (GameSettings.json beside the game): the version text, the
/// external pages' addresses, the store package the store listing's address is built from
/// (its "{package}"), and the ad units.
/// </summary>
public sealed class BuildSettings
{
    public string version { get; set; } = "2.14";
    public Dictionary<string, string> urls { get; set; } = [];
    public string storePackage { get; set; } = "";
    public AdSettings ads { get; set; } = new();

    public static BuildSettings Load(string folder)
    {
        var path = Path.Combine(folder, "GameSettings.json");
        try
        {
            return JsonSerializer.Deserialize<BuildSettings>(File.ReadAllText(path)) ?? new BuildSettings();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be read ({e.Message}); built-in values are used.");
            return new BuildSettings();
        }
    }
}
