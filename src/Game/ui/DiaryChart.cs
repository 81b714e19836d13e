using System.Globalization;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;
using ToastCats.Game.State;

namespace ToastCats.Game.Ui;

/// <summary>
/// The diary's chart of the last days played: a bar of the guests of each day, with its number above it
/// and the day of the month below, and a line of the coins earned drawn over the bars in dots.
/// </summary>
public sealed class DiaryChart : Component, IDrawable
{
    public static readonly Rgba BarColor = Rgba.Hex("#7cc39a");
    public static readonly Rgba LineColor = Rgba.Hex("#e0892f");
    public static readonly Rgba AxisColor = Rgba.Hex("#c9ae8c");
    public static readonly Rgba TextColor = Rgba.Hex("#5a3b2c");
    const float LabelSize = 20, Bottom = 30, Top = 30;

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
            Text(renderer, day.guests.ToString(CultureInfo.InvariantCulture), x, baseY - bar - 14 * s, slot, s, alpha);
            Text(renderer, DayOfMonth(day.date), x, baseY + 16 * s, slot, s, alpha);
            points[i] = (x, baseY - height * day.coins_earned / mostCoins);
        }
        for (int i = 1; i < points.Length; i++) Dotted(renderer, points[i - 1], points[i], s, alpha);
        foreach (var (x, y) in points) Dot(renderer, x, y, 7 * s, LineColor.WithAlpha(alpha));
    }

    static void Text(IRenderer renderer, string text, float x, float y, float width, float s, float alpha) =>
        renderer.DrawText([text], new Rect(x - width / 2, y - 12 * s, width, 24 * s), LabelSize * s, TextColor.WithAlpha(alpha), TextAlign.Center, 1);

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
