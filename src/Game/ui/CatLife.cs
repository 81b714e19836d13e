using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Effects;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Ui;

/// <summary>
/// The guest's life around the rules' steps. It walks in, side on, as its arrival carries it; while it waits it
/// breathes, sways its tail, blinks at random and now and then glances at the machine; it chews with
/// crumbs while the toast loses its bites, shows its verdict face for a moment and then waits again, and
/// turns and walks off when it leaves.
/// Times come from the frames and draws from the host's effects generator, so a seeded run repeats. With
/// reduce motion the faces still change, but nothing moves.
/// </summary>
public sealed class CatLife : Component
{
    /// <summary>Holds the tail and the picture: breathing, hops and chewing move it, feet on the counter.</summary>
    public required SceneObject body;
    public required Image sprite, tail, eyes;
    /// <summary>The guest's own animator: while its arrival plays, the cat walks.</summary>
    public required Animator motion;
    /// <summary>The toast on its plate, bitten as the cat eats.</summary>
    public required BittenToast toast;
    public bool reduceMotion;

    const float Tau = MathF.PI * 2, HalfHeight = 170;
    const float BlinkTime = 0.14f, GlanceTime = 1.1f, FaceTime = 1.6f, ChewTime = 2f, JoyHop = 0.45f;
    /// <summary>How long each step of the walk shows; the steps go 1, 2, 3, 2 and round again.</summary>
    public const float StepTime = 0.11f;
    static readonly float[] BiteAt = [0.35f, 0.95f, 1.55f];

    string content = "", number = "";
    string[] steps = [];
    float walked = -1;
    Vector2 bodyRest;
    float age, blinkIn, glanceIn, blinkLeft, glanceLeft, faceLeft, chewing = -1;
    string face = "";

    /// <summary>The face shown: "" for its own, else "blink", "look", "joy", "soso" or "sad".</summary>
    public string Face => blinkLeft > 0 ? "blink" : glanceLeft > 0 ? "look" : face;

    public override void Start()
    {
        bodyRest = body.Position;
        // The guest's picture is "catN"; its layers are named after it ("cattailN", "catjoyN").
        content = sprite.RequestedPicture ?? "";
        number = content.StartsWith("cat", StringComparison.Ordinal) ? content[3..] : "";
        tail.Picture = Known("tail");
        eyes.Enabled = false;
        steps = reduceMotion ? [] : WalkSteps();
        blinkIn = NextBlink();
        glanceIn = NextGlance();
    }

    public override void Update(float frameTime)
    {
        age += frameTime;
        Walk(frameTime);
        Eyes(frameTime);
        if (faceLeft > 0 && (faceLeft -= frameTime) <= 0)
        {
            face = "";
            sprite.Picture = content;
        }
        if (chewing >= 0)
        {
            float before = chewing;
            chewing += frameTime;
            // Crumbs fall as it starts and again halfway.
            if (before < 0.2f && chewing >= 0.2f || before < 1.1f && chewing >= 1.1f) Crumbs();
            for (int i = 0; i < BiteAt.Length; i++)
                if (before < BiteAt[i] && chewing >= BiteAt[i]) toast.bite(i + 1);
            if (chewing >= ChewTime) chewing = -1;
        }
        Pose();
    }

    /// <summary>A toast arrived: the cat chews for the time it eats.</summary>
    public void startChewing()
    {
        chewing = 0;
        EndBlinkAndGlance();
    }

    /// <summary>The verdict's face ("joy", "soso" or "sad"), held for a moment before the cat waits again.</summary>
    public void showVerdict(string verdict)
    {
        chewing = -1;
        EndBlinkAndGlance();
        if (Known(verdict) is not { } picture) return;
        face = verdict;
        faceLeft = FaceTime;
        sprite.Picture = picture;
    }

    /// <summary>
    /// The guest's object goes at once when it leaves; a copy of how it looks walks off the counter
    /// and removes itself.
    /// </summary>
    public void walkOut()
    {
        var walker = Scene.Create("catLeaving", Object.Parent);
        walker.Position = Object.Position;
        var hopper = Scene.Create("leavingBody", walker);
        hopper.Position = body.Position;
        hopper.Scale = body.Scale;
        var leavingTail = Copy(tail, hopper, "leavingTail");
        var leaving = Copy(sprite, hopper, "leavingSprite");
        walker.Add(new WalkOff { hopper = hopper, sprite = leaving, tail = leavingTail, steps = steps });
    }

