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
    // A step a frame at 60 frames a second; the texts of a count are made when it starts, so that the
    // frames it runs in make none.
    const int Steps = 36;
    readonly int[] values = new int[Steps + 1];
    readonly string[] texts = new string[Steps + 1];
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
        if (!known)
        {
            (from, to, shown, age, known) = (value, value, value, Duration, true);
            Prepare();
        }
        if (value != to)
        {
            (from, to, age) = (shown, value, 0);
            Prepare();
        }
        age = MathF.Min(Duration, age + frameTime);
        int step = (int)MathF.Round(age / Duration * Steps);
        if (values[step] != shown || label.Shown is null) (shown, label.Shown) = (values[step], texts[step]);
    }

    void Prepare()
    {
        for (int step = 0; step <= Steps; step++)
        {
            int value = (int)MathF.Round(from + (to - from) * Easing.Apply(Ease.OutQuad, (float)step / Steps));
            values[step] = value;
            texts[step] = step > 0 && value == values[step - 1] ? texts[step - 1] : value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
