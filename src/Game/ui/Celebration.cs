/*
 * Each time the object is enabled, OnEnabled sends one burst per confetti picture and one of
 * hearts through Burst, unless reduceMotion is set.
 */
using ToastCats.Engine.Effects;
using ToastCats.Engine.Scenes;

namespace ToastCats.Game.Ui;

/// <summary>Bursts confetti and hearts out of its object each time it is shown (the level-up).</summary>
public sealed class Celebration : Component
{
    static readonly string[] Confetti = ["confetti_pink", "confetti_mint", "confetti_gold"];
    public bool reduceMotion;

    public override void OnEnabled()
    {
        if (reduceMotion) return;
        foreach (var piece in Confetti) Burst(new ParticleBurst(piece, 14) { Speed = 640, Gravity = 420, Lifetime = 1.4f, ParticleSize = 26 });
        Burst(new ParticleBurst("icon_heart", 10) { Speed = 480, Gravity = 300, Lifetime = 1.4f, ParticleSize = 44 });
    }

    void Burst(ParticleBurst burst)
    {
        // Each burst needs its own object, because RemoveParticle destroys the one it sits on, 1.5
        // s after starting and so just past the 1.4 s lifetime.
        var o = Scene.Create("confetti", Object);
        o.Position = new System.Numerics.Vector2(0, -Object.Size.Y / 4);
        o.Add(burst);
        o.Add(new RemoveParticle());
    }
}
