using System.Text.Json.Nodes;
using ToastCats.Engine.Scripting;

namespace ToastCats.Tests.Support;

/// <summary>Files around a run of the game: the repository's own, and a cloud store prepared before a start.</summary>
public static class GameFiles
{
    /// <summary>The repository root: the folder holding ToastCats.slnx, above the test assembly.</summary>
    public static string RepoRoot { get; } = FindRepoRoot();

    static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ToastCats.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no ToastCats.slnx above {AppContext.BaseDirectory}");
    }

    /// <summary>Writes the cloud store the game reads from DATA/cloud, for HeadlessGame's prepare step.</summary>
    public static Action<string> Cloud(JsonObject store) => dir =>
    {
        Directory.CreateDirectory(Path.Combine(dir, "cloud"));
        File.WriteAllText(Path.Combine(dir, "cloud", "store.json"), store.ToJsonString());
    };

    /// <summary>A cloud store holding a game past its first run, the keys given set over it.</summary>
    public static JsonObject CloudGame(JsonObject keys)
    {
        var store = new JsonObject
        {
            ["isData"] = true,
            ["is_init_item"] = false,
            ["is_init_cat"] = false,
            ["is_run_first"] = false,
            ["now_talk"] = 15,
        };
        foreach (var (key, value) in keys) store[key] = value?.DeepClone();
        return store;
    }

    public static string CloudPath(this HeadlessGame game) => Path.Combine(game.DataDir, "cloud", "store.json");

    /// <summary>Runs frames until the object is shown; fails after the limit.</summary>
    public static void UntilShown(this HeadlessGame game, string name, double seconds = 10)
    {
        var result = game.Script($"until visible {name} {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        if (!result.Passed) throw new ScriptException(result.Message);
    }

    /// <summary>Reads and closes every notice about the saves, as a player would.</summary>
    public static void CloseSaveNotices(this HeadlessGame game)
    {
        for (int i = 0; i < 10 && game.Find("saveNoticePopup").ActiveInHierarchy; i++)
        {
            game.Wait(0.4);
            game.Player.Tap("saveNoticeOkBtn");
            game.Frames(1);
        }
    }

    /// <summary>Runs a script and fails the test with its failing line.</summary>
    public static void Run(this HeadlessGame game, string script)
    {
        var result = game.Script(script);
        Assert.True(result.Passed, result.Message);
    }
}
