/*
 * Turns each scenario folder into one test case: its data is copied into a new game's folder, then
 * its script runs step by step and must pass. One more test checks the script runner itself.
 */
using ToastCats.Tests.Support;

namespace ToastCats.Tests.State;

/// <summary>
/// Every scenario under tests/scenarios: NAME/script.txt, run on a fresh game whose data
/// folder first receives NAME/data when there is one.
/// </summary>
public class ScenarioScriptTests
{
    static readonly string Folder = Path.Combine(GameFiles.RepoRoot, "tests", "scenarios");

    /// <summary>
    /// A folder without a script.txt is passed over rather than failing. Sorting keeps the order of
    /// cases steady.
    /// </summary>
    public static TheoryData<string> Scenarios =>
        new(Directory.GetDirectories(Folder).Where(d => File.Exists(Path.Combine(d, "script.txt"))).Select(Path.GetFileName).Order()!);

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Scenario_passes(string name)
    {
        var dir = Path.Combine(Folder, name);
        using var game = new HeadlessGame(prepare: data => CopyInto(Path.Combine(dir, "data"), data));
        var result = game.Script(File.ReadAllText(Path.Combine(dir, "script.txt")));
        Assert.True(result.Passed, $"{name}/script.txt {result.Message}");
    }

    [Fact]
    public void Raising_an_event_the_game_does_not_know_is_a_failed_step()
    {
        using var game = new HeadlessGame();
        var result = game.Script("until visible startBtn\nraise saveData\nraise saveDate");
        Assert.False(result.Passed);
        Assert.Equal(3, result.Line);
        Assert.Contains("no event named 'saveDate'", result.Message);
    }

    static void CopyInto(string from, string to)
    {
        // Without a data folder nothing is copied, and the scenario begins as a first start.
        if (!Directory.Exists(from)) return;
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create missing folders.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
