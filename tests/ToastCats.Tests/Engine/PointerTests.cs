/*
 * Drives a small scene with pointer positions and checks which button, if any, takes the click.
 * Box and Clicks build the scenes: each button adds its object's name to a list, so the list shows
 * both who was clicked and in what order. A tap goes through the host's frames, with a press in
 * one and the release in a later one, while HitTest asks the scene directly. The tests by name go
 * through PlayerInput, which throws when the press would not reach the named object.
 */
using System.Numerics;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Tests.Engine;

/// <summary>The letterboxed window, hit-testing and what a press and release do to buttons.</summary>
public class PointerTests
{
    static readonly Vector2 Canvas = GameHost.DefaultCanvas;

    /// <summary>An object whose box is the given canvas rectangle (top-left pivot), under the parent.</summary>
    static SceneObject Box(Scene scene, string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        // With a zero pivot the position is the top-left corner. It counts from the parent, so a
        // box at (100, 100) in a parent at (100, 100) starts at (200, 200) on the canvas.
        var o = scene.Create(name, parent);
        o.Pivot = Vector2.Zero;
        o.Position = new Vector2(x, y);
        o.Size = new Vector2(w, h);
        return o;
    }

    static Button Clicks(SceneObject obj, List<string> clicked) => obj.Add(new Button(() => clicked.Add(obj.Name)));

    /// <summary>
    /// The canvas is 720x1280. For 1920x1080 the height decides: 1080/1280 = 0.84375, the canvas
    /// becomes 607.5 wide, and half of the remaining 1312.5 is the offset of 656.25. For 1080x2400
    /// the width decides: 1080/720 = 1.5, the height becomes 1920, and 240 is left above and below.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.84375, 656.25, 0)]   // wide: bars left and right
    [InlineData(1080, 2400, 1.5, 0, 240)]          // tall: bars above and below
    [InlineData(720, 1280, 1, 0, 0)]
    [InlineData(360, 640, 0.5, 0, 0)]
    public void Fit_makes_the_canvas_as_large_as_fits_and_centres_it(float w, float h, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(new Vector2(w, h), Canvas);

        Assert.Equal(scale, box.Scale, 1e-5f);
        Assert.Equal(offsetX, box.Offset.X, 1e-3f);
        Assert.Equal(offsetY, box.Offset.Y, 1e-3f);
        // The canvas's far corner must lie as far from the window's far corner as the near one
        // does from the origin, so the bars on both sides are equal. At 1920x1080 it falls on
        // (1263.75, 1080).
        Assert.Equal(new Vector2(w, h) - box.Offset, box.ToWindow(Canvas));
        foreach (var p in new[] { Vector2.Zero, new Vector2(123.5f, 987.25f), Canvas })
        {
            var back = box.ToCanvas(box.ToWindow(p));
            Assert.True(Vector2.Distance(p, back) < 1e-3f, $"{p} came back as {back}");
        }
    }

    /// <summary>
    /// The points lie in the left, right, top and bottom bar in turn: x 300 is before 656.25, x
    /// 1700 is past 1263.75, y 100 is above 240 and y 2350 is below 2160.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 300, 540)]
    [InlineData(1920, 1080, 1700, 100)]
    [InlineData(1080, 2400, 540, 100)]
    [InlineData(1080, 2400, 540, 2350)]
    public void A_window_tap_reaches_the_button_under_it_and_a_tap_in_the_bars_hits_nothing(float w, float h, float barX, float barY)
    {
        var clicked = new List<string>();
        SceneObject play = null!;
        var game = new TinyHost(scene =>
        {
            // The blocking backdrop fills the canvas, so a point on the canvas always hits
            // something. A null hit for the bar can then only come from the point being outside.
            Box(scene, "backdrop", 0, 0, Canvas.X, Canvas.Y).Add(new Panel(Rgba.White) { BlocksPointer = true });
            play = Box(scene, "play", 200, 500, 320, 120);
            Clicks(play, clicked);
            Clicks(Box(scene, "footer", 0, 1180, Canvas.X, 100), clicked);
        });
        game.Frame();
        var box = Letterbox.Fit(new Vector2(w, h), Canvas);

        var windowPoint = box.ToWindow(play.WorldRect.Center);
        game.Tap(box.ToCanvas(windowPoint));
        Assert.Equal(["play"], clicked);

        // A point in a bar maps outside the canvas and is not clamped: (300, 540) at 1920x1080
        // becomes about (-422, 640). Clamped to the edge, it would hit the backdrop or the footer.
        var inBar = box.ToCanvas(new Vector2(barX, barY));
        Assert.Null(game.Scene.Pointer.HitTest(inBar, out _));
        // The press and the release are separate frames, so that the capture can be checked while
        // the pointer is still down.
        game.Frame(inBar, held: true);
        Assert.Null(game.Scene.Pointer.CapturedObject);
        game.Frame(inBar);
        Assert.Equal(["play"], clicked);
    }

