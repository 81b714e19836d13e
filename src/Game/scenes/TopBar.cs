using System.Numerics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>The level badge, the heart and coin displays with the debt marker, and the experience bar.</summary>
sealed class TopBar
{
    /// <summary>
    /// The null! values only quiet the compiler: these fields are null until Build fills them, so
    /// take a TopBar from Build and do not construct one directly.
    /// </summary>
    public Label lvText = null!, heart_text = null!, coin_text = null!;
    public SceneObject minusObj = null!, expBarRect = null!, heartIcon = null!, coinIcon = null!;

    public static TopBar Build(SceneObject root, PlatformServices services)
    {
        bool reduceMotion = services.ReduceMotion;
        var bar = new TopBar();
        // Solid, so the curtain rod behind it does not show through as an empty bar. The level, hearts
        // and coins in its first row; the level bar with the hearts the next level wants in its second.
        var top = Layout.Obj(root, "topBar", 360, 72, 700, 124, order: 20);
        top.Add(new Panel(Layout.Cream, 40));
        const float Row = -22, BarRow = 40;

        var badge = Layout.Box(top, "lvBadge", -270, Row, 120, 66, Layout.Mint, 33).Object;
        Layout.Text(badge, "lvCaption", "Lv", -26, 0, 50, 50, 29, Layout.Cream);
        bar.lvText = Layout.Text(badge, "lvText", "1", 20, 0, 60, 60, 34, Layout.Cream);

        // Each landing heart or coin bumps its icon.
        bar.heartIcon = Layout.Pic(top, "heartIcon", "icon_heart", -150, Row, 56, 56).Object;
        bar.heartIcon.Add(new Bump { reduceMotion = reduceMotion });
        bar.heart_text = Layout.Text(top, "heart_text", "0", -50, Row, 140, 60, 34, Layout.Ink, Engine.Rendering.TextAlign.Left);
        bar.heart_text.Object.Add(new CountUp { label = bar.heart_text, reduceMotion = reduceMotion });

        bar.coinIcon = Layout.Pic(top, "coinIcon", "icon_coin", 90, Row, 56, 56).Object;
        bar.coinIcon.Add(new Bump { reduceMotion = reduceMotion });
        bar.coin_text = Layout.Text(top, "coin_text", "60", 190, Row, 140, 60, 34, Layout.Ink, Engine.Rendering.TextAlign.Left);
        bar.coin_text.Object.Add(new CountUp { label = bar.coin_text, reduceMotion = reduceMotion });
        // The minus is drawn, not a glyph, so no font can leave it out; the amount owed follows it.
        var minus = Layout.Box(top, "minusObj", 302, Row, 88, 48, Layout.Rose, 24);
        Layout.Box(minus.Object, "minusSign", -22, 0, 18, 5, Layout.Cream, 2);
        var debt = Layout.Text(minus.Object, "debtText", "", 12, -1, 50, 44, 29, Layout.Cream);
        // Under the bar, on the wall, how far the shop is from closing.
        var warnTag = Layout.Box(minus.Object, "debtWarnObj", -122, 110, 340, 42, Layout.Cream, 21).Object;
        var warn = Layout.Text(warnTag, "debtWarnText", "", 0, 0, 328, 40, 29, Layout.Rose);
        warn.MaxLines = 1;
        warn.MinSize = 29;
        var marker = minus.Object.Add(new DebtMarker { debtText = debt, warnText = warn });
        services.Strings.RequestText("LocaleData", "ui-debt-left").OnCompleted(r => marker.leftText = r.Value ?? "");
        services.Strings.RequestText("LocaleData", "ui-debt-closing").OnCompleted(r => marker.closingText = r.Value ?? "");
        minus.Object.SetActive(false);
        bar.minusObj = minus.Object;

        // The bar's width is the share of the level out of the canvas's width (MixController); drawn
        // scaled into its track.
        const float TrackW = 400, TrackH = 24;
        Layout.Box(top, "expBarTrack", -130, BarRow, TrackW, TrackH, Layout.Paper, TrackH / 2);
        var scaled = Layout.Obj(top, "expBarScale", -130 - TrackW / 2, BarRow, 0, 0);
        scaled.Scale = new Vector2(TrackW / 720, TrackH / 6.5f);
        var exp = Layout.Obj(scaled, "expBarRect", 0, 0, 0, 6.5f);
        exp.Pivot = new Vector2(0, 0.5f);
        exp.Add(new Panel(Layout.Rose, 3.25f));
        bar.expBarRect = exp;
        var left = Layout.Text(top, "expLeftText", "", 210, BarRow, 260, 44, 29, Layout.Ink, Engine.Rendering.TextAlign.Left);
        left.Wrap = false;
        left.MinSize = 29;
        var toNext = left.Object.Add(new HeartsToNextLevel { label = left });
        services.Strings.RequestText("LocaleData", "ui-exp-left").OnCompleted(r => toNext.leftText = r.Value ?? toNext.leftText);
        services.Strings.RequestText("LocaleData", "ui-exp-top").OnCompleted(r => toNext.topText = r.Value ?? "");
        return bar;
    }
}
