using System.Numerics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>The level badge, the heart and coin displays with the debt marker, and the experience bar.</summary>
sealed class TopBar
{
    public Label lvText = null!, heart_text = null!, coin_text = null!;
    public SceneObject minusObj = null!, expBarRect = null!, heartIcon = null!, coinIcon = null!;

    public static TopBar Build(SceneObject root, GameServices services)
    {
        bool reduceMotion = services.ReduceMotion;
        var bar = new TopBar();
        var top = Layout.Obj(root, "topBar", 360, 62, 700, 96, order: 20);
        top.Add(new Panel(Layout.Cream.WithAlpha(0.92f), 44));

        var badge = Layout.Box(top, "lvBadge", -270, 0, 120, 70, Layout.Mint, 35).Object;
        Layout.Text(badge, "lvCaption", "Lv", -26, 0, 50, 50, 26, Layout.Cream);
        bar.lvText = Layout.Text(badge, "lvText", "1", 20, 0, 60, 60, 34, Layout.Cream);

        // Each landing heart or coin bumps its icon.
        bar.heartIcon = Layout.Pic(top, "heartIcon", "icon_heart", -150, 0, 56, 56).Object;
        bar.heartIcon.Add(new Bump { reduceMotion = reduceMotion });
        bar.heart_text = Layout.Text(top, "heart_text", "0", -50, 0, 140, 60, 34, Layout.Ink, Engine.Rendering.TextAlign.Left);
        bar.heart_text.Object.Add(new CountUp { label = bar.heart_text, reduceMotion = reduceMotion });

        bar.coinIcon = Layout.Pic(top, "coinIcon", "icon_coin", 90, 0, 56, 56).Object;
        bar.coinIcon.Add(new Bump { reduceMotion = reduceMotion });
        bar.coin_text = Layout.Text(top, "coin_text", "60", 190, 0, 140, 60, 34, Layout.Ink, Engine.Rendering.TextAlign.Left);
        bar.coin_text.Object.Add(new CountUp { label = bar.coin_text, reduceMotion = reduceMotion });
        // The minus is drawn, not a glyph, so no font can leave it out; the amount owed follows it.
        var minus = Layout.Box(top, "minusObj", 302, 0, 88, 48, Layout.Rose, 24);
        Layout.Box(minus.Object, "minusSign", -22, 0, 18, 5, Layout.Cream, 2);
        var debt = Layout.Text(minus.Object, "debtText", "", 12, -1, 50, 44, 28, Layout.Cream);
        // Under it, on the wall, how far the shop is from closing.
        var warnTag = Layout.Box(minus.Object, "debtWarnObj", -62, 78, 236, 36, Layout.Cream, 18).Object;
        var warn = Layout.Text(warnTag, "debtWarnText", "", 0, 0, 224, 32, 21, Layout.Rose);
        warn.MaxLines = 1;
        warn.MinSize = 16;
        var marker = minus.Object.Add(new DebtMarker { debtText = debt, warnText = warn });
        services.Strings.RequestText("LocaleData", "ui-debt-left").OnCompleted(r => marker.leftText = r.Value ?? "");
        services.Strings.RequestText("LocaleData", "ui-debt-closing").OnCompleted(r => marker.closingText = r.Value ?? "");
        minus.Object.SetActive(false);
        bar.minusObj = minus.Object;

        Layout.Box(root, "expBarTrack", 360, 118, 720, 6.5f, Layout.Shade(Layout.Cream), order: 20);
        var exp = Layout.Obj(root, "expBarRect", 0, 118, 0, 6.5f, order: 21);
        exp.Pivot = new Vector2(0, 0.5f);
        exp.Add(new Panel(Layout.Rose, 3));
        bar.expBarRect = exp;
        return bar;
    }
}
