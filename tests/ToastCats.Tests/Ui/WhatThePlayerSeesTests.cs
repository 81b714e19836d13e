/*
 * Checks, on the rectangles of real scene objects, that things stand where a player can see, read
 * and tap them. The first-run tests play the dialogue with ToT1 and then step through the Hints
 * table, while the shop tests open a ready-made game. Gap and Measure supply the distances between
 * rectangles and the widths of texts, so no window or font is needed.
 */
using System.Numerics;
using PictureBook = ToastCats.Assets.Pictures.PictureBook;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Shop;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>Layout facts a player sees, checked on the real scene objects.</summary>
public class WhatThePlayerSeesTests
{
    static readonly Rect Canvas = new(0, 0, 720, 1280);

    // The first-run dialogue from the title to the moment the first toast is ready, a hint at a time.
    const string ToT1 = FirstRun.ToFirstLine + """
        tap clickTalkNextBtn
        wait 0.3
        tap clickTalkNextBtn
        wait 1.5
        tap clickTalkNextBtn
        wait 0.3
        tap clickTalkNextBtn
        wait 0.5
        """;

    /// <summary>
    /// Each script starts from the hint before it, so the rows work only in this order. The first
    /// is empty because ToT1 already ends with t1 on the screen.
    /// </summary>
    static readonly (string Hint, string Script, string[] Explains)[] Hints =
    [
        ("t1", "", ["catGuest"]),
        ("t2", "tap t1\nwait 0.5", ["likeBoxObj"]),
        ("t3", "tap t2\ntap openMaterialBtnObj\nwait 0.6", ["materialBoxPanel"]),
        ("t4", "tap material1\nwait 0.3\ntap material6\nwait 0.5", ["mixItemSImg", "mixItemPImg"]),
        ("t5", "tap t4\nwait 0.5", ["makeFoodBtn"]),
        ("t6", "tap t5\ntap makeFoodBtn\nwait 5.5", ["dragPlateObj"]),
    ];

