/*
 * Declares the command-line options, checks their values and hands them to a Launch, whose Run
 * result becomes the process's exit code. Parsing comes first; the action then reads each option
 * from the parse result through the same option object that was declared. Seed, clock and window
 * size arrive as text and are converted in the action, so a bad value gets a message of its own on
 * the error stream. Such a refusal returns 2 before any Launch is made.
 */
using System.CommandLine;
using System.Globalization;
using ToastCats.Desktop;
using ToastCats.Desktop.Native;

NativeHeap.Limit();

var dataDir = new Option<string?>("--data-dir") { HelpName = "DIR", Description = "Folder of the save, settings and logs (default: the per-user data folder)" };
var cloudDir = new Option<string?>("--cloud-dir") { HelpName = "DIR", Description = "Folder of the cloud store (default: DATA-DIR/cloud)" };
var headless = new Option<bool>("--headless") { Description = "Run without a window, sound or input devices (needs --script or --autoplay)" };
var script = new Option<FileInfo?>("--script") { HelpName = "FILE", Description = "Run a scenario script and exit: 0 when every step held, 1 otherwise" };
var seed = new Option<string?>("--seed") { HelpName = "N", Description = "Seed of the game's random draws, so a run repeats" };
var clock = new Option<string?>("--clock") { HelpName = "ISO-TIME", Description = "Start the device clock at this local time (ISO 8601)" };
var lang = new Option<string?>("--lang") { Description = "Language: ko or en (remembered)" };
// Any other value is a parse error, so the action does not run and needs no check of its own for
// the language.
lang.AcceptOnlyFromAmong("ko", "en");
var window = new Option<string?>("--window") { HelpName = "WxH", Description = "Window size WxH (default: as it was left, at first 540x960)" };
var autoplay = new Option<int?>("--autoplay") { HelpName = "GUESTS", Description = "Let the game play itself until this many guests were served, then print its figures and exit" };
var export = new Option<DirectoryInfo?>("--export-pictures") { HelpName = "DIR", Description = "Write every picture as DIR/NAME.png with a contact sheet, and exit" };

// Only options listed here are recognised: one declared above but left out would be refused as
// unknown.
var root = new RootCommand("Toast Cats: a little toast shop whose guests are cats.")
{
    dataDir, cloudDir, headless, script, seed, clock, lang, window, autoplay, export,
};

root.SetAction(result =>
{
    DateTime? start = null;
    if (result.GetValue(clock) is { } text)
    {
        // The invariant culture reads 03/04/2026 as 4 March on every machine; a time alone, such
        // as 09:00, takes today's date.
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at))
        {
            Console.Error.WriteLine($"--clock: '{text}' is not a date-time such as 2026-12-24T09:00:00");
            return 2;
        }
        start = at;
    }
    int? seedValue = null;
    if (result.GetValue(seed) is { } seedText)
    {
        // Only digits with an optional sign pass: -5 does, while "1,000" and numbers beyond an int
        // do not.
        if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
        {
            Console.Error.WriteLine($"--seed: '{seedText}' is not a whole number");
            return 2;
        }
        seedValue = n;
    }
    (int W, int H)? size = null;
    if (result.GetValue(window) is { } w)
    {
        // A window wider than a screen is fitted to the screen when it opens.
        var parts = w.ToLowerInvariant().Split('x');
        // "540X960" is lowered and split into 540 and 960; the length test comes first, so
        // parts[1] is read only when it exists.
        if (parts.Length != 2 || !int.TryParse(parts[0], out int width) || !int.TryParse(parts[1], out int height)
            || width is < 90 or > Launch.MaxWindowSide || height is < 160 or > Launch.MaxWindowSide)
        {
            Console.Error.WriteLine($"--window: '{w}' is not a size from 90x160 to {Launch.MaxWindowSide}x{Launch.MaxWindowSide}");
            return 2;
        }
        size = (width, height);
    }
    // An option not given is null, which matches neither bound and passes.
    if (result.GetValue(autoplay) is < 1 or > 10_000_000)
    {
        Console.Error.WriteLine($"--autoplay: '{result.GetValue(autoplay)}' is not a number of guests from 1 to 10000000");
        return 2;
    }
    var launch = new Launch(
        DataDir: result.GetValue(dataDir) ?? Launch.DefaultDataDir(),
        CloudDir: result.GetValue(cloudDir),
        Headless: result.GetValue(headless),
        Script: result.GetValue(script)?.FullName,
        Seed: seedValue,
        Clock: start,
        Language: result.GetValue(lang),
        Width: size?.W,
        Height: size?.H,
        ExportDir: result.GetValue(export)?.FullName,
        Autoplay: result.GetValue(autoplay));
    return launch.Run();
});

return root.Parse(args).Invoke();
