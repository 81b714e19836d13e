using System.Numerics;
using ToastCats.Engine.Rendering;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Effects;

/// <summary>
/// A small burst of pictures flying out from the object's centre, falling, spinning and
/// fading. It draws the particles itself (they are not scene objects); their spread comes
/// from the host's effects generator, so a seeded run looks the same every time. By default it bursts
/// once on its first frame; a looping one keeps sending each faded particle out again from
/// <see cref="Play"/> until <see cref="Stop"/>, which lets those in flight fade. With less motion
/// (<see cref="Hosting.GameHost.ReduceMotion"/>) nothing flies.
/// </summary>
public sealed class ParticleBurst(string picture, int count) : Component, IDrawable
{
    struct Particle { public Vector2 Pos, Vel; public float Age, Life, Angle, Spin, Size; }

    readonly Particle[] particles = new Particle[count];
    bool playing, started;

    public string Picture { get; } = picture;
    public float Speed { get; set; } = 380;
    public float Gravity { get; set; } = 700;
    public float Lifetime { get; set; } = 1.1f;
    public float ParticleSize { get; set; } = 36;
    public bool Looping { get; set; }
    public bool PlayOnStart { get; set; } = true;

    public override void Awake()
    {
        // Nothing shows until the first burst.
        for (int i = 0; i < particles.Length; i++) particles[i].Age = particles[i].Life = 1;
    }

    public override void Start()
    {
        started = true;
        if (PlayOnStart) Play();
    }

    /// <summary>Sends every particle out from the centre; a looping burst spreads their births over one lifetime.</summary>
    public void Play()
    {
        if (started && Scene.Host.ReduceMotion) return;
        playing = true;
        if (!started) { PlayOnStart = true; return; }
        var effectsRandom = Scene.Host.EffectsRandom;
        for (int i = 0; i < particles.Length; i++)
        {
            Launch(ref particles[i], effectsRandom);
            if (Looping) particles[i].Age = -(float)effectsRandom.NextDouble() * Lifetime;
        }
    }

    public void Stop()
    {
        playing = false;
        if (!started) PlayOnStart = false;
        // Those not yet sent out never will be.
        for (int i = 0; i < particles.Length; i++)
            if (particles[i].Age < 0) particles[i].Age = particles[i].Life;
    }

    void Launch(ref Particle p, Random effectsRandom)
    {
        float angle = (float)(effectsRandom.NextDouble() * Math.PI * 2);
        float speed = Speed * (0.45f + 0.55f * (float)effectsRandom.NextDouble());
        p = new Particle
        {
            Vel = new Vector2(MathF.Cos(angle), MathF.Sin(angle) - 0.6f) * speed,
            Life = Lifetime * (0.7f + 0.3f * (float)effectsRandom.NextDouble()),
            Spin = (float)(effectsRandom.NextDouble() * 360 - 180),
            Size = ParticleSize * (0.6f + 0.4f * (float)effectsRandom.NextDouble()),
        };
    }

    public override void Update(float frameTime)
    {
        for (int i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            p.Age += frameTime;
            if (p.Age >= p.Life)
            {
                // A spent particle is not drawn: it moves only when it is launched again.
                if (!Looping || !playing) continue;
                Launch(ref p, Scene.Host.EffectsRandom);
            }
            if (p.Age < 0) continue;
            p.Vel.Y += Gravity * frameTime;
            p.Pos += p.Vel * frameTime;
            p.Angle += p.Spin * frameTime;
        }
    }

    public void Draw(IRenderer renderer)
    {
        var origin = Object.WorldPosition;
        float alpha = Object.WorldAlpha;
        foreach (var p in particles)
        {
            if (p.Age < 0 || p.Age >= p.Life) continue;
            float fade = 1 - p.Age / p.Life;
            var c = origin + p.Pos;
            renderer.DrawPicture(Picture, new Rect(c.X - p.Size / 2, c.Y - p.Size / 2, p.Size, p.Size), p.Angle,
                Rgba.White.WithAlpha(alpha * fade), new Rect(0, 0, 1, 1));
        }
    }
}
