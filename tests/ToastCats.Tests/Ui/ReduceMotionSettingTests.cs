/*
 * Follows one setting through three places: the running game's services, the label on the title
 * and settings.json. The test launches the game three times over the same data, turning the
 * setting on in the first run, finding it on in the second and turning it off in the third.
 * AtTitle has to come first after each launch, since the notice would otherwise cover the buttons.
 */
using System.Text.Json;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>"Reduce motion" is the player's to choose on the title, and is kept in settings.json.</summary>
public class ReduceMotionSettingTests
{
    /// <summary>
    /// Null means that nothing has been kept yet, either no file or no such entry. Assert.True and
    /// Assert.False both fail on null, so a choice must really have been written, "off" included.
    /// </summary>
    static bool? Kept(HeadlessGame game)
    {
        var path = Path.Combine(game.DataDir, "settings.json");
        if (!File.Exists(path)) return null;
        return JsonDocument.Parse(File.ReadAllText(path)).RootElement.TryGetProperty("reduce_motion", out var v) ? v.GetBoolean() : null;
    }

    static void AtTitle(HeadlessGame game)
    {
        game.UntilShown("startBtn");
        // Each launch may bring the update notice first.
        if (game.Find("notiPopup").ActiveInHierarchy) game.Player.Tap("closeNotiPopupBtn");
    }

    static string Label(HeadlessGame game) => game.Find("motionBtn/label").GetComponent<Label>()!.Text;

    [Fact]
    public void A_tap_on_the_title_turns_it_on_keeps_it_across_launches_and_a_second_tap_turns_it_off()
    {
        var game = new HeadlessGame(language: "en");
        try
        {
            AtTitle(game);
            Assert.Equal("Less motion: off", Label(game));
            Assert.False(game.Services.ReduceMotion);
            game.Player.Tap("motionBtn");
            game.Frames(2);
            Assert.True(Kept(game));
            Assert.Equal("Less motion: on", Label(game));

            game = game.Relaunch(language: "en");
            AtTitle(game);
            Assert.True(game.Services.ReduceMotion);
            Assert.Equal("Less motion: on", Label(game));
            game.Player.Tap("startBtn");
            game.Frames(2);
            // The choice has to reach the cats in the shop as well, not just the title where it
            // was made.
            Assert.All(game.Scene.AllComponents.OfType<CatLife>(), life => Assert.True(life.reduceMotion));

            game = game.Relaunch(language: "en");
            AtTitle(game);
            game.Player.Tap("motionBtn");
            game.Frames(2);
            Assert.False(Kept(game));
            Assert.Equal("Less motion: off", Label(game));
        }
        finally { game.Dispose(); }
    }
}
