using System.Globalization;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Ui;

/// <summary>
/// A number label that counts to a new value instead of jumping: its text is always the value,
/// while what it shows runs there from the number shown before.
/// </summary>
public sealed class CountUp : Component
{
    const float Duration = 0.6f;
    public required Label label;
    public bool reduceMotion;
    int from, to;
    float age = Duration;
    bool known;

    public override void Update(float frameTime)
    {
        if (!int.TryParse(label.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            known = false;
            label.Shown = null;
            return;
        }
        if (!known || reduceMotion) (from, to, age, known) = (value, value, Duration, true);
        if (value != to) (from, to, age) = (Showing(), value, 0);
        age += frameTime;
        label.Shown = age < Duration ? Showing().ToString(CultureInfo.InvariantCulture) : null;
    }

    int Showing() => (int)MathF.Round(from + (to - from) * Easing.Apply(Ease.OutQuad, age / Duration));
}
