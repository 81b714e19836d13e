using System.Numerics;
using SkiaSharp;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>
/// The real window driven by the X server's own input: a click and key presses quicker than
/// a frame, as a touchpad tap or a fast hand makes them, still reach the game; and a double click
/// on a popup's OK is one click.
/// </summary>
/// <remarks>On a display of its own, beside the other tests.</remarks>
public class WindowInputTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    [WindowFact]
    public async Task A_quick_click_starts_the_game_an_escape_closes_the_notice_and_two_quick_escapes_quit()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-input-").FullName;
        var data = Path.Combine(dir, "data");
        try
        {
            using var game = screen.Launch(dir, data, "--window", "540x960");
            // A new player's start button shows once the empty cloud store has answered.
            await game.Until(() => game.Printed("first frame") && game.Printed("a new game starts"), "the start button", 60);
            var window = await game.Window();

            // 540×960 holds the 720×1280 canvas at 3/4 scale; the start button's centre is at (360, 870).
            screen.Xdotool("mousemove", "--window", window, "270", "652", "click", "1");
            await game.Until(() => game.Printed("scene MainScene"), "the shop after the click on start");

            // A new game opens on the update notice: the first Escape closes it and the game goes on.
            screen.Xdotool("windowfocus", window, "key", "Escape");
            await game.Until(() => game.Printed("press notiCard/closeNotiPopupBtn"), "the update notice closed by Escape");
            Assert.False(game.Process.HasExited, $"one Escape quit the game\n{game.Output()}");
            screen.Xdotool("key", "Escape", "Escape");
            await game.Until(() => game.Process.HasExited, "the quit after two Escapes with nothing open");
            await game.Process.WaitForExitAsync();
            Assert.True(game.Process.ExitCode == 0, $"exit {game.Process.ExitCode}\n{game.Output()}");
            Assert.True(game.Printed("quit requested"), game.Output());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public async Task A_double_click_on_the_buy_popups_ok_buys_once_and_shows_no_alert()
    {
        // 60 coins buy the egg and leave too few for any cell under the popup's OK.
        var save = SaveFiles.Returning();
        save.coin = 60;
        save.updateVers.Add(new ToastCats.Game.State.UpdateVer("2.14") { popupCnt = 3 });
        // Where the buttons are drawn, from the same game laid out headless.
        Vector2 shopBtn, sideTab, egg, ok, alert;
        using (var shop = new ReturningGame(setUp: app => { app.coin = save.coin; }))
        {
            shopBtn = shop.Find("openShopBtn").WorldRect.Center;
            shop.Game.Player.Tap("openShopBtn");
            shop.Game.Wait(0.4);
            sideTab = shop.Find("shopSideTabBtn").WorldRect.Center;
            shop.Game.Player.Tap("shopSideTabBtn");
            egg = shop.Find("shopItem1/buyMaterialBtn").WorldRect.Center;
            shop.Game.Player.Tap("shopItem1/buyMaterialBtn");
            shop.Game.Wait(0.4);
            ok = shop.Find("shopBuyOkBtn").WorldRect.Center;
            var r = shop.Find("alertBoxObj").WorldRect;
            alert = new Vector2(r.X, r.Y);
        }
        var dir = Directory.CreateTempSubdirectory("toastcats-double-").FullName;
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        SaveFiles.Write(data, save);
        try
        {
            using var game = screen.Launch(dir, data, "--window", "540x960");
            var window = await game.Window();
            // 540×960 holds the 720×1280 canvas at 3/4 scale.
            void Click(Vector2 at, params string[] how) =>
                screen.Xdotool(["mousemove", "--window", window, $"{at.X * 0.75f:F0}", $"{at.Y * 0.75f:F0}", "click", .. how, "1"]);
            await game.ClickUntilPressed(() => Click(new Vector2(360, 870)), "titleView/startBtn");
            await game.Until(() => game.Printed("scene MainScene"), "the shop after the click on start");
            foreach (var (at, button) in new[] { (shopBtn, "openShopBtn"), (sideTab, "shopSideTabBtn"), (egg, "shopItem1/buyMaterialBtn") })
                await game.ClickUntilPressed(() => Click(at), button);
            Click(ok, "--repeat", "2", "--delay", "60");
            await game.Until(() => SavedCoin(data) == 10, "the egg bought");

            Assert.Equal([1], SaveFiles.Read(data).buyed_shop_items);
            Assert.Equal(10, SavedCoin(data));
            // The alert's rim is a peach line along its top; the shop under it has none so long.
            // Watched for a second: a click falling through would show it within a frame or two.
            var shot = Path.Combine(dir, "shot.png");
            screen.Xdotool("windowfocus", window);
            bool RimShows()
            {
                Assert.False(game.Process.HasExited, $"the game ended\n{game.Output()}");
                using (var import = screen.Start("import", "-window", window, shot))
                    if (!import.WaitForExit(10_000))
                    {
                        import.Kill();
                        Assert.Fail("the screenshot never came");
                    }
                using var image = SKBitmap.Decode(shot);
                int y = (int)((alert.Y + 2.5f) * 0.75f);
                return Enumerable.Range((int)((alert.X + 60) * 0.75f), (int)(380 * 0.75f)).All(x => image.GetPixel(x, y) == new SKColor(0xb3, 0x4d, 0x25));
            }
            Assert.False(await Poll.UntilAsync(RimShows, TimeSpan.FromSeconds(1)), $"the not-enough-coins alert shows: the second click fell through to the cell beneath\n{game.Output()}");
            Assert.Equal(1, game.Presses("buyMaterialBtn"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    static int? SavedCoin(string data)
    {
        try { return SaveFiles.Read(data).coin; }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException) { return null; }
    }
}
