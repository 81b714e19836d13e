using System.Globalization;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// Beside the level bar, how many hearts the next level still wants: the threshold is
/// <c>min_exp</c> + <c>max_exp</c>, and the last level (<c>max_exp</c> 0) has none.
/// </summary>
public sealed class HeartsToNextLevel : Component
{
    public required Label label;
    /// <summary>The texts from the string table: "{n}" stands for the hearts left, and the one for the last level.</summary>
    public string leftText = "{n}", topText = "";

    (int Heart, int Min, int Max, string Left, string Top)? shown;

    public override void OnEnabled() => Show();
    public override void Update(float frameTime) => Show();

    // The text is made only when the hearts, the level's bounds or the table's words change, not every frame.
    void Show()
    {
        var app = App.getInstance();
        if (shown == (app.heart, app.min_exp, app.max_exp, leftText, topText)) return;
        shown = (app.heart, app.min_exp, app.max_exp, leftText, topText);
        long left = Math.Max(0, (long)app.min_exp + app.max_exp - app.heart);
        var text = app.max_exp == 0 ? topText : leftText.Replace("{n}", left.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (label.Text != text) label.Text = text;
    }
}
