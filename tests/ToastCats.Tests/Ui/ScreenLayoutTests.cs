/*
 * Checks the layout by geometry alone, comparing the world rectangles of named objects on a 720 by
 * 1280 canvas. Overlap and Inside do the comparing, while Measure replaces the window's font with
 * fixed letter widths so that text can be checked without one. TextFits uses it on a label's own
 * layout, and TextRecorder hands it to the host's drawing, so the lines it records were wrapped
 * with the same widths the checks use. Most texts depend on the language, so the tests that
 * involve them run in Korean and in English.
 */
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>
/// The settings and follow buttons keep clear of the shop's other things, the furnishings and floor tags of
/// every control, and every popup's controls lie whole on its card.
/// </summary>
public class ScreenLayoutTests
{
    static readonly Rect Canvas = new(0, 0, 720, 1280);

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one ending at X
    /// 100 and one starting at 100 are clear of each other.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
    /// <summary>
    /// Edges may coincide here, so a rectangle lies inside itself.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) => inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    [Fact]
    public void The_gear_and_the_follow_button_overlap_nothing_else_of_the_shop()
    {
        using var shop = new ReturningGame();
        // Positions are compared whether or not a thing is showing at the moment, so buttons that
        // take turns on the counter are all covered without playing through each state.
        string[] others =
        [
            "topBar", "expBarTrack", "t1", "t2", "t3", "t4", "t5", "t6", "talkPanel", "catGuest", "catGuest/likeBoxObj", "catGuest/heartObj",
            "materialBoxStartBtn", "openMaterialBtnObj", "reMakeBtn", "makeFoodBtn", "trashBtn", "machine", "dragPlateObj", "alertBoxObj",
        ];
        foreach (var mine in new[] { "openSetupPanelBtn", "followBtn" })
        {
            var rect = shop.Find(mine).WorldRect;
            Assert.True(Inside(rect, Canvas), mine);
            // Each of the two buttons is also held against the other, which the shared list cannot
            // contain.
            foreach (var other in others.Append(mine == "followBtn" ? "openSetupPanelBtn" : "followBtn"))
                Assert.False(Overlap(rect, shop.Find(other).WorldRect), $"{mine} overlaps {other}");
        }
    }

    // A font-free stand-in for the window's font, a little wide of it: Latin letters 0.55 em, Hangul and the rest 1 em.
    static float Measure(string text, float size) => text.Sum(ch => ch < 128 ? 0.55f : 1f) * size;

    /// <summary>Whether the label's text, as it is laid out, lies whole inside its own box.</summary>
    static bool TextFits(Label label)
    {
        // The first line takes one size and each further one adds size times spacing. Three lines
        // at size 20 and spacing 1.2 need 20 * (1 + 1.2 * 2) = 68 units of height. Width is
        // checked line by line at the size the layout settled on.
        var box = label.Object.Size;
        var fit = label.Layout(box.X, Measure);
        return fit.Lines.All(l => Measure(l, fit.Size) <= box.X) && fit.Size * (1 + label.LineSpacing * (fit.Lines.Length - 1)) <= box.Y;
    }

    /// <summary>
    /// Lists a parent before its children and siblings by Order, with equal Orders left in child
    /// order. A later place in the list means drawn on top.
    /// </summary>
    static IEnumerable<SceneObject> Drawn(SceneObject o) => new[] { o }.Concat(o.Children.OrderBy(c => c.Order).SelectMany(Drawn));