    /// <summary>
    /// The tap at (200, 150) is in the middle of each 200x100 button at (100, 100), and the cover,
    /// from 50 to 450 each way, lies over it too. An empty winner means that nothing is clicked.
    /// </summary>
    [Theory]
    [InlineData("later sibling", "second")]
    [InlineData("higher order", "first")]
    [InlineData("order among siblings only", "second")]
    [InlineData("child over parent", "child")]
    [InlineData("blocking panel over", "")]
    [InlineData("blocking image over", "")]
    [InlineData("plain panel over", "first")]
    [InlineData("blocking panel under", "second")]
    [InlineData("inactive blocker over", "first")]
    [InlineData("non-interactable button over", "first")]
    public void The_top_most_pointer_target_takes_the_tap(string setup, string winner)
    {
        var clicked = new List<string>();
        var game = new TinyHost(scene =>
        {
            SceneObject Button(string name, SceneObject? parent = null)
            {
                var o = Box(scene, name, 100, 100, 200, 100, parent);
                Clicks(o, clicked);
                return o;
            }
            SceneObject Cover() => Box(scene, "cover", 50, 50, 400, 400);
            switch (setup)
            {
                case "later sibling": Button("first"); Button("second"); break;
                case "higher order": Button("first").Order = 1; Button("second"); break;
                case "order among siblings only":
                    // The high order applies only within g1. The groups g1 and g2 have the same
                    // order, so the later group and the button in it come out on top.
                    Button("first", Box(scene, "g1", 0, 0, 0, 0)).Order = 99;
                    Button("second", Box(scene, "g2", 0, 0, 0, 0));
                    break;
                case "child over parent":
                    var parent = Button("parent");
                    var child = Button("child", parent);
                    // Box placed the child at (100, 100) within its parent, which is (200, 200) on
                    // the canvas and out of the tap's reach. At zero it covers the parent exactly.
                    child.Position = Vector2.Zero;
                    break;
                case "blocking panel over": Button("first"); Cover().Add(new Panel(Rgba.Black) { BlocksPointer = true }); break;
                case "blocking image over": Button("first"); Cover().Add(new Image("dimmer") { BlocksPointer = true }); break;
                case "plain panel over": Button("first"); Cover().Add(new Panel(Rgba.Black)); break;
                case "blocking panel under": Cover().Add(new Panel(Rgba.Black) { BlocksPointer = true }); Button("second"); break;
                case "inactive blocker over":
                    Button("first");
                    var c = Cover();
                    c.Add(new Panel(Rgba.Black) { BlocksPointer = true });
                    c.Active = false;
                    break;
                case "non-interactable button over":
                    Button("first");
                    // This button would add "cover" if it were clicked, so the result shows both
                    // that it stays silent and that the press passes through to the button under
                    // it.
                    Cover().Add(new Button(() => clicked.Add("cover")) { Interactable = false });
                    break;
            }
        });
        game.Frame();

        game.Tap(new Vector2(200, 150));

        // The names are joined without a separator, so a tap that clicked two buttons would give
        // "firstsecond" and match no winner.
        Assert.Equal(winner, string.Concat(clicked));
    }

    /// <summary>
    /// The frames count from the release to the second press, and away is the distance in canvas
    /// units between the two presses. A press 3 frames later on the same spot is dropped, while one
    /// 31 frames later or 200 units away counts.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 0, "ok")]              // a double click on a closing OK: the second reaches nothing
    [InlineData(false, 3, 0, "ok,ok")]          // an OK that stays takes both clicks
    [InlineData(true, 31, 0, "ok,cell")]        // a moment later the press is a tap of its own
    [InlineData(true, 3, 200, "ok,cell")]       // so is one far from the first
    public void A_press_soon_after_a_tap_that_closed_its_popup_and_near_it_is_ignored(bool closes, int frames, float away, string expected)
    {
        var clicked = new List<string>();
        SceneObject popup = null!;
        var game = new TinyHost(scene =>
        {
            Clicks(Box(scene, "cell", 0, 0, 720, 600), clicked);
            popup = Box(scene, "popup", 100, 100, 400, 300);
            popup.Add(new Panel(Rgba.White) { BlocksPointer = true });
            // The popup starts at (100, 100), so this button covers (200, 200) to (400, 300), with
            // the tap at (300, 250) in its middle. The cell lies under the same point and takes
            // the press once the popup is gone.
            Box(scene, "ok", 100, 100, 200, 100, popup).Add(new Button(() => { clicked.Add("ok"); if (closes) popup.SetActive(false); }));
        });
        game.Frame();
        var at = new Vector2(300, 250);

        game.Frame(at, held: true);
        game.Frame(at, held: false);
        // Starts at 1 because the next press is itself a frame: with frames = 3 two idle frames
        // pass, and the press is the third after the release.
        for (int i = 1; i < frames; i++) game.Frame(at);
        game.Frame(at + new Vector2(away, 0), held: true);
        game.Frame(at + new Vector2(away, 0), held: false);

        Assert.Equal(expected, string.Join(',', clicked));
    }

