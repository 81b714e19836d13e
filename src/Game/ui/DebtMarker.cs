using System.Globalization;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// The debt marker's amount, and under it how many more coins of debt would close the shop
/// (at <see cref="App.MaxDebt"/> + 1 owed), while the marker is shown.
/// </summary>
public sealed class DebtMarker : Component
{
    public required Label debtText;
    public required Label warnText;
    /// <summary>The warning's texts from the string table: "{n}" stands for the coins left, and the one for no coins left.</summary>
    public string leftText = "", closingText = "";

    public override void OnEnabled() => Show();
    public override void Update(float frameTime) => Show();

    (int Coin, string Left, string Closing)? shown;

    // The texts are made only when the coins or the table's words change, not every frame.
    void Show()
    {
        int coin = App.getInstance().coin;
        if (shown == (coin, leftText, closingText)) return;
        shown = (coin, leftText, closingText);
        var text = coin < 0 ? (-(long)coin).ToString(CultureInfo.InvariantCulture) : "";
        if (debtText.Text != text) debtText.Text = text;
        long left = (long)coin + App.MaxDebt + 1;
        var warn = coin >= 0 ? "" : left > 0 ? leftText.Replace("{n}", left.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal) : closingText;
        if (warnText.Text != warn) warnText.Text = warn;
    }
}