    // A returning player who bought every furnishing, with a second cat asleep on the rug.
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_furnishing_and_floor_tag_lies_on_the_canvas_clear_of_every_control(string language)
    {
        using var shop = new ReturningGame(language: language, setUp: app =>
        {
            // Range(27, 9) is the ids 27 to 35, the same nine that are looked up as aitem27 to
            // aitem35 below.
            app.buyed_shop_items.AddRange(Enumerable.Range(27, 9));
            app.my_cats.Add(Game.Content.CatCatalog.Build().ElementAt(1));
        });
        shop.Game.Wait(0.5);
        var furnishings = Enumerable.Range(27, 9).Select(id => shop.Find($"aitem{id}")).ToList();
        Assert.All(furnishings, f => Assert.True(f.ActiveInHierarchy, f.Name));
        var sleeper = shop.Find("napCat");
        Assert.NotNull(sleeper.GetComponent<Image>()!.Picture);
        // Only buttons that can be pressed now count as controls. The plate is dragged, not
        // pressed, so it is added by hand, and Distinct removes it again if it was already among
        // them.
        var controls = shop.Game.Scene.AllComponents.OfType<Button>().Where(b => b.IsActiveAndEnabled).Select(b => b.Object)
            .Append(shop.Find("dragPlateObj")).Distinct().ToList();
        string[] floorButtons = ["showBoxGameViewBtn", "feverTimeBtn", "eyesBtn"];
        var tags = floorButtons.Select(b => shop.Find(b + "Tag")).ToList();

        // Faults are collected rather than asserted one at a time, so a single run names
        // everything that is out of place.
        var faults = new List<string>();
        // A tag is excused only from the button it sits under. The slash in the path test matters:
        // "x/eyesBtnTag" starts with "x/eyesBtn" but not with "x/eyesBtn/", so a tag placed beside
        // its button would still be checked against it.
        foreach (var thing in furnishings.Concat(tags))
        {
            if (!Inside(thing.WorldRect, Canvas)) faults.Add($"{thing.Name} {thing.WorldRect} leaves the canvas");
            // The donut cushion is the sleeper's bed; a tag is its own button's.
            foreach (var control in controls.Where(c => !(thing.Name == "aitem29" && c == sleeper) && !thing.Path.StartsWith(c.Path + "/", StringComparison.Ordinal)))
                if (Overlap(thing.WorldRect, control.WorldRect)) faults.Add($"{thing.Name} {thing.WorldRect} lies over {control.Path} {control.WorldRect}");
        }
        foreach (var b in floorButtons)
            if (!TextFits(shop.Find(b + "TagText").GetComponent<Label>()!)) faults.Add($"{b}'s tag text runs off its tag");
        // One basket: the counter's box button; the one that invites the first opening is the first run's.
        if (shop.Shown("materialBoxStartBtn")) faults.Add("a second basket stands on the counter");
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // The sleeper lies on its cushion, drawn over it.
        var cushion = shop.Find("aitem29");
        var drawn = Drawn(shop.Game.Scene.Root).ToList();
        Assert.True(drawn.IndexOf(cushion) < drawn.IndexOf(sleeper), "the cushion is drawn over the sleeper");
        // The sleeper's lower edge must lie at least 10 below the cushion's top and not past its
        // bottom. With a cushion from 900 to 960 that allows 910 to 960, so the cat rests on it
        // instead of floating above or hanging below.
        Assert.InRange(sleeper.WorldRect.Bottom, cushion.WorldRect.Y + 10, cushion.WorldRect.Bottom);
        Assert.InRange(cushion.WorldRect.Center.X, sleeper.WorldRect.X, sleeper.WorldRect.Right);
    }