    [Fact]
    public void The_order_of_taps_follows_an_order_changed_a_sibling_added_or_one_removed_after_the_first_tap()
    {
        var clicked = new List<string>();
        SceneObject first = null!, second = null!;
        var game = new TinyHost(scene =>
        {
            first = Box(scene, "first", 100, 100, 200, 100);
            second = Box(scene, "second", 100, 100, 200, 100);
            Clicks(first, clicked);
            Clicks(second, clicked);
        });
        game.Frame();
        var at = new Vector2(200, 150);

        // This tap comes before the changes on purpose: an order of objects worked out for it and
        // kept would give wrong winners in the taps that follow.
        game.Tap(at);
        first.Order = 5;
        game.Tap(at);
        var third = Box(game.Scene, "third", 100, 100, 200, 100);
        // Now first and third share order 5, and the one added later wins. Once third is destroyed
        // the tap falls back to first, whose 5 still beats second.
        third.Order = 5;
        Clicks(third, clicked);
        game.Frame();
        game.Tap(at);
        game.Scene.Destroy(third);
        game.Frame();
        game.Tap(at);

        Assert.Equal(["second", "first", "third", "first"], clicked);
    }

    [Fact]
    public void Tapping_by_name_fails_when_something_drawn_over_the_object_takes_the_press()
    {
        var clicked = new List<string>();
        var game = new TinyHost(scene =>
        {
            Clicks(Box(scene, "play", 100, 100, 200, 100), clicked);
            Box(scene, "popup", 0, 0, 720, 600).Add(new Panel(Rgba.Black) { BlocksPointer = true });
        });
        var player = new PlayerInput(new HeadlessDriver(game.Host));
        player.Frames(1);

        // The tap is refused with an error that names the object in the way, and the button is not
        // clicked. The same player can go on tapping once the popup is inactive.
        var e = Assert.Throws<InvalidOperationException>(() => player.Tap("play"));
        Assert.Contains("'popup'", e.Message);
        Assert.Empty(clicked);

        game.Scene.FindUnique("popup").Active = false;
        player.Tap("play");
        Assert.Equal(["play"], clicked);
    }

    /// <summary>
    /// The button spans x 100 to 300 and y 100 to 200. Only the first and the last point decide:
    /// leaving the button and coming back still clicks, while a press that starts outside and
    /// slides onto it does not.
    /// </summary>
    [Theory]
    [InlineData("200,150", true)]
    [InlineData("200,150 260,180 210,160", true)]
    [InlineData("200,150 400,150", false)]
    [InlineData("200,150 500,500 200,150", true)]
    [InlineData("500,150 200,150", false)]
    public void A_click_needs_the_press_and_the_release_on_the_button(string path, bool clicks)
    {
        var clicked = new List<string>();
        var game = new TinyHost(scene => Clicks(Box(scene, "ok", 100, 100, 200, 100), clicked));
        game.Frame();
        var points = path.Split(' ').Select(p => p.Split(',').Select(float.Parse).ToArray()).Select(p => new Vector2(p[0], p[1])).ToList();

        foreach (var p in points) game.Frame(p, held: true);
        // The pointer is let go where it last was; without this frame there is no release and so
        // no click.
        game.Frame(points[^1]);

        Assert.Equal(clicks ? 1 : 0, clicked.Count);
    }

    /// <summary>
    /// With the pivot in the middle the button spans (260, 600) to (460, 680); with a zero pivot it
    /// spans (360, 640) to (560, 720). The taps land 3 units inside, so a hit area that ignored the
    /// pivot or shrank under the press would miss.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, "right edge")]
    [InlineData(0.5f, 0.5f, "top-left corner")]
    [InlineData(0f, 0f, "bottom-right corner")]
    [InlineData(0f, 0f, "top-left corner")]
    public void A_tap_just_inside_the_edge_of_a_button_clicks_it(float pivotX, float pivotY, string where)
    {
        var clicked = new List<string>();
        SceneObject ok = null!;
        var game = new TinyHost(scene =>
        {
            ok = scene.Create("ok");
            ok.Pivot = new Vector2(pivotX, pivotY);
            ok.Position = new Vector2(360, 640);
            ok.Size = new Vector2(200, 80);
            Clicks(ok, clicked);
        });
        game.Frame();
        var r = ok.WorldRect;
        var point = where switch
        {
            "right edge" => new Vector2(r.Right - 3, r.Center.Y),
            "top-left corner" => new Vector2(r.X + 3, r.Y + 3),
            _ => new Vector2(r.Right - 3, r.Bottom - 3),
        };

        game.Tap(point);

        Assert.Equal(["ok"], clicked);
        // After the tap the button must be at its full scale again, so that a press leaves no
        // lasting change of size.
        Assert.Equal(Vector2.One, ok.Scale);
    }

