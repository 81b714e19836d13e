/*
 * Checks how MenuBtnController's handlers reach the rest of the game: a touch sound where there is
 * one, then named events through the static EventManager. Each case builds a ReturningGame, starts
 * listeners that collect event names into a list, runs one handler and compares the list and the
 * audio log with what the row names. The later tests go through real taps instead, to check the
 * order of hint and box in the first run, and that the dialogue step stays put once that run is
 * over.
 */
using ToastCats.Engine.Audio;
using ToastCats.Game.State;
using ToastCats.Game.Ui;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>Every handler of the buttons' controller: the touch sound where it has one, then its events in order.</summary>
public class ButtonRoutingTests
{
    static readonly AudioClip Probe = new("probe");

    [Theory]
    [InlineData("openShop", true, "openShop")]
    [InlineData("shopBuyOk", false, "shopBuyOk")]
    [InlineData("shopBuyCancel", true, "shopBuyCancel")]
    [InlineData("openMaterial", false, "openMaterial")]
    [InlineData("openMaterialBox", true, "openMaterialBox")]
    [InlineData("closeMaterialBox", true, "closeMaterialBox")]
    [InlineData("makeFoodBtn", false, "makeFood")]
    [InlineData("submitImagePopup", true, "submitImagePopup")]
    [InlineData("completeFood", true, "completeFood closeMaterialBox")]
    [InlineData("mixMainTabBtn", true, "mixMainTabBtn")]
    [InlineData("mixSideTabBtn", true, "mixSideTabBtn")]
    [InlineData("lvOkBtn", false, "lvOkBtn")]
    [InlineData("shopMainTabBtn", true, "shopMainTabBtn")]
    [InlineData("shopSideTabBtn", true, "shopSideTabBtn")]
    [InlineData("shopATabBtn", true, "shopATabBtn")]
    [InlineData("closeShop", true, "clickBackGround closeShop")]
    [InlineData("openBook", true, "openBook")]
    [InlineData("clickBackGround", true, "clickBackGround")]
    [InlineData("showPlayRewardAd", false, "showPlayRewardAd")]
    [InlineData("clickStart", true, "")]
    [InlineData("clickSetup", true, "clickSetup closeSetupPanel")]
    [InlineData("closeSetupPanel", true, "closeSetupPanel")]
    [InlineData("openSetupPanel", true, "openSetupPanel")]
    [InlineData("clickTalkNext", true, "clickTalkNext")]
    [InlineData("clickGameOver", false, "clickGameOver")]
    [InlineData("closeBookInfo", true, "closeBookInfo")]
    [InlineData("clickQuestNotifyOk", true, "clickQuestNotifyOk")]
    public void A_handler_plays_the_touch_sound_where_marked_and_raises_its_events_in_order(string handler, bool touch, string events)
    {
        // Each row runs twice, with a clip and with a null touchSource: a handler without a clip
        // must still raise the same events and simply play nothing.
        foreach (bool withSound in new[] { true, false })
        {
            using var shop = new ReturningGame();
            var raised = new List<string>();
            var names = Events.All.ToArray();
            // Listening starts after the game is built, so events raised during its launch are not
            // in the list.
            foreach (var name in names) EventManager.StartListening(name, () => raised.Add(name));
            var button = shop.Game.Scene.Create("probeBtn").Add(new MenuBtnController(shop.Game.Services) { touchSource = withSound ? Probe : null });

            // The handler is looked up by its name, so renaming a public method of the controller
            // breaks its row at run time, not at compile time.
            typeof(MenuBtnController).GetMethod(handler)!.Invoke(button, null);

            string[] expected = events.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Only events named in the row are compared, so others set off in response are
            // ignored, while order and repeats still count: completeFood must come once, then
            // closeMaterialBox once.
            Assert.Equal(expected, raised.Where(expected.Contains));
            Assert.Equal(touch && withSound ? 1 : 0, shop.Game.Audio.Played.Count(p => p.Clip == Probe.Name));
        }
    }

    [Fact]
    public void During_the_first_run_the_box_button_shows_the_next_hint_before_the_box_opens()
    {
        using var shop = new ReturningGame(setUp: a => (a.is_run_first, a.now_talk) = (true, 8));
        var raised = new List<string>();
        EventManager.StartListening(Events.showT3, () => raised.Add(Events.showT3));
        EventManager.StartListening(Events.openMaterialBox, () => raised.Add(Events.openMaterialBox));
        // Both listeners write to one list, so its order shows which event came first on this
        // single tap.
        shop.Game.Player.Tap("openMaterialBtnObj");
        Assert.Equal([Events.showT3, Events.openMaterialBox], raised);
    }

    // The box's button, the basket and the counter tell the dialogue of every opening and choice;
    // once the first run is over (or a cloud copy ended it at the box) they move nothing on.
    [Theory]
    [InlineData(15)]
    [InlineData(8)]
    public void After_the_first_run_opening_the_box_and_choosing_leave_the_dialogue_where_it_stood(int step)
    {
        // Only now_talk is set here. Step 8 is the one at which the test above, with is_run_first
        // on, gets its hint, so the flag and not the step must decide.
        using var shop = new ReturningGame(setUp: a => a.now_talk = step);
        shop.OpenBox();
        shop.Choose(1, 6);
        Assert.Equal(step, shop.Game.App.now_talk);
        Assert.DoesNotContain(new[] { "t3", "t4", "t5" }, shop.Shown);
    }
}
