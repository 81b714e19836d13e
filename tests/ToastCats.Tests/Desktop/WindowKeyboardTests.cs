using System.Text.Json.Nodes;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>
/// The real window played from the X server's keyboard: a new player's first toast served by
/// keys alone, full screen on F11, and the window's place remembered for the next start.
/// </summary>
/// <remarks>On a display of its own, beside the other tests.</remarks>
public class WindowKeyboardTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    [WindowFact]
    public async Task The_first_toast_is_served_by_keys_alone_and_the_window_opens_again_where_it_was_left()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-keys-").FullName;
        var data = Path.Combine(dir, "data");
        try
        {
            using (var game = screen.Launch(dir, data, "--window", "540x960"))
            {
                var window = await game.Window();
                await game.Until(() => game.Printed("a new game starts"), "the start button");
                screen.Xdotool("windowfocus", window);
                // Start, the update notice, the two first lines; then, the cat come, its two lines and the two first hints.
                await game.PressKey("Return", "titleView/startBtn");
                await game.PressKey("Return", "closeNotiPopupBtn");
                for (int line = 0; line < 4; line++) await game.PressKey("Return", "clickTalkNextBtn");
                await game.PressKey("Return", "t1");
                await game.PressKey("Return", "t2");
                // The box, the bread, the toppings' tab back and forth, the jam the guest wishes for, the two hints, bake.
                await game.PressKey("m", "openMaterialBtnObj");
                await game.PressKey("1", "material1/selectMaterialBtn");
                await game.PressKey("Tab", "mixMainTabBtn");
                await game.PressKey("Tab", "mixSideTabBtn");
                await game.PressKey("1", "material6/selectMaterialBtn");
                await game.PressKey("Return", "t4");
                await game.PressKey("Return", "t5");
                await game.PressKey("b", "makeFoodBtn");
                // Space serves once the toast is baked; before, it does nothing.
                await game.Until(() =>
                {
                    screen.Xdotool("key", "space");
                    return Saved(data, "total_visit") == 1;
                }, "the first guest served and counted", 15);
                Assert.True(Saved(data, "coin") > 60, "the guest paid more than the bake cost");

                screen.Xdotool("key", "F11");
                await game.Until(() => screen.Xdotool("getwindowgeometry", window).Contains("Position: 0,0"), "full screen");
                screen.Xdotool("key", "Escape", "Escape");
                await game.Until(() => game.Process.HasExited, "the quit after two Escapes");
            }
            var place = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "settings.json")))!["window"]!;
            Assert.Equal((540, 960, true), ((int)place["width"]!, (int)place["height"]!, (bool)place["fullscreen"]!));

            using var again = screen.Launch(dir, data);
            var second = await again.Window();
            await again.Until(() => screen.Xdotool("getwindowgeometry", second).Contains("Position: 0,0"), "full screen again");
            screen.Xdotool("windowfocus", second, "key", "F11");
            await again.Until(() => screen.Xdotool("getwindowgeometry", second).Contains("Geometry: 540x960"), "the remembered window size");
            // The first Escape closes the title's notice where it shows; two more quit.
            screen.Xdotool("key", "Escape", "Escape", "Escape");
            await again.Until(() => again.Process.HasExited, "the quit");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    static int? Saved(string data, string field)
    {
        try { return (int?)JsonNode.Parse(File.ReadAllText(Path.Combine(data, "app")))?[field]; }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException) { return null; }
    }
}
