using System.Globalization;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Platform;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// The minutes and seconds left of fever time or of the eyes bonus, on a badge shown while it
/// runs. It counts by the same elapsed-time rule that ends the bonus, a clock set back included;
/// the bonus itself still ends at the next game moment that looks (a guest, a wish).
/// </summary>
public sealed class BonusCountdown : Component
{
    public required Label timeText;
    public required SceneObject badge;
    public required IDeviceClock clock;
    /// <summary>True for the eyes bonus, false for fever time.</summary>
    public bool eyes;
    long shownSeconds = -1;

    public override void Update(float frameTime)
    {
        var app = App.getInstance();
        bool running = eyes ? app.isEyesTime : app.isFeverTime;
        if (badge.Active != running) badge.SetActive(running);
        if (!running) return;
        var now = clock.Now;
        ref var start = ref eyes ? ref app.myEyesTime : ref app.myFeverTimeTime;
        ElapsedTime.Rewind(ref start, now);
        // Whole seconds rounded up, so the badge reads 0:00 just as the bonus is over; the text is
        // made only when the second changes, not every frame.
        long seconds = (long)Math.Ceiling(ElapsedTime.Left(start, now, eyes ? app.eyesTimeMin : app.feverTimeMin).TotalSeconds);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        timeText.Text = string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");
    }
}