    // The gold ad's coin, which a level-up puts in the shop's corner, covers none of its cells.
    [Fact]
    public void The_gold_ad_badge_in_the_shop_covers_no_cell()
    {
        using var shop = new ReturningGame();
        shop.Game.Player.Tap("openShopBtn");
        shop.Game.Wait(0.5);
        var badge = shop.Find("rewardBtn");
        // Switched on directly, which spares the test from playing up to a level-up; only the
        // badge's place matters here.
        badge.SetActive(true);
        var cells = shop.Find("shopGrid").Children.Concat(shop.Find("shopEtcGrid").Children).Where(c => c.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so the cells must be shown to exist first.
        Assert.NotEmpty(cells);
        Assert.All(cells, c => Assert.False(Overlap(badge.WorldRect, c.WorldRect), $"{c.Name} {c.WorldRect} under {badge.WorldRect}"));
        foreach (var other in new[] { "shopTitle", "shopMainTabBtn", "shopSideTabBtn", "shopATabBtn", "mainScroll" })
            Assert.False(Overlap(badge.WorldRect, shop.Find(other).WorldRect), other);
        Assert.True(Inside(badge.WorldRect, shop.Find("shopPanel").WorldRect));
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_popup_card_lies_on_the_canvas_with_its_controls_and_texts_whole_on_it(string language)
    {
        using var shop = new ReturningGame(language: language);
        foreach (var popup in new[] { "setupPanel", "followerPopup", "requestReviewObj", "updatePopup", "cloudSavePopup", "cloudLoadConfirmPopup", "cloudEmptyPopup", "keyHelpPanel" })
        {
            // A popup's card is found by name, the popup's own with "Card" added, so a new popup
            // has to follow that pattern to be listed here. The popups are not opened; their
            // rectangles are read as the scene was built.
            var card = shop.Find(popup + "Card");
            Assert.True(Inside(card.WorldRect, Canvas), popup);
            // Buttons, sliders and labels at any depth are taken, but not plain pictures, which
            // may reach over the card's edge.
            var parts = card.SelfAndDescendants().Where(o => o != card && (o.GetComponent<Button>() is not null || o.GetComponent<Slider>() is not null || o.GetComponent<Label>() is not null));
            foreach (var part in parts)
                Assert.True(Inside(part.WorldRect, card.WorldRect), $"{part.Path} sticks out of {popup}");
        }
    }

    /// <summary>
    /// Takes the place of the window's renderer and keeps only the texts; pictures, shapes and
    /// clips are ignored. MeasureText answers with Measure, so wrapping during Draw and the width
    /// check afterwards agree.
    /// </summary>
    internal sealed class TextRecorder : ToastCats.Engine.Rendering.IRenderer
    {
        public readonly List<(string[] Lines, Rect Box, float Size, float Spacing)> Texts = [];
        public void DrawPicture(string name, Rect dest, float rotation, ToastCats.Engine.Rendering.Rgba tint, Rect source) { }
        public void FillRoundedRect(Rect rect, float radius, ToastCats.Engine.Rendering.Rgba color) { }
        public void StrokeRoundedRect(Rect rect, float radius, float width, ToastCats.Engine.Rendering.Rgba color) { }
        /// <summary>
        /// The lines are copied into a new array, so the record does not depend on what the caller
        /// later does with its list.
        /// </summary>
        public void DrawText(IReadOnlyList<string> lines, Rect box, float size, ToastCats.Engine.Rendering.Rgba color, ToastCats.Engine.Rendering.TextAlign align, float lineSpacing) =>
            Texts.Add(([.. lines], box, size, lineSpacing));
        public void PushClip(Rect rect) { }
        public void PopClip() { }
        public System.Numerics.Vector2 MeasureText(string text, float size) => new(Measure(text, size), size);
    }

    // An unreadable save is told with the long name it was kept under; the notice's lines, as drawn, lie on its card.
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void The_save_notice_wraps_inside_its_card(string language)
    {
        // The broken JSON is written before the game starts, so the very first load of the save
        // fails and raises the notice.
        using var game = new HeadlessGame(language: language, prepare: dir => File.WriteAllText(Path.Combine(dir, "app"), "{\"coin\": broken"));
        var result = game.Script("until visible saveNoticePopup 5\nwait 0.5");
        Assert.True(result.Passed, result.Message);
        var recorder = new TextRecorder();
        game.Host.Draw(recorder);
        var card = game.Find("saveNoticeCard").WorldRect;
        var text = game.Find("saveNoticeText").GetComponent<Label>()!.Text;
        // Wrapping drops the space at a line break, so the drawn lines are joined and compared
        // with the label's text with the spaces taken out of both. Single also makes sure the
        // notice is drawn exactly once.
        var (lines, box, size, spacing) = Assert.Single(recorder.Texts, t => string.Concat(t.Lines).Replace(" ", "") == text.Replace(" ", ""));
        Assert.True(lines.Length > 1, "one line for the whole notice");
        float height = size * (1 + spacing * (lines.Length - 1));
        // 40 leaves a margin of 20 on either side of the card.
        Assert.All(lines, l => Assert.True(Measure(l, size) <= card.Width - 40, $"{l} is wider than the card"));
        // The block of lines is taken as centred on its box, reaching half its height up and down.
        // At size 24, spacing 1.25 and four lines it is 24 * (1 + 1.25 * 3) = 114 high, so 57 each
        // way. It must start 20 below the card's top and may touch the button but not enter it.
        Assert.True(box.Center.Y - height / 2 >= card.Y + 20 && box.Center.Y + height / 2 <= game.Find("saveNoticeOkBtn").WorldRect.Y, "the lines run past the card's top or onto its OK");
    }

    // The eyes view's countdown shares its title row and covers none of the wished materials.
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void The_eyes_countdown_covers_no_text_of_the_eyes_view(string language)
    {
        using var shop = new ReturningGame(language: language);
        // Both objects are switched on by hand, since the countdown's place can be checked without
        // starting the countdown itself.
        shop.Find("eyesBoxObj").SetActive(true);
        shop.Find("eyesCountdownObj").SetActive(true);
        var countdown = shop.Find("eyesCountdownObj").WorldRect;
        Assert.True(Inside(countdown, shop.Find("eyesBoxObj").WorldRect));
        foreach (var text in new[] { "eyesTitle", "eyesM1Name", "eyesT1Name", "eyesT2Name", "eyesM1Img", "eyesT1Img", "eyesT2Img" })
            Assert.False(Overlap(countdown, shop.Find(text).WorldRect), $"the countdown covers {text}");
    }
}
