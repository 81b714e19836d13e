using System.Numerics;

namespace ToastCats.Engine.Input;

/// <summary>
/// A component that takes pointer presses on its object's box (buttons, sliders,
/// scroll views, and images that block what lies under them).
/// </summary>
public interface IPointerTarget
{
    /// <summary>False lets presses fall through to what lies underneath.</summary>
    bool TakesPointer { get; }
    /// <summary>Takes presses only to keep them from what lies under it (a popup's card, a panel).</summary>
    bool Covers => false;
    void OnPointerDown(Vector2 point) { }
    void OnPointerDrag(Vector2 point) { }
    /// <param name="over">whether the pointer is still over the object that took the press</param>
    void OnPointerUp(Vector2 point, bool over) { }
}
