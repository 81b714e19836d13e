using System.Diagnostics;
using SkiaSharp;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>The real program in a real window: it starts, draws the letterboxed canvas with the shop going on beside it, and plays a scenario.</summary>
/// <remarks>On a display of its own, beside the other tests.</remarks>
public class WindowSmokeTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    static readonly SKColor Bars = new(58, 42, 36);

    [WindowFact]
    public Task The_window_shows_the_drawn_canvas_with_the_shop_beside_it_and_plays_a_scenario() => Play("""
        until visible startBtn 5
        screenshot title.png
        tap startBtn
        wait 1
        expect hidden titleView
        expect visible talkPanel
        screenshot shop.png
        """, "720x900", dir =>
    {
        foreach (var shot in new[] { "title.png", "shop.png" })
        {
            using var image = SKBitmap.Decode(Path.Combine(dir, shot));
            Assert.Equal((720, 900), (image.Width, image.Height));
            // 900 high holds a 506-wide canvas: about 107 pixels on each side, where the shop's wall and floor go on, never plain bars.
            foreach (int x in new[] { 20, 700 })
            {
                var side = new HashSet<SKColor>();
                for (int y = 0; y < 900; y += 5) side.Add(image.GetPixel(x, y));
                Assert.DoesNotContain(Bars, side);
                Assert.True(side.Count > 20, $"{shot}: the side at x {x} looks plain: {side.Count} colours");
            }
            Assert.NotEqual(Bars, image.GetPixel(360, 450));
            var colours = new HashSet<SKColor>();
            for (int y = 0; y < 900; y += 7)
                for (int x = 120; x < 600; x += 7) colours.Add(image.GetPixel(x, y));
            Assert.True(colours.Count > 300, $"{shot} looks blank: {colours.Count} colours");
        }
    });

    [WindowFact]
    public Task A_resized_window_shows_the_whole_canvas_at_its_new_size() => Play("""
        until visible startBtn 5
        tap startBtn
        wait 1
        window 540x960
        wait 3
        screenshot shop.png
        """, "360x640", dir =>
    {
        using var image = SKBitmap.Decode(Path.Combine(dir, "shop.png"));
        Assert.Equal((540, 960), (image.Width, image.Height));
        // The canvas's own shape: no bars, and the pictures drawn across the whole window.
        var colours = new HashSet<SKColor>();
        for (int y = 0; y < 960; y += 7)
            for (int x = 0; x < 540; x += 7) colours.Add(image.GetPixel(x, y));
        Assert.NotEqual(Bars, image.GetPixel(3, 480));
        Assert.True(colours.Count > 300, $"the resized window looks blank: {colours.Count} colours");
    });

    // The built game plays the script in a folder of its own, in a window of the size; it must end
    // well, and then the check looks at what it left in the folder.
    async Task Play(string script, string window, Action<string> check)
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-window-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "script.txt"), script);
            var info = new ProcessStartInfo("dotnet") { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "toastcats.dll"), "--script", "script.txt", "--data-dir", Path.Combine(dir, "data"), "--seed", "1", "--window", window })
                info.ArgumentList.Add(a);
            info.Environment["DISPLAY"] = screen.Name;
            using var game = Process.Start(info)!;
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(90));
            await game.WaitForExitAsync(limit.Token);
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{await output}\n{await errors}");
            check(dir);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
