using System.Globalization;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Platform;

namespace ToastCats.Game.Scenes;

/// <summary>
/// A house ad on screen: a card over everything with one of the game's own advertisements, a
/// five-second countdown and a close button that is there from the start. The countdown's end
/// earns the reward; closing before it earns nothing, as the card says.
/// </summary>
public sealed class HouseAdCard : Component
{
    public const float Seconds = 5;
    public const int Count = 3;

    public required Label countdownText;
    public required SceneObject countdown, watchText, earnedText;
    public required Action earned, closed;
    float left = Seconds;
    int shownSeconds = -1;
    bool isEarned, isClosed;

    public override void Update(float frameTime)
    {
        if (isEarned) return;
        left -= frameTime;
        if (left > 0)
        {
            // The text is made when its second changes, not every frame the card shows.
            int seconds = (int)MathF.Ceiling(left);
            if (seconds != shownSeconds) countdownText.Text = (shownSeconds = seconds).ToString(CultureInfo.InvariantCulture);
            return;
        }
        isEarned = true;
        countdown.SetActive(false);
        watchText.SetActive(false);
        earnedText.SetActive(true);
        earned();
    }

    void close()
    {
        if (isClosed) return;
        isClosed = true;
        Scene.Destroy(Object);
        closed();
    }

    /// <summary>Puts the card of the <paramref name="turn"/>th advertisement shown over the scene: the cats, the cat book and the box game take turns.</summary>
    public static void Open(Scene scene, IStringTables strings, int turn, bool test, Action earned, Action closed, Action clicked)
    {
        int which = turn % Count;
        var view = Layout.Obj(scene.Root, "adView", 360, 640, 720, 1280, order: 300);
        view.Add(new Panel(Engine.Rendering.Rgba.Hex("#1d1410e8")) { BlocksPointer = true });
        var card = Layout.Box(view, "adCard", 0, -20, 600, 880, Layout.Cream, 40).Object;
        var tag = Layout.Box(card, "adTag", -200, -394, 170, 48, Layout.Ink, 24).Object;
        Local(Layout.Text(tag, "adTagText", "", 0, 0, 160, 44, 29, Layout.Cream), strings, test ? "ad-test-tag" : "ad-tag");
        var close = Layout.Pic(card, "closeAdBtn", "icon_close", 248, -394, 76, 76).Object;

        var art = Layout.Box(card, "adArt", 0, -120, 520, 400, Layout.Paper, 30).Object;
        Layout.Tappable(art, clicked);
        string headline;
        switch (which)
        {
            case 0:
                Layout.Pic(art, "adCat1", "cat2", -165, 20, 190, 190);
                Layout.Pic(art, "adCat2", "cat5", 0, -10, 210, 210);
                Layout.Pic(art, "adCat3", "cat12", 165, 20, 190, 190);
                headline = "ad-cats";
                break;
            case 1:
                Layout.Pic(art, "adBook", "ad_book", 0, 0, 430, 310);
                headline = "ad-book";
                break;
            default:
                Layout.Pic(art, "adBox", "box5", 0, 10, 330, 308);
                Layout.Pic(art, "adBoxCat", "box_cat", 0, 10, 330, 308);
                Layout.Pic(art, "adBoxFront", "box_front", 0, 10, 330, 308);
                headline = "ad-box";
                break;
        }
        Local(Layout.Text(card, "adHeadline", "", 0, 140, 540, 110, 38, Layout.Rose), strings, headline);

        var ring = Layout.Box(card, "adCountdown", 0, 265, 110, 110, Layout.Mint, 55).Object;
        var number = Layout.Text(ring, "adCountdownText", "5", 0, -2, 100, 90, 60, Layout.Cream);
        var watch = Local(Layout.Text(card, "adWatchText", "", 0, 372, 540, 80, 26, Layout.Ink), strings, "ad-watch").Object;
        var done = Local(Layout.Text(card, "adEarnedText", "", 0, 300, 540, 80, 34, Layout.Mint), strings, "ad-earned").Object;
        done.SetActive(false);

        var ad = view.Add(new HouseAdCard
        {
            countdownText = number,
            countdown = ring,
            watchText = watch,
            earnedText = done,
            earned = earned,
            closed = closed,
        });
        Layout.Tappable(close, ad.close);
    }

    static Label Local(Label label, IStringTables strings, string key)
    {
        strings.RequestText("LocaleData", key).OnCompleted(r => label.Text = r.Value ?? key);
        return label;
    }
}
