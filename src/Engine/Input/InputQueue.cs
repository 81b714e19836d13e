using System.Numerics;

namespace ToastCats.Engine.Input;

/// <summary>
/// Button presses and releases and back-key presses in the order the devices reported
/// them, collected as they arrive rather than sampled once a frame. A frame takes at most
/// one button change, so a click quicker than a frame becomes a press in one frame and a
/// release in the next, each where it happened; and each back press counts in a frame of its own.
/// </summary>
public sealed class InputQueue
{
    readonly Queue<(bool Back, bool Down, Vector2 At)> events = new();

    public int Count => events.Count;

    /// <summary>The primary button went down or up at this point, in canvas units.</summary>
    public void Button(bool down, Vector2 at) => events.Enqueue((false, down, at));

    public void Back() => events.Enqueue((true, false, default));

    /// <summary>Takes one frame's events: in order, up to a second button change or a second back press.</summary>
    internal void TakeFrame(ref bool held, ref Vector2 pointer, out bool back)
    {
        back = false;
        bool button = false;
        while (events.TryPeek(out var e) && !(e.Back ? back : button))
        {
            events.Dequeue();
            if (e.Back)
            {
                back = true;
                continue;
            }
            button = true;
            held = e.Down;
            pointer = e.At;
        }
    }
}
