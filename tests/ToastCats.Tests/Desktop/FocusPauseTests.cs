using ToastCats.Desktop.Window;

namespace ToastCats.Tests.Desktop;

/// <summary>The window's pause: when it holds the game, and how the sound fades out and back.</summary>
public class FocusPauseTests
{
    /// <summary>Steps of 0.1 s: "f" focused, "u" unfocused, "m" minimised; each described as "run" or "pause" with the volume.</summary>
    [Theory]
    [InlineData("u u u", "run 1 run 1 run 1")]               // never focused (a display without a window manager)
    [InlineData("f u u u u u", "run 1 pause 0.75 pause 0.5 pause 0.25 pause 0 pause 0")]
    [InlineData("f u u f f f f", "run 1 pause 0.75 pause 0.5 run 0.75 run 1 run 1 run 1")]
    [InlineData("m m f", "pause 0.75 pause 0.5 run 0.75")]
    public void A_window_that_lost_its_focus_or_was_minimised_pauses_and_its_sound_fades(string steps, string seen)
    {
        var pause = new FocusPause();
        var described = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            pause.Step(focused: step == "f", minimised: step == "m", seconds: 0.1f);
            described.Add($"{(pause.Paused ? "pause" : "run")} {Math.Round(pause.Volume, 2)}");
        }
        Assert.Equal(seen, string.Join(' ', described));
        Assert.Equal(pause.Paused && pause.Volume == 0, pause.Silent);
    }
}