    static float Gap(Rect a, Rect b)
    {
        // On an axis where the two overlap, the distance is 0. Rectangles 30 apart across and 40
        // apart down give 50, and overlapping ones give 0.
        float dx = MathF.Max(0, MathF.Max(a.X - b.Right, b.X - a.Right));
        float dy = MathF.Max(0, MathF.Max(a.Y - b.Bottom, b.Y - a.Bottom));
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    [Fact]
    public void Every_first_run_hint_sits_beside_what_it_explains_inside_the_canvas_and_leaves_the_wish_bubble_free()
    {
        using var game = new HeadlessGame();
        game.Run(ToT1);
        foreach (var (hint, script, explains) in Hints)
        {
            if (script.Length > 0) game.Run(script);
            var h = game.Find(hint);
            Assert.True(h.ActiveInHierarchy, $"{hint} is shown");
            var r = h.WorldRect;
            Assert.True(r.X >= Canvas.X && r.Y >= Canvas.Y && r.Right <= Canvas.Right && r.Bottom <= Canvas.Bottom, $"{hint} {r} inside the canvas");
            // Checked for each hint, even though only t2 explains the bubble, because the player
            // needs to see the wish throughout.
            Assert.False(r.Overlaps(game.Find("likeBoxObj").WorldRect), $"{hint} covers the wish bubble");
            foreach (var name in explains)
            {
                var target = game.Find(name).WorldRect;
                Assert.False(r.Overlaps(target), $"{hint} covers {name}");
                // Not covering the target is only half the rule: a hint more than 100 canvas units
                // away no longer seems to belong to it.
                Assert.True(Gap(r, target) <= 100, $"{hint} is {Gap(r, target)} away from {name}");
            }
        }
    }

    [Fact]
    public void A_tap_during_a_hints_pop_in_lands_where_the_hint_will_stand()
    {
        using var game = new HeadlessGame();
        // Cuts off the last wait, so the game stops just as t1 appears and its pop-in is still
        // running.
        game.Run(ToT1[..ToT1.LastIndexOf("wait 0.5", StringComparison.Ordinal)]);
        var t1 = game.Find("t1");
        // Built from the full size around the centre, as WorldRect would follow the scale of the
        // animation. The presses are aimed 6 inside the far corner, which a hint still small would
        // not reach.
        var rest = new Rect(t1.WorldPosition.X - t1.Size.X / 2, t1.WorldPosition.Y - t1.Size.Y / 2, t1.Size.X, t1.Size.Y);

        // The frame it appeared and the next: a press near its corner already takes it.
        for (int frame = 0; frame < 2; frame++, game.Frames(1))
            Assert.Same(t1, game.Scene.Pointer.HitTest(new Vector2(rest.Right - 6, rest.Bottom - 6), out _));
        game.Run("tap t1");
        Assert.True(game.Find("t2").ActiveInHierarchy);
    }

    [Fact]
    public void The_material_box_shows_which_tab_is_listed_and_its_cells_lie_whole_inside_the_view()
    {
        using var shop = new ReturningGame();
        MaterialTab Tab(string name) => shop.Find(name).GetComponent<MaterialTab>()!;

        shop.OpenBox();
        shop.Game.Frames(1);
        Assert.True(Tab("mixMainTabBtn").IsActive);
        Assert.False(Tab("mixSideTabBtn").IsActive);
        // The player has only the colour to tell the tabs apart, so the flags alone are not
        // enough.
        Assert.NotEqual(Tab("mixMainTabBtn").face.Color, Tab("mixSideTabBtn").face.Color);

        shop.Game.Player.Tap("mixSideTabBtn");
        shop.Game.Frames(2);
        Assert.False(Tab("mixMainTabBtn").IsActive);
        Assert.True(Tab("mixSideTabBtn").IsActive);
        Assert.Equal(Tab("mixSideTabBtn").activeFace, Tab("mixSideTabBtn").face.Color);

        // Two toppings and four locked cells: six, all whole in the view and on the screen.
        var view = shop.Find("mixScrollRect").WorldRect;
        var cells = shop.Find("myMaterialGrid").Children.Where(c => c.ActiveInHierarchy).ToList();
        Assert.Equal(6, cells.Count);
        foreach (var cell in cells)
        {
            var r = cell.WorldRect;
            // The cells are compared with the scroll view itself, so a row cut off at its edge
            // fails even when it is still on the screen.
            Assert.True(r.X >= view.X && r.Right <= view.Right && r.Y >= view.Y && r.Bottom <= view.Bottom, $"{cell.Name} {r} inside {view}");
            Assert.True(r.Bottom <= Canvas.Bottom);
        }
    }

    // A font-free stand-in for the window's font, a little wide of it: Latin letters 0.55 em, Hangul and the rest 1 em.
    static float Measure(string text, float size) => text.Sum(ch => ch < 128 ? 0.55f : 1f) * size;

    [Theory]
    [InlineData("en", 29)] // Green Tea Chocolate Bread
    [InlineData("en", 6)]  // Strawberry Jam
    [InlineData("en", 10)] // Chocolate Syrup
    [InlineData("ko", 29)]
    public void A_long_material_name_takes_at_most_two_lines_at_a_readable_size(string language, int food)
    {
        using var shop = new ReturningGame(language: language, extraFoods: [29, 10]);
        shop.OpenBox();
        // Foods of type S are listed under the second tab, so their cell is looked for only after
        // switching to it.
        if (shop.App.getFoodItem(food)!.type == "S") shop.Game.Player.Tap("mixSideTabBtn");
        shop.Game.Frames(1);
        var name = shop.Find($"material{food}/nameText").GetComponent<Label>()!;
        // The tag must show a display name and not the food's stored one, in Korean as well.
        Assert.NotEqual(shop.App.getFoodItem(food)!.name, name.Text);

        // Lays the text out at the tag's real width, shrinking it as the label itself would.
        var fit = name.Layout(name.Object.Size.X, Measure);

        Assert.InRange(fit.Lines.Length, 1, 2);
        Assert.True(fit.Size >= 29, $"{name.Text} at {fit.Size}");
        // Each line after the first adds size × spacing, and the last needs its own size. Two
        // lines at 30 with a spacing of 1.2 take 36 + 30 = 66.
        Assert.True(fit.Size * name.LineSpacing * (fit.Lines.Length - 1) + fit.Size <= name.Object.Size.Y, "the lines fit the tag's height");
    }

    [Fact]
    public void The_counters_paw_plaque_is_clear_of_the_bake_button_and_its_tap_lies_on_it()
    {
        using var shop = new ReturningGame();
        var counter = shop.Find("counter").WorldRect;
        var e = PictureBook.CounterEmblem;
        // The emblem is given in the units of a 720 × 420 counter picture and is scaled to the
        // counter's place in the scene. On a counter 360 wide, an X of 100 would lie 50 from its
        // left edge.
        var emblem = new Rect(counter.X + e.X * counter.Width / 720, counter.Y + e.Y * counter.Height / 420, e.Width * counter.Width / 720, e.Height * counter.Height / 420);
        Assert.False(emblem.Overlaps(shop.Find("makeFoodBtn").WorldRect), $"plaque {emblem}");
        // The tap area must match exactly, so moving the plaque in the picture means moving the
        // button too.
        Assert.Equal(emblem, shop.Find("pawPlaqueBtn").WorldRect);
    }

    [Fact]
    public void The_debt_marker_draws_a_minus_and_the_amount_owed()
    {
        using var shop = new ReturningGame();
        shop.Game.Run("set coin -7\nraise updateHeartCoin\nframes 1");

        Assert.True(shop.Shown("minusObj"));
        var sign = shop.Find("minusSign");
        Assert.True(sign.ActiveInHierarchy && sign.WorldRect.Width > 0 && sign.WorldRect.Height > 0);
        // The minus is a drawn panel and not a character, which is why the text beside it holds
        // the amount alone.
        Assert.NotNull(sign.GetComponent<Panel>());
        Assert.Equal("7", shop.Find("debtText").GetComponent<Label>()!.Text);

        // No event is raised this time: with the marker already shown, its text has to follow the
        // coins within a frame.
        shop.Game.Run("set coin -31\nframes 1");
        Assert.Equal("31", shop.Find("debtText").GetComponent<Label>()!.Text);
    }
}
