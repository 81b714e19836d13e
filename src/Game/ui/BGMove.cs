using ToastCats.Engine.Scenes;
using ToastCats.Engine.Widgets;

namespace ToastCats.Game.Ui;

/// <summary>Scrolls a repeating picture endlessly: its shown part moves by (_x, _y) a second.</summary>
public sealed class BGMove : Component
{
    public required Image _img;
    public float _x, _y;

    public override void Update(float frameTime)
    {
        var r = _img.Source;
        // Whole turns of the picture look the same; dropping them keeps the numbers small.
        float x = (r.X + _x * frameTime) % 1f, y = (r.Y + _y * frameTime) % 1f;
        _img.Source = r with { X = x, Y = y };
    }
}
