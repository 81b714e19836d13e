using System.Numerics;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Physics;

/// <summary>
/// A 2D trigger area: the object's box, optionally shrunk or grown by <see cref="Inset"/>.
/// Components of the same object that implement <see cref="ITriggerListener"/> hear
/// when another area starts to overlap it; once per contact, until the two part again.
/// </summary>
public sealed class TriggerArea : Component
{
    /// <summary>Canvas units taken off each side of the object's box (negative grows it).</summary>
    public Vector2 Inset { get; set; }

    public Rect Bounds
    {
        get
        {
            var r = Object.WorldRect;
            return new Rect(r.X + Inset.X, r.Y + Inset.Y, r.Width - 2 * Inset.X, r.Height - 2 * Inset.Y);
        }
    }
}