    /// <summary>The walk's steps, side on ("catwalkN_1" …), while the arrival carries the cat in; its own self once it stands.</summary>
    void Walk(float frameTime)
    {
        if (steps.Length == 0) return;
        if (Walking)
        {
            sprite.Picture = Step(steps, walked = MathF.Max(0, walked) + frameTime);
            tail.Enabled = false;
        }
        else if (walked >= 0)
        {
            walked = -1;
            sprite.Picture = face.Length > 0 ? Known(face) : content;
            tail.Enabled = true;
        }
    }

    /// <summary>The step shown at a time into the walk.</summary>
    public static string Step(string[] steps, float time)
    {
        int i = (int)(time / StepTime) % 4;
        return steps[i == 3 ? 1 : i];
    }

    string[] WalkSteps()
    {
        string[] names = [$"catwalk{number}_1", $"catwalk{number}_2", $"catwalk{number}_3"];
        return number.Length > 0 && names.All(Scene.Host.Pictures.Has) ? names : [];
    }

    Image Copy(Image from, SceneObject parent, string name)
    {
        var o = Scene.Create(name, parent);
        o.Position = from.Object.Position;
        o.Size = from.Object.Size;
        o.Order = from.Object.Order;
        o.Rotation = from.Object.Rotation;
        return o.Add(new Image(from.Picture) { RotationPivot = from.RotationPivot });
    }

    void Eyes(float frameTime)
    {
        if (blinkLeft > 0 || glanceLeft > 0)
        {
            blinkLeft -= frameTime;
            glanceLeft -= frameTime;
            if (blinkLeft <= 0 && glanceLeft <= 0) eyes.Enabled = false;
            return;
        }
        // Only its own face blinks; it glances only while it waits for its toast.
        if (face.Length > 0) return;
        bool waiting = chewing < 0 && !Walking;
        if (waiting) glanceIn -= frameTime;
        blinkIn -= frameTime;
        if (waiting && glanceIn <= 0)
        {
            glanceIn = NextGlance();
            glanceLeft = GlanceTime;
            ShowEyes("look");
        }
        else if (blinkIn <= 0)
        {
            blinkIn = NextBlink();
            blinkLeft = BlinkTime;
            ShowEyes("blink");
        }
    }

    void ShowEyes(string kind)
    {
        eyes.Picture = Known(kind);
        eyes.Enabled = eyes.Picture is not null;
    }

    void EndBlinkAndGlance()
    {
        blinkLeft = glanceLeft = 0;
        eyes.Enabled = false;
    }

    bool Walking => motion.CurrentState == "CatMotionIn";

    void Pose()
    {
        if (reduceMotion) return;
        float lift = 0, squash, sway;
        if (Walking)
        {
            // A light bob with each step of the walk (three hops where there are no steps to show).
            float bob = steps.Length > 0 ? 3 : 16;
            lift = bob * MathF.Abs(MathF.Sin(age * Tau * (steps.Length > 0 ? 1 / (2 * StepTime) : 1.6f)));
            squash = 0;
            sway = 8 * MathF.Sin(age * Tau * 1.6f);
        }
        else if (chewing >= 0)
        {
            squash = 0.03f * MathF.Max(0, MathF.Sin(chewing * Tau * 2.5f));
            sway = 9 * MathF.Sin(age * Tau / 0.9f);
        }
        else
        {
            squash = -0.015f * MathF.Sin(age * Tau / 3.2f);
            sway = face switch
            {
                "joy" => 12 * MathF.Sin(age * Tau / 0.5f),
                "sad" => 1.5f * MathF.Sin(age * Tau / 4f),
                _ => 6 * MathF.Sin(age * Tau / 2.6f),
            };
            if (face == "joy" && FaceTime - faceLeft < JoyHop) lift = 22 * MathF.Sin((FaceTime - faceLeft) / JoyHop * MathF.PI);
        }
        float sy = 1 - squash, sx = 1 + squash * 0.6f;
        body.Scale = new Vector2(sx, sy);
        body.Position = bodyRest + new Vector2(0, HalfHeight * (1 - sy) - lift);
        tail.Object.Rotation = sway;
    }

    void Crumbs()
    {
        if (reduceMotion) return;
        var burst = Scene.Create("crumbs", Object);
        burst.Position = new Vector2(0, -20);
        burst.Add(new ParticleBurst("crumb", 7) { Speed = 170, Gravity = 650, Lifetime = 0.7f, ParticleSize = 14 });
        burst.Add(new RemoveParticle());
    }

    string? Known(string layer)
    {
        var name = $"cat{layer}{number}";
        return Scene.Host.Pictures.Has(name) ? name : null;
    }

    float NextBlink() => 2f + 3.5f * (float)Scene.Host.EffectsRandom.NextDouble();
    float NextGlance() => 5f + 5f * (float)Scene.Host.EffectsRandom.NextDouble();
}
