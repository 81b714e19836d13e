using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The two timed bonuses' buttons on the shop floor, the popups that offer them for an ad, and
/// the eyes view with its three material pictures. The hub and the ads own what they do; the
/// scene connects the buttons.
/// </summary>
sealed class BonusView
{
    public required SceneObject feverTimeBtn, feverTimePopup, feverTimeOkBtn, feverTimeCloseBtn;
    public required SceneObject eyesBtn, eyesMsgPopup, showRewardEyesBtn, eyesMsgCloseBtn, eyesBoxObj, eyesT2ImgObj;
    public required Image eyesM1Img, eyesT1Img, eyesT2Img;

    public static BonusView Build(SceneObject root, GameServices services)
    {
        var fever = FloorButton(root, "feverTimeBtn", "icon_fever", 568, "ui-fever", services);
        var eyes = FloorButton(root, "eyesBtn", "icon_eyes", 670, "ui-eyes", services);

        var (feverPopup, feverOk, feverClose) = Offer(root, "feverTimePopup", "ui-fever-title", "ui-fever-body", "feverTimeOkBtn", "feverTimeCloseBtn", services);
        var (eyesPopup, eyesOk, eyesClose) = Offer(root, "eyesMsgPopup", "ui-eyes-title", "ui-eyes-body", "showRewardEyesBtn", "eyesMsgCloseBtn", services);

        // Beside the guest, clear of its wish bubble: what it wants, while the bonus runs.
        var view = Layout.Box(root, "eyesBoxObj", 118, 452, 216, 150, Layout.Cream.WithAlpha(0.94f), 28, order: 26).Object;
        Layout.Text(view, "eyesTitle", "", 0, -48, 200, 40, 24, Layout.Mint).Local(services, "ui-eyes-view");
        var m = Layout.Pic(view, "eyesM1Img", null, -64, 18, 68, 68);
        var t1 = Layout.Pic(view, "eyesT1Img", null, 0, 18, 68, 68);
        var t2Holder = Layout.Obj(view, "eyesT2ImgObj", 64, 18, 68, 68);
        var t2 = Layout.Pic(t2Holder, "eyesT2Img", null, 0, 0, 68, 68);
        foreach (var img in new[] { m, t1, t2 }) img.PreserveAspect = true;
        view.SetActive(false);

        return new BonusView
        {
            feverTimeBtn = fever, feverTimePopup = feverPopup, feverTimeOkBtn = feverOk, feverTimeCloseBtn = feverClose,
            eyesBtn = eyes, eyesMsgPopup = eyesPopup, showRewardEyesBtn = eyesOk, eyesMsgCloseBtn = eyesClose,
            eyesBoxObj = view, eyesT2ImgObj = t2Holder, eyesM1Img = m, eyesT1Img = t1, eyesT2Img = t2,
        };
    }

    /// <summary>A round picture button on the shop floor with its name on a tag below.</summary>
    public static SceneObject FloorButton(SceneObject root, string name, string picture, float x, string label, GameServices services)
    {
        // A row on the counter's front, right of its paw plaque: the floor stays for the furnishings and the sleeper.
        var button = Layout.Obj(root, name, x, 990, 100, 116, order: 35);
        Layout.Pic(button, name + "Icon", picture, 0, -14, 82, 82);
        var tag = Layout.Box(button, name + "Tag", 0, 40, 100, 32, Layout.Cream, 16).Object;
        Layout.Text(tag, name + "TagText", "", 0, 0, 96, 28, 18, Layout.Ink).Local(services, label);
        return button;
    }

    // A dimmed popup with a title, a line of text, an ad button and a close button.
    static (SceneObject Popup, SceneObject Ok, SceneObject Close) Offer(SceneObject root, string name, string title, string body, string ok, string close, GameServices services)
    {
        var popup = Layout.Obj(root, name, 360, 640, 720, 1280, order: 80);
        popup.Add(new Panel(Layout.Dim) { BlocksPointer = true });
        var card = Layout.Box(popup, name + "Card", 0, 0, 560, 480, Layout.Cream, 44).Object;
        card.Add(new PopOnShow());
        Layout.Text(card, name + "Title", "", 0, -170, 500, 70, 42, Layout.Rose).Local(services, title);
        Layout.Text(card, name + "Text", "", 0, -40, 500, 160, 30, Layout.Ink).Local(services, body);
        var okBtn = Layout.TextButton(card, ok, 0, 100, 320, 86, Layout.Peach, "ui-watch-ad", 34, services);
        var closeBtn = Layout.TextButton(card, close, 0, 190, 240, 70, Layout.Mint, "ui-close", 28, services);
        popup.SetActive(false);
        return (popup, okBtn, closeBtn);
    }
}
