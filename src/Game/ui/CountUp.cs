using System.Globalization;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Ui;

/// <summary>
/// A number label that counts to a new value instead of jumping: its text is always the value,
/// while what it shows runs there from the number shown before. It keeps showing the number it
/// reached, so a value set late in a frame starts counting in the next rather than flashing.
/// </summary>
public sealed class CountUp : Component
{
    const float Duration = 0.6f;
    public required Label label;
    public bool reduceMotion;
    int from, to, shown;
    float age = Duration;
    bool known;
    string? counted;

    public override void Update(float frameTime)
    {
        // At rest on the text it last read: nothing to count, nothing to read again.
        if (known && age >= Duration && ReferenceEquals(label.Text, counted) && label.Shown is not null) return;
        counted = label.Text;
        if (reduceMotion || !int.TryParse(label.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            known = false;
            label.Shown = null;
            return;
        }
        if (!known) (from, to, shown, age, known) = (value, value, value, Duration, true);
        if (value != to) (from, to, age) = (shown, value, 0);
        age = MathF.Min(Duration, age + frameTime);
        int now = (int)MathF.Round(from + (to - from) * Easing.Apply(Ease.OutQuad, age / Duration));
        if (now != shown || label.Shown is null) label.Shown = (shown = now).ToString(CultureInfo.InvariantCulture);
    }
}
