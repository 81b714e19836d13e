using SkiaSharp;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>
/// A played window's start, where the title is built while the window opens: the first frame
/// shows the title built from the save, pictures and texts, and the game goes on from it.
/// </summary>
/// <remarks>On a display of its own, beside the other tests.</remarks>
public class WindowStartTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    [WindowFact]
    public async Task The_first_frame_shows_the_title_of_the_saved_game_and_a_quit_keeps_the_save()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-start-").FullName;
        var data = Path.Combine(dir, "data");
        try
        {
            Directory.CreateDirectory(data);
            var save = SaveFiles.Returning();
            save.coin = 4321;
            // The update notice seen already, so that nothing covers the start button.
            save.updateVers.Add(new ToastCats.Game.State.UpdateVer("2.14") { popupCnt = 3 });
            SaveFiles.Write(data, save);
            using var game = screen.Launch(dir, data, "--window", "540x960");
            var window = await game.Window();

            // The title's scene was built, from the save, before the frame was drawn.
            var lines = game.Output().Split('\n').ToList();
            int scene = lines.FindIndex(l => l == "scene StartScene"), frame = lines.FindIndex(l => l.StartsWith("first frame", StringComparison.Ordinal));
            Assert.True(scene >= 0 && scene < frame, game.Output());
            var shot = Path.Combine(dir, "title.png");
            using (var import = screen.Start("import", "-window", window, shot))
                Assert.True(import.WaitForExit(10_000), "the screenshot never came");
            using (var image = SKBitmap.Decode(shot))
            {
                var colours = new HashSet<SKColor>();
                for (int y = 0; y < image.Height; y += 7)
                    for (int x = 0; x < image.Width; x += 7) colours.Add(image.GetPixel(x, y));
                Assert.True(colours.Count > 300, $"the title looks bare: {colours.Count} colours");
            }

            // The glyphs of the start button's text are on a page by now, and the game plays on.
            await game.ClickUntilPressed(() => screen.Xdotool("mousemove", "--window", window, "270", "652", "click", "1"), "startBtn");
            await game.Until(() => game.Printed("scene MainScene"), "the shop after the click on start");
            System.Diagnostics.Process.Start("kill", ["-s", "TERM", game.Process.Id.ToString()])!.WaitForExit();
            await game.Until(() => game.Process.HasExited, "the quit after SIGTERM", 30);
            Assert.Equal(0, game.Process.ExitCode);
            Assert.Equal(4321, SaveFiles.Read(data).coin);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
