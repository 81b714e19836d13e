/*
 * Runs the built game as a separate process against awkward displays and settings, and judges it
 * from outside: by exit code, error output, window geometry, screenshots and the logs in its data
 * folder. Tests that need no action during the run use GameProcess.Run with a script and look at
 * the finished run. The others launch the game through the screen fixture, act on its live window,
 * and wait with Until for the process to exit before they read its logs or save. Each test works
 * in a temporary folder of its own, deleted in a finally block even when an assertion fails.
 */
using SkiaSharp;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>The window on a player's machine: no display, a busy display, a size beyond the screen, a broken font in the settings.</summary>
/// <remarks>On a display of its own, beside the other tests.</remarks>
public class WindowOptionsTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    /// <summary>
    /// Fails the test, rather than skipping it, when DISPLAY is unset or empty. Callers run it
    /// before they create their folder, so a failure here leaves nothing to delete. The test
    /// without a display does not call it, since it sets DISPLAY for the game itself.
    /// </summary>
    static void NeedsDisplay() => Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
        "this test opens a window and needs an X display; ./test starts a virtual one");

    [Theory]
    [InlineData(null)]
    [InlineData(":999")]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits(string? display)
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-nodisplay-").FullName;
        try
        {
            // WAYLAND_DISPLAY is overridden along with DISPLAY, so that a Wayland session on the
            // developer's machine cannot give the game a display after all.
            var run = GameProcess.Run(dir, ["--data-dir", Path.Combine(dir, "data")], environment: new Dictionary<string, string?>
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = null,
            });
            Assert.True(run.ExitCode == 5, run.ToString());
            // The whole error output is compared, with only the surrounding white space trimmed: a
            // stack trace or a library's warning beside the message fails the test.
            Assert.Equal("No display found: set DISPLAY, or run with --headless --script FILE", run.Errors.Trim());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    // A connection to the display opened and closed just before the window's own one let such a
    // server hang up on the window library, and raylib went on to crash without graphics functions.
    [Fact]
    public void The_window_opens_on_a_display_that_hangs_up_on_a_client_connecting_just_after_another_left()
    {
        NeedsDisplay();
        using var display = new HangingUpDisplay(screen.Name);
        TitleShowsOn(display.Display, seconds: 90);
        // The display counts the connections it hung up on. A title that shows only after such a
        // hang-up would still pass TitleShowsOn, so the count has to be zero as well.
        Assert.Equal(0, display.HungUp);
    }

    [Fact]
    public void A_display_that_turns_the_first_connections_away_still_gets_the_window()
    {
        NeedsDisplay();
        using var display = new TurningAwayDisplay(screen.Name, refuse: 2);
        TitleShowsOn(display.Name);
        // Exactly two refusals prove that the game met both and tried again. A count of zero would
        // mean that the window opened without the case being exercised.
        Assert.Equal(2, display.TurnedAway);
    }

    // The game, on that display, reaches its title and exits cleanly.
    static void TitleShowsOn(string display, int seconds = 60)
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-display-").FullName;
        try
        {
            // The script ends as soon as the start button is visible, so exit code 0 means that
            // the title was reached.
            File.WriteAllText(Path.Combine(dir, "title.txt"), "until visible startBtn 5\n");
            string[] args = ["--script", "title.txt", "--data-dir", Path.Combine(dir, "data")];
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = display };
            var run = GameProcess.Run(dir, args, environment: environment, seconds: seconds);
            Assert.True(run.ExitCode == 0, run.ToString());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// The cases are both sides too large, both at the largest 32-bit integer, and a width that
    /// fits with only the height too large, so each side has to be checked and the arithmetic must
    /// not overflow.
    /// </summary>
    [Theory]
    [InlineData(100000, 100000)]
    [InlineData(2147483647, 2147483647)]
    [InlineData(540, 2147483647)]
    public async Task A_window_size_in_the_settings_that_no_screen_holds_is_logged_and_the_window_opens_at_its_first_size(int width, int height)
    {
        NeedsDisplay();
        var dir = Directory.CreateTempSubdirectory("toastcats-settings-size-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            // Three dollar signs make {{{ }}} the holes and leave the braces of the JSON as plain
            // text. Of the five braces after height, three close the hole and two close the JSON
            // objects.
            File.WriteAllText(Path.Combine(data, "settings.json"), $$$"""{"window": {"x": 0, "y": 0, "width": {{{width}}}, "height": {{{height}}}}}""");
            using var game = screen.Launch(dir, data);
            var window = await game.Window();

            Assert.Contains("Geometry: 540x960", screen.Xdotool("getwindowgeometry", window));
            // SIGTERM asks the game to quit by itself, so its exit code can be checked below; a
            // forced kill would not give code 0.
            System.Diagnostics.Process.Start("kill", ["-s", "TERM", game.Process.Id.ToString()])!.WaitForExit();
            await game.Until(() => game.Process.HasExited, "the quit after SIGTERM");
            Assert.True(game.Process.ExitCode == 0, game.Output());
            Assert.Contains("settings.json: the window's size is beyond 16384x16384", File.ReadAllText(Path.Combine(data, "logs", "error.log")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// The X library is called directly for a request made from outside the game. The display is a
    /// pointer, hence nint; a window id is an unsigned long in Xlib, hence nuint.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libX11.so.6")] static extern nint XOpenDisplay(string? name);
    [System.Runtime.InteropServices.DllImport("libX11.so.6")] static extern int XDestroyWindow(nint display, nuint window);
    [System.Runtime.InteropServices.DllImport("libX11.so.6")] static extern int XCloseDisplay(nint display);

    // Another program destroys the game's window, so the display refuses the window's next
    // request; or it cuts the game's connection to the display. Either is logged and ends the run
    // with its own code, not the X library's exit 1; the returning player's save is kept.
    [Theory]
    [InlineData("destroy", 4, "the display refused a request: BadDrawable")]
    [InlineData("windowkill", 5, "The connection to the display was lost; the game quits.")]
    public async Task A_display_that_refuses_the_window_or_goes_away_is_logged_and_ends_the_run_with_its_own_code(string how, int code, string logged)
    {
        NeedsDisplay();
        var dir = Directory.CreateTempSubdirectory("toastcats-display-fault-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            using var game = screen.LaunchReturning(dir, "--window", "540x960");
            var window = await game.Window();

            // xdotool's windowkill cuts the connection of the client that owns the window, while
            // XDestroyWindow in the other branch removes the window and leaves that connection
            // open.
            if (how == "windowkill") screen.Xdotool("windowkill", window);
            else
            {
                var display = XOpenDisplay(screen.Name);
                _ = XDestroyWindow(display, nuint.Parse(window));
                // XDestroyWindow may only put the request in Xlib's buffer; closing the display
                // sends what is buffered. Without this call the window could stay and the wait
                // below would run out.
                _ = XCloseDisplay(display);
            }
            await game.Until(() => game.Process.HasExited, "the end of the run");

            Assert.True(game.Process.ExitCode == code, $"exit {game.Process.ExitCode}\n{game.Output()}");
            Assert.Contains(logged, File.ReadAllText(Path.Combine(data, "logs", "error.log")));
            // For the destroyed window both sides are true only with exactly one crash-* file. For
            // the lost connection the left side is false, which a log folder without a crash file
            // satisfies.
            Assert.Equal(code == 4, Directory.GetFiles(Path.Combine(data, "logs"), "crash-*").Length == 1);
            Assert.Equal(SaveFiles.Returning().coin, SaveFiles.Read(data).coin);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void On_a_machine_without_a_program_that_opens_pages_a_page_button_shows_its_address()
    {
        NeedsDisplay();
        var dir = Directory.CreateTempSubdirectory("toastcats-no-opener-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            var save = SaveFiles.Returning();
            // Marks the update notice as already seen, so that it does not cover the buttons the
            // script taps.
            save.updateVers.Add(new Game.State.UpdateVer("2.14") { popupCnt = 3 });
            SaveFiles.Write(data, save);
            File.WriteAllText(Path.Combine(dir, "pages.txt"), """
                until visible startBtn 5
                tap startBtn
                wait 1
                tap openSetupPanelBtn
                wait 0.4
                tap feedbackBtn
                until visible saveNoticePopup 1
                expect text saveNoticeText == "No program here opens web pages. Open this address in a browser: https://forms.gle/toastcats-feedback"
                wait 0.4
                tap saveNoticeOkBtn
                frames 2
                expect hidden saveNoticePopup
                """);

            // No folder on the path holds the platform's opener.
            var run = GameProcess.Run(dir, ["--script", "pages.txt", "--data-dir", data, "--lang", "en"],
                environment: new Dictionary<string, string?> { ["PATH"] = dir, ["DISPLAY"] = screen.Name }, seconds: 90);

            Assert.True(run.ExitCode == 0, run.ToString());
            // Assert.Single wants exactly one matching line: the one tap has to be logged, and
            // logged once.
            Assert.Single(File.ReadAllLines(Path.Combine(data, "logs", "error.log")), l => l.Contains("Could not open https://forms.gle/toastcats-feedback", StringComparison.Ordinal));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_window_larger_than_the_screen_is_fitted_to_it_and_a_broken_font_setting_gives_way_to_the_system_font()
    {
        NeedsDisplay();
        var dir = Directory.CreateTempSubdirectory("toastcats-bigwindow-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            var broken = Path.Combine(dir, "broken.ttf");
            // The first third of a real font makes a file that exists and begins like a font but
            // is cut short, so the failure comes from its content and not from a missing file.
            var font = File.ReadAllBytes(ToastCats.Desktop.Window.SystemFont.Find(null)!);
            File.WriteAllBytes(broken, font[..(font.Length / 3)]);
            File.WriteAllText(Path.Combine(data, "settings.json"), $$"""{"font": "{{broken}}"}""");
            File.WriteAllText(Path.Combine(dir, "big.txt"), "until visible startBtn 5\nscreenshot big.png\n");

            // The virtual screen is 1280x1024: 1500x2400 fits as 640x1024.
            var run = GameProcess.Run(dir, ["--script", "big.txt", "--data-dir", data, "--window", "1500x2400"],
                environment: new Dictionary<string, string?> { ["DISPLAY"] = screen.Name }, seconds: 90);
            Assert.True(run.ExitCode == 0, run.ToString());
            using var shot = SKBitmap.Decode(Path.Combine(dir, "big.png"));
            // The height is the tighter limit: 1024/2400 is less than 1280/1500, and 1500 ×
            // 1024/2400 = 640, so the shape of the requested window is kept.
            Assert.Equal((640, 1024), (shot.Width, shot.Height));
            Assert.Contains("The font in the settings cannot be used", File.ReadAllText(Path.Combine(data, "logs", "error.log")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