    /// <summary>A 600×300 viewport at (60, 200) over 1000 units of content; buttons at content heights.</summary>
    static (TinyHost Game, ScrollView Scroll) ScrollScene(List<string> clicked)
    {
        ScrollView scroll = null!;
        var game = new TinyHost(scene =>
        {
            var view = Box(scene, "view", 60, 200, 600, 300);
            scroll = view.Add(new ScrollView());
            var content = scene.Create("content", view);
            content.Size = new Vector2(600, 1000);
            scroll.Content = content;
            // The heights are the buttons' centres, 80 units tall, and the viewport shows canvas y
            // 200 to 500. Top is centred on 250, edge reaches from 450 to 530 and is cut at 500,
            // and bottom is centred on 1100, far below.
            foreach (var (name, y) in new[] { ("top", 50f), ("edge", 290f), ("bottom", 900f) })
            {
                var b = scene.Create(name, content);
                b.Position = new Vector2(0, y);
                b.Size = new Vector2(200, 80);
                Clicks(b, clicked);
            }
        });
        game.Frame();
        return (game, scroll);
    }

    [Fact]
    public void A_button_scrolled_out_of_the_viewport_cannot_be_hit_until_scrolled_in()
    {
        var clicked = new List<string>();
        var (game, scroll) = ScrollScene(clicked);

        game.Tap(new Vector2(360, 250));    // top, in view
        game.Tap(new Vector2(360, 480));    // the visible half of edge
        game.Tap(new Vector2(360, 520));    // the clipped half of edge
        game.Tap(new Vector2(360, 1100));   // bottom, below the viewport
        Assert.Equal(["top", "edge"], clicked);
        Assert.Null(game.Scene.Pointer.HitTest(new Vector2(360, 1100), out _));

        // Zero is the end of the content: it moves up by 1000 - 300 = 700 units, which brings
        // bottom from 1100 to 400.
        scroll.VerticalNormalizedPosition = 0;
        game.Tap(new Vector2(360, 400));    // bottom, scrolled up into view
        Assert.Equal(["top", "edge", "bottom"], clicked);
    }

    /// <summary>
    /// The two failures differ: bottom has a button that the viewport clips away, while plain lies
    /// in the open but has no component that takes a press.
    /// </summary>
    [Theory]
    [InlineData("bottom", "'view/content/bottom' lies outside its scroll view 'view'")]
    [InlineData("plain", "the tap on 'plain' reached nothing: no object there takes a press")]
    public void Tapping_by_name_fails_when_the_press_reaches_nothing(string name, string message)
    {
        var clicked = new List<string>();
        var (game, _) = ScrollScene(clicked);
        Box(game.Scene, "plain", 60, 600, 200, 80);
        var player = new PlayerInput(new HeadlessDriver(game.Host));

        var e = Assert.Throws<InvalidOperationException>(() => player.Tap(name));

        Assert.Equal(message, e.Message);
        Assert.Empty(clicked);
    }

    [Fact]
    public void Dragging_a_button_inside_a_scroll_view_scrolls_instead_of_clicking()
    {
        var clicked = new List<string>();
        var (game, scroll) = ScrollScene(clicked);
        scroll.VerticalNormalizedPosition = 0;

        // Press on 'bottom', then drag 70 units down; past the small threshold the content follows.
        foreach (var y in new[] { 400f, 410f, 440f, 470f }) game.Frame(new Vector2(360, y), held: true);
        // The content has moved along, so bottom is now centred on 460 and still under the
        // pointer. The release alone would count as a click here; only the drag prevents it.
        Assert.Equal("bottom", game.Scene.Pointer.HitTest(new Vector2(360, 470), out _)?.Name);
        game.Frame(new Vector2(360, 470));

        Assert.Empty(clicked);
        // The drag covers 70 units, but the first 10, up to y 410, go to the threshold. The other
        // 60 scroll the content, out of a range of 1000 - 300 = 700.
        Assert.Equal(60f / 700, scroll.VerticalNormalizedPosition, 1e-4f);
    }
}
