using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>The settings and follow buttons keep clear of the shop's other things, and every popup's controls lie whole on its card.</summary>
public class ScreenLayoutTests
{
    static readonly Rect Canvas = new(0, 0, 720, 1280);

    static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
    static bool Inside(Rect inner, Rect outer) => inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    [Fact]
    public void The_gear_and_the_follow_button_overlap_nothing_else_of_the_shop()
    {
        using var shop = new Shop();
        string[] others =
        [
            "topBar", "expBarTrack", "t1", "t2", "t3", "t4", "t5", "t6", "talkPanel", "catGuest", "catGuest/likeBoxObj", "catGuest/heartObj",
            "materialBoxStartBtn", "openMaterialBtnObj", "reMakeBtn", "makeFoodBtn", "trashBtn", "machine", "dragPlateObj", "alertBoxObj",
        ];
        foreach (var mine in new[] { "openSetupPanelBtn", "followBtn" })
        {
            var rect = shop.Find(mine).WorldRect;
            Assert.True(Inside(rect, Canvas), mine);
            foreach (var other in others.Append(mine == "followBtn" ? "openSetupPanelBtn" : "followBtn"))
                Assert.False(Overlap(rect, shop.Find(other).WorldRect), $"{mine} overlaps {other}");
        }
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_popup_card_lies_on_the_canvas_with_its_controls_and_texts_whole_on_it(string language)
    {
        using var shop = new Shop(language: language);
        foreach (var popup in new[] { "setupPanel", "followerPopup", "requestReviewObj", "updatePopup", "cloudSavePopup", "cloudLoadConfirmPopup", "cloudEmptyPopup", "keyHelpPanel" })
        {
            var card = shop.Find(popup + "Card");
            Assert.True(Inside(card.WorldRect, Canvas), popup);
            var parts = card.SelfAndDescendants().Where(o => o != card && (o.GetComponent<Button>() is not null || o.GetComponent<Slider>() is not null || o.GetComponent<Label>() is not null));
            foreach (var part in parts)
                Assert.True(Inside(part.WorldRect, card.WorldRect), $"{part.Path} sticks out of {popup}");
        }
    }

    // The eyes view's countdown shares its title row and covers none of the wished materials.
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void The_eyes_countdown_covers_no_text_of_the_eyes_view(string language)
    {
        using var shop = new Shop(language: language);
        shop.Find("eyesBoxObj").SetActive(true);
        shop.Find("eyesCountdownObj").SetActive(true);
        var countdown = shop.Find("eyesCountdownObj").WorldRect;
        Assert.True(Inside(countdown, shop.Find("eyesBoxObj").WorldRect));
        foreach (var text in new[] { "eyesTitle", "eyesM1Name", "eyesT1Name", "eyesT2Name", "eyesM1Img", "eyesT1Img", "eyesT2Img" })
            Assert.False(Overlap(countdown, shop.Find(text).WorldRect), $"the countdown covers {text}");
    }
}
