using System.Numerics;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Widgets;

/// <summary>
/// A ring that keys and gamepads move through the buttons and sliders a tap could reach now:
/// shown, on the canvas and not covered by a popup or panel drawn over them, so an open popup
/// keeps it among its own buttons. <see cref="Press"/> presses the ringed button as a tap
/// would. A press of the pointer takes the ring away. Its object should be drawn last.
/// It is two rings, a dark one outside a light one, so one of them stands out from any colour
/// behind; they follow the control's shape: its panel's corners, or a circle round a picture.
/// </summary>
public sealed class FocusRing : Component, IDrawable
{
    public const float Gap = 4, InnerWidth = 4, OuterWidth = 4;

    public SceneObject? Focused { get; private set; }
    public Rgba Outer { get; set; } = Rgba.Hex("#2a1a12");
    public Rgba Inner { get; set; } = Rgba.Hex("#ffffff");

    /// <summary>The ring is on a control that a tap could reach.</summary>
    public bool Shown => Focused is not null && Reachable(Focused);

    public Slider? FocusedSlider => Shown ? Focused!.GetComponent<Slider>() : null;

    bool Reachable(SceneObject obj) =>
        (obj.GetComponent<Button>() is { Interactable: true, Enabled: true } || obj.GetComponent<Slider>() is { Enabled: true })
        && Scene.Pointer.IsUncovered(obj);

    /// <summary>What the ring can go to, in reading order: by rows from the top, then from the left.</summary>
    public List<SceneObject> Candidates()
    {
        var found = new List<SceneObject>();
        foreach (var c in Scene.AllComponents)
            if (c is Button or Slider && !found.Contains(c.Object) && Reachable(c.Object)) found.Add(c.Object);
        found.Sort((a, b) =>
        {
            Vector2 pa = a.WorldRect.Center, pb = b.WorldRect.Center;
            return MathF.Abs(pa.Y - pb.Y) > 24 ? pa.Y.CompareTo(pb.Y) : pa.X.CompareTo(pb.X);
        });
        return found;
    }

    /// <summary>Puts the ring on the first control, in reading order.</summary>
    public void ShowFirst()
    {
        var all = Candidates();
        Focused = all.Count > 0 ? all[0] : null;
    }

    /// <summary>Moves the ring to the nearest control that way; a ring not shown comes back on the first.</summary>
    public void Move(Vector2 direction)
    {
        if (!Shown)
        {
            ShowFirst();
            return;
        }
        var from = Focused!.WorldRect.Center;
        SceneObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in Candidates())
        {
            var d = c.WorldRect.Center - from;
            float along = Vector2.Dot(d, direction);
            if (c == Focused || along < 1) continue;
            // Ahead and off to the side count alike, so the ring goes to the nearest step that way.
            float score = along + MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (score < bestScore) (best, bestScore) = (c, score);
        }
        if (best is not null) Focused = best;
    }

    /// <summary>Presses the ringed button; false when the ring is not shown on one.</summary>
    public bool Press()
    {
        if (!Shown || Focused!.GetComponent<Button>() is not { } button) return false;
        button.Click();
        return true;
    }

    public void Hide() => Focused = null;

    public override void Update(float frameTime)
    {
        if (Scene.Input.Fire1Pressed) Focused = null;
    }

    public void Draw(IRenderer renderer)
    {
        if (!Shown) return;
        var r = Focused!.WorldRect;
        float corner = Corner(Focused, r);
        Ring(Gap + InnerWidth, InnerWidth, Inner);
        Ring(Gap + InnerWidth + OuterWidth, OuterWidth, Outer);

        void Ring(float grow, float width, Rgba color) =>
            renderer.StrokeRoundedRect(new Rect(r.X - grow, r.Y - grow, r.Width + 2 * grow, r.Height + 2 * grow), corner + grow, width, color);
    }

    /// <summary>The control's own corner radius: its panel's, or half its shorter side for a picture (the round buttons).</summary>
    static float Corner(SceneObject control, Rect r)
    {
        if (control.GetComponent<Panel>() is { } panel) return panel.CornerRadius * control.WorldScale.Y;
        return control.GetComponent<Image>() is not null ? MathF.Min(r.Width, r.Height) / 2 : 0;
    }
}
