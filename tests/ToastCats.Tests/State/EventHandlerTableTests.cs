/*
 * Compares the handlers found on the running scene's bus with the rows of the table file. Table
 * reads the file, Registered asks the bus, and Describe turns both into text so that a difference
 * is easy to read. Rows marked no-local-save count as empty when the game starts from a save on
 * disk, and in full when it starts from the cloud.
 */
using System.Text.Json.Nodes;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.State;

/// <summary>
/// Who handles which event, in which order, is the table src/Game/state/EventHandlers.tsv:
/// every start path must register exactly that, and every event name appears in it.
/// </summary>
public class EventHandlerTableTests
{
    static readonly string TablePath = Path.Combine(GameFiles.RepoRoot, "src", "Game", "state", "EventHandlers.tsv");

    // event → handlers in order; "-" marks a name nobody handles.
    static Dictionary<string, string[]> Table(bool localSave = false) => File.ReadLines(TablePath)
        .Where(l => l.Length > 0 && !l.StartsWith('#'))
        .Select(l => l.Split('\t'))
        .ToDictionary(f => f[0], f => f[1] == "-" || (localSave && f.Length > 2 && f[2] == "no-local-save") ? [] : f[1].Split(' '));

    /// <summary>
    /// Leaves out events without handlers, since the table lists them and a bus need not. Events
    /// are sorted by name, but the handlers within a row keep their order, because that order is
    /// under test.
    /// </summary>
    static string Describe(IReadOnlyDictionary<string, string[]> registrations) =>
        string.Join("\n", registrations.Where(r => r.Value.Length > 0).OrderBy(r => r.Key, StringComparer.Ordinal)
            .Select(r => $"{r.Key}\t{string.Join(' ', r.Value)}"));

    static IReadOnlyDictionary<string, string[]> Registered(HeadlessGame game) =>
        game.Scene.FindComponent<EventManager>()!.Registrations();

    [Fact]
    public void Every_event_name_has_one_row()
    {
        var names = Events.All.Order(StringComparer.Ordinal);
        Assert.Equal(names, Table().Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_start_from_the_local_save_registers_the_table_in_both_scenes()
    {
        using var shop = new ReturningGame();
        Assert.Equal("MainScene", shop.Game.Scene.Name);
        Assert.Equal(Describe(Table(localSave: true)), Describe(Registered(shop.Game)));

        // The first game is checked in the shop, the relaunched one while still on the title, as
        // each scene has its own bus.
        using var again = shop.Game.Relaunch();
        again.Frames(2);
        Assert.Equal("StartScene", again.Scene.Name);
        Assert.Equal(Describe(Table(localSave: true)), Describe(Registered(again)));
    }

    [Fact]
    public void A_start_from_the_cloud_registers_the_table()
    {
        // There is no local save here, so the full table applies.
        var store = new JsonObject { ["isData"] = true, ["is_init_item"] = false, ["is_init_cat"] = false, ["is_run_first"] = false, ["coin"] = 70, ["my_cats_ids"] = "1", ["my_materials_ids"] = "1/6/18" };
        using var game = new HeadlessGame(prepare: GameFiles.Cloud(store));
        game.UntilShown("startBtn");
        Assert.Equal(Describe(Table()), Describe(Registered(game)));
    }
}
