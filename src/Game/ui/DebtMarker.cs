using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>The debt marker's amount: how many coins are owed while the marker is shown.</summary>
public sealed class DebtMarker : Component
{
    public required Label debtText;

    public override void OnEnabled() => Show();
    public override void Update(float frameTime) => Show();

    void Show()
    {
        int coin = App.getInstance().coin;
        var text = coin < 0 ? (-(long)coin).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        if (debtText.Text != text) debtText.Text = text;
    }
}
