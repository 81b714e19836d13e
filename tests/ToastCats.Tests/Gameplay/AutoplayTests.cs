using System.Text.Json;
using System.Text.RegularExpressions;
using ToastCats.Game.Autoplay;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Gameplay;

/// <summary>The game playing itself through the player's input, from the title of a new game on.</summary>
public partial class AutoplayTests
{
    static (AutoPlayer Player, App Saved) Play(HeadlessGame game, int guests, int seed)
    {
        // The player draws from its own Random, apart from the seed given to the game. Both have
        // to be fixed for a run to repeat.
        var player = new AutoPlayer(game.Player, new Random(seed));
        player.Play(guests);
        // The run is ended before the save is read, so callers can compare the file with the final
        // state in memory.
        game.Host.EndRun();
        return (player, JsonSerializer.Deserialize<App>(File.ReadAllBytes(game.SavePath), SaveJson.Options)!);
    }

    [Fact]
    public void A_new_game_plays_through_the_dialogue_serves_right_and_wrong_throws_away_re_makes_and_levels_up()
    {
        using var game = new HeadlessGame(seed: 3);
        var (player, saved) = Play(game, 80, seed: 3);

        Assert.Equal(80, player.Served);
        Assert.Equal(80, game.App.total_visit);
        Assert.Equal(80, saved.total_visit);
        Assert.False(game.App.is_run_first);
        Assert.True(game.App.now_lv > 3, $"level {game.App.now_lv}");
        // These three depend on the random choices made in the run. Another seed or fewer guests
        // may leave one at zero, so the message prints all of them.
        Assert.True(player.Wrong > 0 && player.Trashed > 0 && player.ReMade > 0, $"wrong {player.Wrong}, trashed {player.Trashed}, re-made {player.ReMade}");
        Assert.Empty(game.Logs.Errors);
    }

    [Fact]
    public void A_seeded_run_repeats()
    {
        // Each call starts a new game with the same seeds. The frame count is compared too, so a
        // run that earns the same but takes a different time also fails.
        int[] Run()
        {
            using var game = new HeadlessGame(seed: 5);
            Play(game, 25, seed: 5);
            return [game.App.coin, game.App.heart, game.App.now_lv, (int)game.Host.Clock.FrameCount];
        }
        Assert.Equal(Run(), Run());
    }

    // The final save of seed 1 after 300 guests, as the game wrote it before its frames and its
    // saves were made faster: the same play gives the same coins, level and every saved field,
    // in the same bytes, so old saves and their readers see no difference. (The keepsakes came
    // later, as a field of their own at the end.)
    static readonly string SeededSave = Path.Combine(GameFiles.RepoRoot, "tests", "ToastCats.Tests", "Gameplay", "autoplay-seed1-300.json");

    [Fact]
    public void A_seeded_run_ends_in_the_save_it_always_has()
    {
        using var game = new HeadlessGame(seed: 1);
        Play(game, 300, seed: 1);
        Assert.Equal(File.ReadAllText(SeededSave), File.ReadAllText(game.SavePath));
    }

    [Fact]
    public void The_player_answers_the_notices_over_the_title()
    {
        // Puts broken JSON in place of the save before the game starts, so the player has to get
        // past a notice before it can serve anyone.
        using var game = new HeadlessGame(prepare: dir => File.WriteAllText(Path.Combine(dir, "app"), "{ cut"));
        var (player, _) = Play(game, 3, seed: 1);
        Assert.Equal(3, player.Served);
        // The unreadable save must leave exactly one file under its new name in the data folder.
        Assert.Single(Directory.GetFiles(game.DataDir, "app.unreadable-*"));
    }

    [Fact]
    public void The_program_plays_itself_headless_and_ends_with_its_figures()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-autoplay-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            var run = GameProcess.Run(dir, ["--headless", "--autoplay", "30", "--seed", "1", "--data-dir", data]);
            Assert.True(run.ExitCode == 0, run.ToString());
            var figures = Figures().Match(run.Output.Trim().Split('\n')[^1]);
            Assert.True(figures.Success, run.Output);
            // Per 1,000 guests: the JSON made only for saves asked, and every one made written by the quit.
            int asked = int.Parse(figures.Groups["asked"].Value), made = int.Parse(figures.Groups["made"].Value);
            Assert.InRange(made, 1, asked);
            Assert.Equal(made, int.Parse(figures.Groups["written"].Value));
            Assert.Equal("", run.Errors);
            Assert.Equal(30, JsonSerializer.Deserialize<App>(File.ReadAllBytes(Path.Combine(data, "app")), SaveJson.Options)!.total_visit);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [GeneratedRegex(@"^autoplay: 30 guests served in [0-9.]+ s \([0-9.]+ guests/s\); -?[0-9]+ coins, level [0-9]+; peak memory [0-9]+ MB; " +
        @"saves per 1,000 guests: (?<asked>[0-9]+) asked, (?<made>[0-9]+) made, (?<written>[0-9]+) written$")]
    private static partial Regex Figures();
}
