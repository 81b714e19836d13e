/*
 * Describes how a cat guest is assembled, as a template that GameScene hands to the cat
 * controller. The callback in Create builds the child objects first, then adds BittenToast,
 * CatLife and CatGuest, which receive references to those children and to each other. The wish
 * bubble, plate and verdict marks start hidden. Layer positions are measured on the picture from
 * its top left and turned into offsets from its centre by subtracting 170, half its size.
 */
using System.Numerics;
using ToastCats.Engine.Animation;
using ToastCats.Engine.Effects;
using ToastCats.Engine.Physics;
using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;
using ToastCats.Game.Gameplay.Serving;
using ToastCats.Game.Ui;

namespace ToastCats.Game.Scenes;

/// <summary>
/// The cat guest: its picture in layers (tail, body, eyes), wish bubble, plate, verdict marks,
/// motions and trigger area.
/// </summary>
static class GuestTemplate
{
    // Where the guest's layers sit on its 340 × 340 picture; PictureBook.CatEyeBand, CatTailTop and
    // CatTailPivot draw them so, and a test keeps the two in step.
    public static readonly Rect EyeBand = new(100, 92, 140, 100);
    /// <summary>
    /// The tail layer runs from here to the picture's bottom, so it is 340 - 170 = 170 high.
    /// </summary>
    public const float TailTop = 170;
    /// <summary>
    /// The divisor 170 is the tail layer's height, so it has to change along with TailTop.
    /// </summary>
    public static readonly Vector2 TailPivot = new(0.5f, 148 / 170f);

    /// <summary>
    /// Reduced motion changes three things here: the arrival gains a fade, the like mark loses its
    /// sparkles, and CatLife is told of it.
    /// </summary>
    public static ObjectTemplate Create(bool reduceMotion, bool arrivalHeard = true) => new("catGuest", guest =>
    {
        guest.Size = new Vector2(340, 340);
        var anim = guest.Add(new Animator());
        var arrive = new AnimClip("CatMotionIn").Move(new Vector2(560, 0), Vector2.Zero, 0.9f).Rotate(-6, 0, 0.9f, 0, Ease.OutBack);
        // With less motion the walk in is cut, so the cat fades in where it will stand.
        if (reduceMotion) arrive.Fade(0, 1, 0.45f);
        anim.Add(arrive);
        // Leaves to the left, the side opposite the one it came in from.
        anim.Add(new AnimClip("CatMotionOut").Move(Vector2.Zero, new Vector2(-600, 0), 0.6f, 0, Ease.InQuad));
        guest.Add(new TriggerArea { Inset = new Vector2(70, 50) });

        var body = Layout.Obj(guest, "catBody", 0, 0, 340, 340);
        // The centre works out as 170 + 85 - 170 = 85, which puts the layer over the lower half of
        // the picture.
        var tail = Layout.Pic(body, "catTail", null, 0, TailTop + (340 - TailTop) / 2 - 170, 340, 340 - TailTop);
        tail.RotationPivot = TailPivot;
        var sprite = Layout.Pic(body, "catSprite", null, 0, 0, 340, 340);
        // A child of the sprite, so the eyes follow it. The band's centre becomes x 100 + 70 - 170
        // = 0 and y 92 + 50 - 170 = -28.
        var eyes = Layout.Pic(sprite.Object, "catEyes", null, EyeBand.X + EyeBand.Width / 2 - 170, EyeBand.Y + EyeBand.Height / 2 - 170,
            EyeBand.Width, EyeBand.Height);

        var bubble = Layout.Pic(guest, "likeBoxObj", "like_box", 185, -215, 260, 200).Object;
        bubble.Add(new PopOnShow());
        bubble.SetActive(false);
        // Two toppings lie side by side on the slice, so both pictures show whole.
        var likeM = Layer(bubble, "likeMItemSprite", 0, -14, 0.72f);
        var likeT1 = Layer(bubble, "likeT1ItemSprite", -30, -18, 0.72f);
        var likeT2 = Layer(bubble, "likeT2ItemSprite", 30, -10, 0.72f);
        // The pictures are switched off one by one, apart from the bubble, so a wish layer shows
        // only when both it and the bubble are on.
        foreach (var layer in new[] { likeM, likeT1, likeT2 }) layer.Enabled = false;

        var plate = Layout.Obj(guest, "plateObj", 0, 150, 240, 170);
        Layout.Pic(plate, "plate", "plate", 0, 45, 240, 80);
        // Unlike the wish layers these stay enabled; hiding the plate hides them.
        var eatenM = Layer(plate, "completeMItemSprite", 0, -20, 0.8f);
        var eatenT1 = Layer(plate, "completeT1ItemSprite", -34, -24, 0.8f);
        var eatenT2 = Layer(plate, "completeT2ItemSprite", 34, -16, 0.8f);
        plate.SetActive(false);

        var marks = Layout.Obj(guest, "heartObj", -150, -150, 120, 110);
        var like = Mark(marks, "heart_like", withSparkles: !reduceMotion);
        var bad = Mark(marks, "heart_bad", withSparkles: false);
        var normal = Mark(marks, "heart_normal", withSparkles: false);
        // The group and each mark in it are hidden separately, so both must be active for a
        // verdict to show.
        marks.SetActive(false);

        // Works on the same three pictures that CatGuest gets below, and must exist before
        // CatLife, which takes it.
        var toast = plate.Add(new BittenToast { bread = eatenM, first = eatenT1, second = eatenT2 });
        var life = guest.Add(new CatLife { body = body, sprite = sprite, tail = tail, eyes = eyes, motion = anim, toast = toast, reduceMotion = reduceMotion });
        guest.Add(new CatGuest
        {
            catSprite = sprite,
            life = life,
            eatSource = GameSounds.Chew,
            likeBoxObj = bubble,
            likeMItemSprite = likeM,
            likeT1ItemSprite = likeT1,
            likeT2ItemSprite = likeT2,
            plateObj = plate,
            completeMItemSprite = eatenM,
            completeT1ItemSprite = eatenT1,
            completeT2ItemSprite = eatenT2,
            heartObj = marks,
            heart_like = like,
            heart_bad = bad,
            heart_normal = normal,
            showSource = arrivalHeard ? GameSounds.CatIn : null,
            likeSound = GameSounds.Like,
            normalSound = GameSounds.Normal,
            badSound = GameSounds.Bad,
        });
    });

    /// <summary>
    /// The scale applies to a 220 × 160 picture, so 0.8 gives 176 × 128. No picture is set yet.
    /// </summary>
    static Image Layer(SceneObject parent, string name, float x, float y, float scale) =>
        Layout.Pic(parent, name, null, x, y, 220 * scale, 160 * scale);

    /// <summary>
    /// The picture's name also names the object. The sparkles hang under the mark, so they become
    /// active together with it.
    /// </summary>
    static SceneObject Mark(SceneObject parent, string picture, bool withSparkles)
    {
        var mark = Layout.Pic(parent, picture, picture, 0, 0, 120, 110).Object;
        mark.Add(new PopOnShow());
        if (withSparkles) Layout.Obj(mark, "sparkles", 0, 0, 0, 0).Add(new ParticleBurst("sparkle", 14) { Speed = 320, Gravity = 500 });
        mark.SetActive(false);
        return mark;
    }
}
