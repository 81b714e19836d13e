using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Services;
using ToastCats.Game.State;
using ToastCats.Game.Ui;
using ToastCats.Game.Ui.Panels;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The settings: the gear and the follow button at the screen's left edge, and the panel with
/// the two volume sliders, the language, the cloud copy, the follow bonus, the pages, the key
/// guide and the version. The panel's own buttons go through the button controller and its
/// controller shows it; <see cref="Connect"/> wires the buttons that open or do what others own.
/// </summary>
sealed class SetupView
{
    // Left edge, between the shelf and the counter: clear of the top bar, the wish bubble, the
    // first-run hints and the basket, and of a row of buttons along the top, right or bottom edge.
    public const float EdgeX = 58, GearY = 372, FollowY = 468;

    public required SceneObject setupPanel, openSetupPanelBtn, followBtn, showFollowerPopupBtn, saveCloudBtn, loadCloudDataBtn;
    public required SceneObject noticeBtn, catOwnersBtn, feedbackBtn, keyHelpBtn, languageBtn, motionBtn;
    public required Slider musicSlider, soundSlider;
    /// <summary>The language the panel's language button changes to.</summary>
    public required string switchesTo;
    public required SetupController Controller { get; init; }

    public static SetupView Build(SceneObject root, PlatformServices services)
    {
        var gear = Layout.PictureButton(root, "openSetupPanelBtn", "icon_setup", EdgeX, GearY, 88, 88, m => m.openSetupPanel, services, GameSounds.Touch);
        gear.Order = 20;
        var follow = Layout.Pic(root, "followBtn", "icon_follow", EdgeX, FollowY, 88, 88, order: 20).Object;

        var (panel, card) = Layout.Popup(root, "setupPanel", 640, 620, 1060, order: 92);
        Layout.Text(card, "setupTitle", "", 0, -470, 400, 70, 44, Layout.Rose).Local(services, "ui-setup");
        Layout.PictureButton(card, "closeSetupPanelBtn", "icon_close", 262, -470, 64, 64, m => m.closeSetupPanel, services, GameSounds.Touch);

        var music = Row(card, "musicSlider", "ui-music", -380);
        var sound = Row(card, "soundSlider", "ui-sound", -295);

        Layout.Text(card, "languageCaption", "", -200, -205, 160, 60, 30, Layout.Ink, Engine.Rendering.TextAlign.Left).Local(services, "ui-language-caption");
        bool korean = services.Strings.SelectedLanguage == "ko";
        var toKorean = Choice(card, "toKoreanBtn", "한국어", 25, korean);
        var toEnglish = Choice(card, "toEnglishBtn", "English", 205, !korean);

        var save = Layout.TextButton(card, "saveCloudBtn", 0, -110, 520, 80, Layout.Mint, "ui-cloud-save", 32, services);
        var load = Layout.TextButton(card, "loadCloudDataBtn", 0, -15, 520, 80, Layout.Mint, "ui-cloud-load", 32, services);
        var followRow = Layout.TextButton(card, "showFollowerPopupBtn", 0, 80, 520, 80, Layout.Rose, "ui-follow", 32, services);
        var notice = Layout.TextButton(card, "noticeBtn", -175, 175, 166, 84, Layout.Peach, "ui-notice", 29, services);
        var owners = Layout.TextButton(card, "catOwnersBtn", 0, 175, 166, 84, Layout.Peach, "ui-cat-owners", 29, services);
        var feedback = Layout.TextButton(card, "feedbackBtn", 175, 175, 166, 84, Layout.Peach, "ui-feedback", 29, services);
        var keys = Layout.TextButton(card, "keyHelpBtn", -150, 265, 280, 84, Layout.Mint, "ui-keys", 29, services);
        // The title's "less motion" switch, here too: the shop comes again with it applied.
        var motion = Layout.TextButton(card, "setupMotionBtn", 150, 265, 280, 84, Layout.Mint,
            services.ReduceMotion ? "ui-motion-less" : "ui-motion-full", 29, services);

        Layout.MenuButton(card, "clickSetupBtn", 0, 370, 300, 86, Layout.Peach, "ui-ok", 36, m => m.clickSetup, services, GameSounds.Touch);
        Layout.Text(card, "setupVerText", "ver " + services.Build.version, 0, 470, 300, 44, 29, Layout.Ink);

        return new SetupView
        {
            setupPanel = panel,
            openSetupPanelBtn = gear,
            followBtn = follow,
            musicSlider = music,
            soundSlider = sound,
            saveCloudBtn = save,
            loadCloudDataBtn = load,
            showFollowerPopupBtn = followRow,
            noticeBtn = notice,
            catOwnersBtn = owners,
            feedbackBtn = feedback,
            keyHelpBtn = keys,
            motionBtn = motion,
            languageBtn = korean ? toEnglish : toKorean,
            switchesTo = korean ? "en" : "ko",
            Controller = new SetupController { setupPanel = panel, musicSlider = music, soundSlider = sound, touchSource = GameSounds.Touch },
        };

        Slider Row(SceneObject parent, string name, string caption, float y)
        {
            Layout.Text(parent, name + "Caption", "", -200, y, 160, 60, 30, Layout.Ink, Engine.Rendering.TextAlign.Left).Local(services, caption);
            return Layout.Obj(parent, name, 95, y, 360, 52).Add(new Slider());
        }

        // The language shown is marked and takes no tap; the other one switches.
        static SceneObject Choice(SceneObject parent, string name, string text, float x, bool current)
        {
            var face = current ? Layout.Mint : Layout.Paper;
            var o = Layout.Box(parent, name, x, -205, 170, 64, Layout.Shade(face), 32).Object;
            Layout.Box(o, "face", 0, -3, 164, 55, face, 27);
            Layout.Text(o, "label", text, 0, -3, 154, 55, 29, current ? Layout.Cream : Layout.Ink);
            return o;
        }
    }

    /// <summary>The panel's buttons to the language, the cloud copy, the follow popup, the notice, the pages and the key guide.</summary>
    public static void Connect(SetupView setup, LoadData loader, CloudService cloud, FollowController follow, TitleController title, WebPages pages,
        KeyboardController keyboard, KeyHelpView keyHelp)
    {
        Layout.Tappable(setup.languageBtn, setup.switchesTo == "en" ? loader.toEnglish : loader.toKorean);
        Layout.Tappable(setup.saveCloudBtn, cloud.save);
        Layout.Tappable(setup.loadCloudDataBtn, setup.Controller.loadCloudData);
        Layout.Tappable(setup.showFollowerPopupBtn, () => follow.showFollowerPopup(true));
        Layout.Tappable(setup.followBtn, () => follow.showFollowerPopup(true));
        Layout.Tappable(setup.noticeBtn, title.showNotiPopup);
        Layout.Tappable(setup.catOwnersBtn, pages.openVelmoraNotion);
        Layout.Tappable(setup.feedbackBtn, pages.openGoogleForm);
        Layout.Tappable(setup.keyHelpBtn, () => keyboard.showKeyHelp(true));
        Layout.Tappable(setup.motionBtn, () =>
        {
            SoundController.instance?.play(GameSounds.Touch);
            loader.switchMotion();
        });
        Layout.Tappable(keyHelp.closeKeyHelpBtn, () => keyboard.showKeyHelp(false));
    }
}
