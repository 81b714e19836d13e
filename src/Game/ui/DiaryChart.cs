using System.Globalization;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// The diary's chart of the last days played: a bar of the guests of each day, with its number above it
/// and the day of the month below, and a line of the coins earned drawn over the bars in dots. The
/// numbers lie over the line, each on a patch of the chart's paper, so the line never runs through one.
/// </summary>
public sealed class DiaryChart : Component, IDrawable
{
    public static readonly Rgba BarColor = Rgba.Hex("#7cc39a");
    public static readonly Rgba LineColor = Rgba.Hex("#e0892f");
    public static readonly Rgba AxisColor = Rgba.Hex("#c9ae8c");
    public static readonly Rgba TextColor = Rgba.Hex("#5a3b2c");
    static readonly Rgba Patch = Rgba.Hex("#efe0c8");
    // The least size whose capitals stay 14 px high in the smallest window; the room below the axis and above the tallest bar holds a line of it.
    const float LabelSize = 29, Bottom = 38, Top = 36;

    /// <summary>The days shown, oldest first.</summary>
    public IReadOnlyList<DiaryDay> Days { get; set; } = [];

    public void Draw(IRenderer renderer)
    {
        var r = Object.WorldRect;
        float s = Object.WorldScale.Y;
        if (r.Width <= 0 || r.Height <= 0 || s <= 0) return;
        float alpha = Object.WorldAlpha;
        float baseY = r.Y + r.Height - Bottom * s, height = r.Height - (Bottom + Top) * s;
        renderer.FillRoundedRect(new Rect(r.X, baseY, r.Width, 3 * s), 1.5f * s, AxisColor.WithAlpha(alpha));
        if (Days.Count == 0) return;
        float slot = r.Width / Math.Max(Days.Count, 7);
        int mostGuests = Math.Max(1, Days.Max(d => d.guests));
        int mostCoins = Math.Max(1, Days.Max(d => d.coins_earned));
        var points = new (float X, float Y)[Days.Count];
        for (int i = 0; i < Days.Count; i++)
        {
            var day = Days[i];
            float x = r.X + slot * (i + 0.5f), bar = height * day.guests / mostGuests, w = slot * 0.56f;
            if (bar > 0) renderer.FillRoundedRect(new Rect(x - w / 2, baseY - bar, w, bar), Math.Min(8 * s, w / 2), BarColor.WithAlpha(alpha));
            Text(renderer, DayOfMonth(day.date), x, baseY + Bottom / 2 * s, slot, s, alpha, false);
            points[i] = (x, baseY - height * day.coins_earned / mostCoins);
        }
        for (int i = 1; i < points.Length; i++) Dotted(renderer, points[i - 1], points[i], s, alpha);
        foreach (var (x, y) in points) Dot(renderer, x, y, 7 * s, LineColor.WithAlpha(alpha));
        for (int i = 0; i < Days.Count; i++)
        {
            float bar = height * Days[i].guests / mostGuests;
            Text(renderer, Days[i].guests.ToString(CultureInfo.InvariantCulture), points[i].X, baseY - bar - Top / 2 * s, slot, s, alpha, true);
        }
    }

    static void Text(IRenderer renderer, string text, float x, float y, float width, float s, float alpha, bool onPatch)
    {
        float size = LabelSize * s, half = size * 0.6f;
        if (onPatch)
        {
            float w = renderer.MeasureText(text, size).X + 8 * s;
            renderer.FillRoundedRect(new Rect(x - w / 2, y - half, w, 2 * half), half, Patch.WithAlpha(alpha));
        }
        renderer.DrawText([text], new Rect(x - width / 2, y - half, width, 2 * half), size, TextColor.WithAlpha(alpha), TextAlign.Center, 1);
    }

    // Close-set dots read as a soft line, and need nothing but the renderer's rounded fill.
    static void Dotted(IRenderer renderer, (float X, float Y) a, (float X, float Y) b, float s, float alpha)
    {
        float length = MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Y - a.Y) * (b.Y - a.Y));
        int steps = Math.Max(1, (int)(length / (2.5f * s)));
        for (int k = 0; k <= steps; k++)
            Dot(renderer, a.X + (b.X - a.X) * k / steps, a.Y + (b.Y - a.Y) * k / steps, 2.6f * s, LineColor.WithAlpha(alpha));
    }

    static void Dot(IRenderer renderer, float x, float y, float radius, Rgba color) =>
        renderer.FillRoundedRect(new Rect(x - radius, y - radius, 2 * radius, 2 * radius), radius, color);

    static string DayOfMonth(string date) => date.Length == 10 ? date[8..].TrimStart('0') : "";
}
