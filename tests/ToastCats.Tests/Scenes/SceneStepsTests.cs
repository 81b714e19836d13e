using ToastCats.Engine.Scenes;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Scenes;

/// <summary>
/// A scene change spread over frames, as the window makes it: each frame builds a part of the
/// new scene while the old one stays shown, and the scene that takes its place is the one built
/// whole, object for object and component for component in the same order.
/// </summary>
public class SceneStepsTests
{
    // Every object with its components, in the order of the tree: the draw and focus order.
    static List<string> Tree(Scene scene) =>
        [.. scene.Root.SelfAndDescendants().Select(o => o.Path + ": " + string.Join(", ", o.Components.Select(c => c.GetType().Name)))];

    static HeadlessGame AtTheTitle(bool stepped)
    {
        var game = new HeadlessGame();
        // No time left in any frame: one part a frame.
        if (stepped) game.Host.HasTimeToBuild = () => false;
        game.UntilShown("startBtn");
        return game;
    }

    /// <summary>Taps Start and runs frames until the shop stands; the objects each frame made.</summary>
    static List<int> StartTheShop(HeadlessGame game)
    {
        game.Player.Tap("startBtn");
        var made = new List<int>();
        for (int frame = 0; frame < 100 && game.Host.Scene!.Name != "MainScene"; frame++)
        {
            int before = game.Host.Building?.Root.SelfAndDescendants().Count() ?? 0;
            game.Host.RunFrame(1 / 60.0);
            if (game.Host.Building is { } building)
            {
                made.Add(building.Root.SelfAndDescendants().Count() - before);
                Assert.Equal("StartScene", game.Host.Scene!.Name);
                Assert.True(game.Find("startBtn").ActiveInHierarchy, "the title went while the shop was built");
            }
        }
        return made;
    }

    [Fact]
    public void The_shop_built_a_part_a_frame_is_the_shop_built_at_once()
    {
        // One game after the other: a game's record belongs to the host made last on this thread.
        List<string> built;
        using (var whole = AtTheTitle(stepped: false))
        {
            Assert.Empty(StartTheShop(whole));
            built = Tree(whole.Scene);
        }
        using var stepped = AtTheTitle(stepped: true);
        var made = StartTheShop(stepped);

        Assert.True(made.Count >= 8, $"the shop was built in {made.Count} frames");
        // No frame makes more than a quarter of the scene, the work the window spreads.
        Assert.True(made.Max() * 4 <= built.Count, $"one frame made {made.Max()} of {built.Count} objects: {string.Join(", ", made)}");
        Assert.Equal(built, Tree(stepped.Scene));
    }

    [Fact]
    public void A_script_sees_the_same_game_when_its_scenes_are_built_over_frames()
    {
        var script = File.ReadAllText(Path.Combine(GameFiles.RepoRoot, "tests", "scenarios", "first-serve", "script.txt"));
        (int, int, int, List<string>) Play(bool stepped)
        {
            using var game = AtTheTitle(stepped);
            var result = game.Script(script);
            Assert.True(result.Passed, result.Message);
            return (game.App.coin, game.App.heart, game.App.total_visit, Tree(game.Scene));
        }
        var (coin, heart, visits, tree) = Play(stepped: false);
        var stepped = Play(stepped: true);
        Assert.Equal((coin, heart, visits), (stepped.Item1, stepped.Item2, stepped.Item3));
        Assert.Equal(tree, stepped.Item4);
    }
}
