using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Ui;

/// <summary>Every text of the layouts against the colour drawn behind it.</summary>
public class ContrastTests
{
    static double Luminance(Rgba c)
    {
        static double Channel(byte v)
        {
            double s = v / 255.0;
            return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    static double Ratio(Rgba a, Rgba b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>The panel drawn last under the label's centre: its own box, then what was drawn before it, up the tree.</summary>
    static (string Name, Rgba Color)? Behind(SceneObject label)
    {
        var centre = label.WorldRect.Center;
        for (var child = label; child.Parent is not null; child = child.Parent)
        {
            var parent = child.Parent;
            var before = parent.Children.Select((o, i) => (o, i)).OrderBy(p => p.o.Order).ThenBy(p => p.i).Select(p => p.o)
                .TakeWhile(o => o != child).Where(o => o.Active == child.Active).Reverse();
            foreach (var sibling in before)
                foreach (var o in sibling.SelfAndDescendants().Reverse())
                    if (o.ActiveInHierarchy == sibling.ActiveInHierarchy && o.GetComponent<Panel>() is { } p && o.WorldRect.Contains(centre)) return (o.Path, p.Color);
            if (parent.GetComponent<Panel>() is { } own && parent.WorldRect.Contains(centre)) return (parent.Path, own.Color);
        }
        return null;
    }

    // Texts that stand on a picture rather than a panel, with the picture's colour behind them (the darker
    // end where it shades). The title's loading text takes the start button's place, never both.
    static readonly Dictionary<string, Rgba> OnPictures = new()
    {
        ["counterView/buyCoinObj/buyCoinText"] = Rgba.Hex("#fff2d6"), // price_badge
        ["feverAlert"] = Rgba.Hex("#a6d6f2"),                          // the sky in the shop window
        ["notifyPanel/questText"] = Rgba.Hex("#fff6e6"),               // quest_panel
        ["titleView/titleName"] = Rgba.Hex("#ffd8c0"),                 // bg_pattern
        ["titleView/verText"] = Rgba.Hex("#ffd8c0"),
        ["titleView/dataLoadingTextObj"] = Rgba.Hex("#ffd8c0"),
    };

    [Fact]
    public void Every_text_of_the_layouts_stands_out_from_what_is_behind_it()
    {
        using var game = new HeadlessGame();
        game.UntilShown("startBtn");
        var failures = new List<string>();
        foreach (var label in game.Scene.AllComponents.OfType<Label>())
        {
            var path = label.Object.Path;
            Rgba back;
            if (OnPictures.TryGetValue(path, out var known)) back = known;
            else if (Behind(label.Object) is { } panel) back = panel.Color;
            else { failures.Add($"{path}: nothing known behind it"); continue; }
            // Large text (40 canvas units and up, 30 px or more in the window) needs 3:1, the rest 4.5:1.
            double need = label.Size >= 40 ? 3 : 4.5, ratio = Ratio(label.Color, back);
            if (ratio < need) failures.Add($"{path}: {ratio:F2} < {need}");
        }
        Assert.Empty(failures);
    }

    // What a focused control stands on: the title's pattern, the cream cards, the paper chips, the counter's
    // wood from its light top to its shaded foot, the buttons' faces and the dimmed backdrop over the shop.
    [Theory]
    [InlineData("#ffd8c0")]
    [InlineData("#fff6e8")]
    [InlineData("#efe0c8")]
    [InlineData("#c98e5a")]
    [InlineData("#835c3a")]
    [InlineData("#d9a873")]
    [InlineData("#b34d25")]
    [InlineData("#287560")]
    [InlineData("#b53a55")]
    [InlineData("#5b4030")]
    public void The_focus_ring_stands_out_from_what_is_behind_it(string behind)
    {
        var ring = new FocusRing();
        var back = Rgba.Hex(behind);
        double best = Math.Max(Ratio(ring.Outer, back), Ratio(ring.Inner, back));
        Assert.True(best >= 3, $"{best:F2}:1 on {behind}");
        // And the two rings stand out from each other, so the ring reads as one edge on any colour.
        Assert.True(Ratio(ring.Outer, ring.Inner) >= 3);
    }
}
