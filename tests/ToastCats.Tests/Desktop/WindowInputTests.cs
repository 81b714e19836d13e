using ToastCats.Tests.Support;
using static ToastCats.Tests.Support.WindowGame;

namespace ToastCats.Tests.Desktop;

/// <summary>
/// The real window driven by the X server's own input: a click and key presses quicker than
/// a frame, as a touchpad tap or a fast hand makes them, still reach the game.
/// </summary>
public class WindowInputTests
{
    [WindowFact]
    public async Task A_quick_click_starts_the_game_and_two_quick_escapes_quit()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-input-").FullName;
        var data = Path.Combine(dir, "data");
        try
        {
            using var game = Launch(dir, data, "--window", "540x960");
            // A new player's start button shows once the empty cloud store has answered.
            await game.Until(() => game.Printed("first frame") && game.Printed("a new game starts"), "the start button", 60);
            var window = await game.Window();

            // 540×960 holds the 720×1280 canvas at 3/4 scale; the start button's centre is at (360, 870).
            Xdotool("mousemove", "--window", window, "270", "652", "click", "1");
            await game.Until(() => game.Printed("scene MainScene"), "the shop after the click on start");

            Xdotool("windowfocus", window, "key", "Escape", "Escape");
            await game.Until(() => game.Process.HasExited, "the quit after two Escapes");
            await game.Process.WaitForExitAsync();
            Assert.True(game.Process.ExitCode == 0, $"exit {game.Process.ExitCode}\n{game.Output()}");
            Assert.True(game.Printed("quit requested"), game.Output());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
