using System.Numerics;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Input;
using ToastCats.Engine.Scenes;

namespace ToastCats.Engine.Widgets;

/// <summary>
/// Calls its handler when tapped: pressed and released over the object. Inside a scroll
/// view, a press that moves further than a small distance scrolls instead.
/// </summary>
public sealed class Button(Action onClick) : Component, IPointerTarget
{
    const float DragThreshold = 14f;
    Vector2 downPoint, lastPoint, restScale;
    bool pressed, scrolling;

    public Action OnClick { get; set; } = onClick;
    public bool Interactable { get; set; } = true;
    public bool TakesPointer => Interactable;

    public void OnPointerDown(Vector2 point)
    {
        pressed = true;
        scrolling = false;
        downPoint = lastPoint = point;
        restScale = Object.Scale;
        Object.Scale = restScale * 0.95f;
    }

    public void OnPointerDrag(Vector2 point)
    {
        var scroll = FindScrollView();
        if (!scrolling && scroll is not null && Vector2.Distance(point, downPoint) > DragThreshold)
        {
            scrolling = true;
            Object.Scale = restScale;
        }
        if (scrolling) scroll?.DragBy(point.Y - lastPoint.Y);
        lastPoint = point;
    }

    public void OnPointerUp(Vector2 point, bool over)
    {
        if (!pressed) return;
        pressed = false;
        Object.Scale = restScale;
        // The router judged the release on the shrunk press pose; judge it again at rest size.
        over = over || (Object.ActiveInHierarchy && Scene.Pointer.HitTest(point, out _) == Object);
        if (over && !scrolling && Interactable) Pressed();
    }

    /// <summary>Drops a press in progress: the button is back at its rest size and the release clicks nothing.</summary>
    public void CancelPress()
    {
        if (!pressed) return;
        pressed = false;
        Object.Scale = restScale;
    }

    /// <summary>Presses the button without the pointer (a key, a gamepad): its handler runs when it takes presses.</summary>
    public void Click()
    {
        if (Interactable && Object.ActiveInHierarchy) Pressed();
    }

    // One line a press, the way a tap or a key reached it: the log then shows what the player did
    // before a fault, and a test driving the real window sees its press land.
    void Pressed()
    {
        Log.Debug($"press {Object.Parent?.Name}/{Object.Name}");
        OnClick();
    }

    ScrollView? FindScrollView()
    {
        for (var o = Object.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<ScrollView>() is { } s) return s;
        return null;
    }
}
