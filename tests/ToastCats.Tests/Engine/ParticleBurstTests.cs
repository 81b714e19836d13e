/*
 * Counts the pictures a looping burst draws as it is played and stopped, by drawing it into a
 * renderer that only counts. The host's frames move the burst on; Drawn looks at it between them.
 */
using System.Numerics;
using ToastCats.Engine.Effects;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Tests.Engine;

/// <summary>A looping burst keeps sending particles while it plays; stopped, the last ones fade and no more come.</summary>
public class ParticleBurstTests
{
    sealed class CountingRenderer : IRenderer
    {
        public int Pictures;
        public void DrawPicture(string name, Rect dest, float rotation, Rgba tint, Rect source) => Pictures++;
        public void FillRoundedRect(Rect rect, float radius, Rgba color) { }
        public void StrokeRoundedRect(Rect rect, float radius, float width, Rgba color) { }
        public void DrawText(IReadOnlyList<string> lines, Rect box, float size, Rgba color, TextAlign align, float lineSpacing) { }
        public void PushClip(Rect rect) { }
        public void PopClip() { }
        public Vector2 MeasureText(string text, float size) => Vector2.Zero;
    }

    /// <summary>
    /// A new renderer for each call makes the count that of a single draw, not a running total.
    /// </summary>
    static int Drawn(ParticleBurst burst)
    {
        var renderer = new CountingRenderer();
        burst.Draw(renderer);
        return renderer.Pictures;
    }

    [Fact]
    public void A_looping_burst_plays_on_request_goes_on_past_one_lifetime_and_ends_within_one_after_stop_even_when_stopped_early()
    {
        ParticleBurst burst = null!;
        var host = new TinyHost(s => burst = s.Create("hearts").Add(new ParticleBurst("heart", 8) { Looping = true, PlayOnStart = false, Lifetime = 1 }));
        host.Frames(30);
        Assert.Equal(0, Drawn(burst));

        burst.Play();
        host.Frames(150);
        // The upper bound is the burst's own eight particles: looping sends them out again and
        // adds no more.
        Assert.InRange(Drawn(burst), 1, 8);

        burst.Stop();
        // At 60 frames a second, 61 frames are just over the lifetime of one second, so even a
        // particle sent out right before the stop has faded.
        host.Frames(61);
        Assert.Equal(0, Drawn(burst));
        host.Frames(120);
        Assert.Equal(0, Drawn(burst));

        // Stopped before every particle was first sent out: the rest never go.
        burst.Play();
        host.Frames(10);
        burst.Stop();
        host.Frames(61);
        Assert.Equal(0, Drawn(burst));
    }
}
