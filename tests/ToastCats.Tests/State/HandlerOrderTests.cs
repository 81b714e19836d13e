/*
 * Checks how EventManager uses an order table and how HandlerOrder.Parse reads one. The first
 * tests give a bus a small table through Load and register handlers against it. The others take
 * the real table file, compare it with the one built into the game, and damage one row at a time
 * to see that parsing stops.
 */
using ToastCats.Engine.Audio;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using ToastCats.Game.State;
using ToastCats.Game.Ui.Panels;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.State;

/// <summary>The bus given the table: each handler runs where the table puts it, whoever registered first.</summary>
public sealed class HandlerOrderTests
{
    readonly GameHost host = new(new SilentAudioDevice(), new RecordingShell(), new PictureCatalog());
    readonly List<string> calls = [];

    /// <summary>
    /// The table names a handler by class and method, so renaming either of these classes or their
    /// run method means changing the "Early.run" and "Late.run" entries below.
    /// </summary>
    sealed class Early(List<string> calls) { public void run() => calls.Add("early"); }
    sealed class Late(List<string> calls) { public void run() => calls.Add("late"); }

    /// <summary>
    /// The order is set as the bus is created, so it is there before any handler registers.
    /// </summary>
    void Load(IReadOnlyDictionary<string, string[]> order)
    {
        host.RegisterScene("A", s => s.Create("bus").Add(new EventManager { order = order }));
        host.LoadScene("A");
        host.RunFrame(IFrameDriver.FrameTime);
    }

    [Fact]
    public void Handlers_run_in_the_tables_order_and_an_unlisted_probe_after_them()
    {
        Load(new Dictionary<string, string[]> { ["x"] = ["Early.run", "Late.run"] });
        // Registration runs in the reverse of the expected order, so only the table can bring
        // about the result.
        EventManager.StartListening("x", () => calls.Add("probe"));
        EventManager.StartListening("x", new Late(calls).run);
        EventManager.StartListening("x", new Early(calls).run);

        EventManager.TriggerEvent("x");

        Assert.Equal(["early", "late", "probe"], calls);
    }

    [Fact]
    public void A_handler_of_the_game_the_table_does_not_list_is_refused_by_name()
    {
        Load(new Dictionary<string, string[]> { ["x"] = [] });
        // The null parts do no harm: the method is only handed over as a delegate and never runs,
        // as the refusal comes at registration.
        var box = new BoxGameViewController { boxGameView = null!, boxGameAni = null!, boxGameHeartParticleObj = null! };

        var refused = Assert.Throws<InvalidOperationException>(() => EventManager.StartListening("x", box.showBoxGameView));
        Assert.Contains("BoxGameViewController.showBoxGameView", refused.Message);
    }

    static readonly string Table = File.ReadAllText(Path.Combine(GameFiles.RepoRoot, "src", "Game", "state", "EventHandlers.tsv"));

    [Fact]
    public void The_table_built_into_the_game_is_the_one_beside_the_code()
    {
        Assert.Equal(HandlerOrder.Parse(Table), HandlerOrder.Table);
        // A spot check that the order within a row survives parsing. An event nobody handles still
        // has an entry, an empty one.
        Assert.Equal(["AdManager.openShop", "ButtonController.openShop", "ItemController.openShop"], HandlerOrder.Table[Events.openShop]);
        Assert.Empty(HandlerOrder.Table[Events.goStart]);
    }

    /// <summary>
    /// A row of the real table, what to put in its place, and part of the expected message: a
    /// repeated row, an unknown event, a missing row, and a space where the tab belongs.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "buyShopItemBtn\tItemController.buyShopItem\n", "buyShopItemBtn\tItemController.buyShopItem\nbuyShopItemBtn\tItemController.buyShopItem\n", "has a row already" },
        { "buyShopItemBtn\tItemController.buyShopItem\n", "buyShopItemBtn\tItemController.buyShopItem\nnoSuchEvent\t-\n", "\"noSuchEvent\" is no event" },
        { "buyShopItemBtn\tItemController.buyShopItem\n", "", "no row for buyShopItemBtn" },
        { "buyShopItemBtn\tItemController.buyShopItem\n", "buyShopItemBtn ItemController.buyShopItem\n", "tab-separated" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_table_stops_the_build_naming_the_row(string row, string replacement, string message)
    {
        // The row must stand in the file exactly as written above. If it did not, Replace would
        // change nothing, Parse would accept the table and the test would fail.
        var fault = Assert.Throws<InvalidDataException>(() => HandlerOrder.Parse(Table.Replace(row, replacement, StringComparison.Ordinal)));
        Assert.Contains(message, fault.Message);
    }
}
