using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;
using ToastCats.Game.Ui.Panels;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The two timed bonuses' buttons on the shop floor, the popups that offer them for an ad, and
/// the eyes view with the wished materials by picture and name, with their controller (which also
/// owns the fever marks given) and their buttons wired but for the ad buttons (AdPopups).
/// </summary>
sealed class BonusView
{
    public required SceneObject feverTimeBtn, feverTimePopup, feverTimeOkBtn, feverTimeCloseBtn;
    public required SceneObject eyesBtn, eyesMsgPopup, showRewardEyesBtn, eyesMsgCloseBtn, eyesBoxObj, eyesT2ImgObj;
    public required Image eyesM1Img, eyesT1Img, eyesT2Img;
    public required Label eyesM1Name, eyesT1Name, eyesT2Name;
    public required BonusController Controller { get; init; }

    public static BonusView Build(SceneObject root, PlatformServices services, SceneObject feverMode, SceneObject feverAlert)
    {
        var fever = FloorButton(root, "feverTimeBtn", "icon_fever", 490, "ui-fever", services);
        var eyes = FloorButton(root, "eyesBtn", "icon_eyes", 626, "ui-eyes", services);

        var (feverPopup, feverOk, feverClose) = Offer(root, "feverTimePopup", "ui-fever-title", "ui-fever-body", "feverTimeOkBtn", "feverTimeCloseBtn", services);
        var (eyesPopup, eyesOk, eyesClose) = Offer(root, "eyesMsgPopup", "ui-eyes-title", "ui-eyes-body", "showRewardEyesBtn", "eyesMsgCloseBtn", services);

        // Right of the guest, under its wish bubble and above the machine, clear of the buttons: what it
        // wants, while the bonus runs, each material as its box cell shows it and by name, on a solid card.
        var view = Layout.Box(root, "eyesBoxObj", 592, 448, 240, 250, Layout.Cream, 28, order: 26).Object;
        // The title leaves the row's right end to the bonus's countdown.
        var title = Layout.Text(view, "eyesTitle", "", -42, -102, 146, 44, 29, Layout.Mint, TextAlign.Left);
        title.MinSize = 29;
        title.Local(services, "ui-eyes-view");
        var (m, mName) = EyesRow(view, "eyesM1Img", "eyesM1Name", -44);
        var (t1, t1Name) = EyesRow(view, "eyesT1Img", "eyesT1Name", 24);
        var t2Holder = Layout.Obj(view, "eyesT2ImgObj", 0, 92, 240, 68);
        var (t2, t2Name) = EyesRow(t2Holder, "eyesT2Img", "eyesT2Name", 0);
        view.SetActive(false);

        var bonuses = new BonusController(services)
        {
            feverTimePopup = feverPopup,
            feverTimeBtn = fever,
            feverMode = feverMode,
            feverAlert = feverAlert,
            feverSource = GameSounds.Fever,
            eyesM1Img = m,
            eyesT1Img = t1,
            eyesT2Img = t2,
            eyesM1Name = mName,
            eyesT1Name = t1Name,
            eyesT2Name = t2Name,
            eyesT2ImgObj = t2Holder,
            eyesBoxObj = view,
            eyesBtn = eyes,
            eyesMsgPopup = eyesPopup,
        };
        Layout.Tappable(fever, () => bonuses.showFeverTimePopup(true));
        Layout.Tappable(feverClose, () => bonuses.showFeverTimePopup(false));
        Layout.Tappable(eyes, bonuses.showEyesMsgPopup);
        Layout.Tappable(eyesClose, bonuses.hideEyesMsgPopup);
        return new BonusView
        {
            Controller = bonuses,
            feverTimeBtn = fever,
            feverTimePopup = feverPopup,
            feverTimeOkBtn = feverOk,
            feverTimeCloseBtn = feverClose,
            eyesBtn = eyes,
            eyesMsgPopup = eyesPopup,
            showRewardEyesBtn = eyesOk,
            eyesMsgCloseBtn = eyesClose,
            eyesBoxObj = view,
            eyesT2ImgObj = t2Holder,
            eyesM1Img = m,
            eyesT1Img = t1,
            eyesT2Img = t2,
            eyesM1Name = mName,
            eyesT1Name = t1Name,
            eyesT2Name = t2Name,
        };
    }

    // One wished material: its picture at the left, its name beside it (two lines at most for long names).
    static (Image Picture, Label Name) EyesRow(SceneObject parent, string picture, string name, float y)
    {
        var img = Layout.Pic(parent, picture, null, -78, y, 66, 66);
        img.PreserveAspect = true;
        var label = Layout.Text(parent, name, "", 34, y, 150, 66, 29, Layout.Ink, TextAlign.Left);
        (label.MaxLines, label.MinSize, label.LineSpacing) = (2, 29, 1.05f);
        return (img, label);
    }

    /// <summary>A round picture button on the shop floor with its name on a tag below, in one or two lines.</summary>
    public static SceneObject FloorButton(SceneObject root, string name, string picture, float x, string label, PlatformServices services)
    {
        // A row on the counter's front, either side of its paw plaque: the floor stays for the furnishings and the sleeper.
        var button = Layout.Obj(root, name, x, 992, 124, 128, order: 35);
        Layout.Pic(button, name + "Icon", picture, 0, -24, 80, 80);
        var tag = Layout.Box(button, name + "Tag", 0, 34, 124, 60, Layout.Cream, 20).Object;
        var text = Layout.Text(tag, name + "TagText", "", 0, 0, 120, 58, 29, Layout.Ink);
        text.LineSpacing = 1f;
        text.Local(services, label);
        return button;
    }

    // A dimmed popup with a title, a line of text, an ad button and a close button.
    static (SceneObject Popup, SceneObject Ok, SceneObject Close) Offer(SceneObject root, string name, string title, string body, string ok, string close, PlatformServices services)
    {
        var popup = Layout.Obj(root, name, 360, 640, 720, 1280, order: 80);
        popup.Add(new Panel(Layout.Dim) { BlocksPointer = true });
        var card = Layout.Box(popup, name + "Card", 0, 0, 560, 480, Layout.Cream, 44).Object;
        card.Add(new PopOnShow());
        Layout.Text(card, name + "Title", "", 0, -170, 500, 70, 42, Layout.Rose).Local(services, title);
        Layout.Text(card, name + "Text", "", 0, -40, 500, 160, 30, Layout.Ink).Local(services, body);
        var okBtn = Layout.TextButton(card, ok, 0, 100, 320, 86, Layout.Peach, "ui-watch-ad", 34, services);
        var closeBtn = Layout.TextButton(card, close, 0, 190, 240, 70, Layout.Mint, "ui-close", 30, services);
        popup.SetActive(false);
        return (popup, okBtn, closeBtn);
    }
}
