/*
 * Builds the title screen and the update notice, and joins them to the loader, the web pages and
 * the start view's fade. Build comes first: it makes the objects, creates the TitleController that
 * holds them, and wires what needs only that controller or the services. Connect must follow with
 * the loader and pages, since the language and "more" buttons do nothing before it. The language
 * and the motion setting are read once during Build, so a change shows only when the scene is
 * built again.
 */
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Game.Ui;
using ToastCats.Game.Ui.Panels;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The title over the shop: start button, version, loading text, language switch, and the
/// update notice. The loader and the title's controller own what it shows; <see cref="Connect"/>
/// wires the buttons that reach the loader and the pages.
/// </summary>
sealed class TitleView
{
    public required SceneObject startPanel, startBtn, dataLoadingTextObj, notiPopup, closeNotiPopupBtn, notiMoreBtn, languageBtn;
    public required Label verText;
    /// <summary>The language the switch changes to: "en" when Korean is shown, else "ko".</summary>
    public required string switchesTo;
    public required TitleController Controller { get; init; }

    /// <summary>
    /// The startView must already carry an Animator, as the one from StartView.Build does. When
    /// shown is false the title is still built in full, only inactive, so the returned references
    /// are valid either way.
    /// </summary>
    public static TitleView Build(SceneObject root, PlatformServices services, bool shown, SceneObject startView)
    {
        var title = Layout.Obj(root, "titleView", 360, 640, 720, 1280, order: 100);
        // The source is measured in tiles of 256: 720 / 256f = 2.8125 across and 5 down. Without
        // the f the first would be integer division and give 2, stretching the pattern. Blocking
        // the pointer keeps presses from the shop behind.
        var pattern = title.Add(new Image("bg_pattern") { Source = new(0, 0, 720 / 256f, 1280 / 256f), BlocksPointer = true });
        bool still = services.ReduceMotion;
        title.Add(new BGMove { _img = pattern, _x = still ? 0 : 0.05f, _y = still ? 0 : 0.03f });
        Layout.Pic(title, "titleArt", "title_art", 0, -230, 560, 388);
        Layout.Text(title, "titleName", "", 0, 40, 640, 110, 84, Layout.Ink).Local(services, "ui-title");
        var startBtn = Layout.MenuButton(title, "startBtn", 0, 230, 340, 110, Layout.Peach, "ui-start", 46, m => m.clickStart, services, GameSounds.Touch);
        // Shares its centre with the start button, so only one of the two should show at a time;
        // the button does at first.
        var loading = Layout.Text(title, "dataLoadingTextObj", "", 0, 230, 500, 80, 34, Layout.Ink).Local(services, "ui-loading");
        loading.Object.SetActive(false);
        var verText = Layout.Text(title, "verText", "", 0, 590, 200, 50, 29, Layout.Ink);

        // Any selected language but "ko" counts as not Korean. With "en" the button is named
        // toKoreanBtn and switchesTo is "ko"; the name, switchesTo and the choice in Connect have
        // to agree.
        bool korean = services.Strings.SelectedLanguage == "ko";
        var language = Layout.Obj(title, korean ? "toEnglishBtn" : "toKoreanBtn", 250, 590, 180, 60);
        language.Add(new Panel(Layout.Cream, 30));
        Layout.Text(language, "label", "", 0, 0, 170, 50, 29, Layout.Ink).Local(services, "ui-language");

        // "Reduce motion": kept in settings.json; the title comes again with it applied.
        var motion = Layout.Obj(title, "motionBtn", -225, 590, 250, 84);
        motion.Add(new Panel(Layout.Cream, 30));
        var motionText = Layout.Text(motion, "label", "", 0, 0, 234, 76, 29, Layout.Ink).Local(services, services.ReduceMotion ? "ui-motion-less" : "ui-motion-full");
        motionText.LineSpacing = 1f;
        // The order matters: the flag is flipped and saved before the scene loads, because the new
        // Build reads services.ReduceMotion for the pattern's speed and this button's text.
        Layout.Tappable(motion, () =>
        {
            SoundController.instance?.play(GameSounds.Touch);
            services.ReduceMotion = !services.ReduceMotion;
            services.KeepReduceMotion(services.ReduceMotion);
            services.Engine.LoadScene(SceneNames.StartScene);
        });
        title.SetActive(shown);

        // Over everything, the dialogue included, and what lies behind is dimmed and cannot be touched.
        var noti = Layout.Obj(root, "notiPopup", 360, 640, 720, 1280, order: 110);
        noti.Add(new Panel(Layout.Dim) { BlocksPointer = true });
        var card = Layout.Obj(noti, "notiCard", 0, 0, 580, 460);
        card.Add(new Panel(Layout.Cream, 44) { BlocksPointer = true });
        card.Add(new PopOnShow());
        Layout.Text(card, "notiTitle", "", 0, -150, 500, 70, 42, Layout.Rose).Local(services, "ui-update-title");
        Layout.Text(card, "notiText", "", 0, -10, 500, 180, 30, Layout.Ink).Local(services, "ui-update-body");
        var ok = Layout.Obj(card, "closeNotiPopupBtn", 120, 160, 220, 80);
        ok.Add(new Panel(Layout.Peach, 40));
        Layout.Text(ok, "label", "", 0, 0, 200, 70, 34, Layout.Cream).Local(services, "ui-ok");
        var more = Layout.Obj(card, "notiMoreBtn", -120, 160, 220, 80);
        more.Add(new Panel(Layout.Mint, 40));
        Layout.Text(more, "label", "", 0, 0, 200, 70, 30, Layout.Cream).Local(services, "ui-more");
        noti.SetActive(false);
        // Made only now because it takes the finished title and notice; the two lines after it
        // need the controller in turn.
        var controller = new TitleController { startView = startView, startPanel = title, notiPopup = noti, touchSource = GameSounds.Touch };
        Layout.Tappable(ok, controller.closeNotiPopup);
        // Subscribed while the veil is still inactive, as StartView.Build leaves it, so the end of
        // its first fade is not missed. The argument is ignored: the end of whichever clip this
        // animator reports hides the view.
        startView.GetComponent<Engine.Animation.Animator>()!.Completed += _ => controller.hideStartView();

        return new TitleView
        {
            startPanel = title,
            startBtn = startBtn,
            dataLoadingTextObj = loading.Object,
            verText = verText,
            notiPopup = noti,
            closeNotiPopupBtn = ok,
            notiMoreBtn = more,
            languageBtn = language,
            switchesTo = korean ? "en" : "ko",
            Controller = controller,
        };
    }

    /// <summary>
    /// Call after Build, once the loader and pages exist. Both buttons are given the method itself,
    /// which runs on a press and not here.
    /// </summary>
    public static void Connect(TitleView title, LoadData loader, WebPages pages)
    {
        Layout.Tappable(title.languageBtn, title.switchesTo == "en" ? loader.toEnglish : loader.toKorean);
        Layout.Tappable(title.notiMoreBtn, pages.openNotionNoti);
    }
}
