using System.Numerics;

namespace ToastCats.Engine.Input;

/// <summary>
/// Button presses and releases, back-key presses and key presses in the order the devices
/// reported them, collected as they arrive rather than sampled once a frame. A frame takes
/// at most one button change, one back press and one key press, so a click quicker than a
/// frame becomes a press in one frame and a release in the next, each where it happened;
/// and keys typed faster than the frames come one a frame, in the order typed.
/// </summary>
public sealed class InputQueue
{
    enum Kind { Button, Back, Key }

    readonly Queue<(Kind Kind, bool Down, Vector2 At, string? Key)> events = new();

    public int Count => events.Count;

    /// <summary>Forgets what is queued (input that came while the game stood paused).</summary>
    public void Clear() => events.Clear();

    /// <summary>The primary button went down or up at this point, in canvas units.</summary>
    public void Button(bool down, Vector2 at) => events.Enqueue((Kind.Button, down, at, null));

    public void Back() => events.Enqueue((Kind.Back, false, default, null));

    /// <summary>A key went down: one of <see cref="KeyNames"/>.</summary>
    public void Key(string name) => events.Enqueue((Kind.Key, false, default, KeyNames.Check(name)));

    /// <summary>Takes one frame's events: in order, up to a second event of a kind already taken.</summary>
    internal void TakeFrame(ref bool held, ref Vector2 pointer, out bool back, out string? key)
    {
        back = false;
        key = null;
        bool button = false;
        while (events.TryPeek(out var e) && !(e.Kind switch { Kind.Back => back, Kind.Key => key is not null, _ => button }))
        {
            events.Dequeue();
            switch (e.Kind)
            {
                case Kind.Back: back = true; break;
                case Kind.Key: key = e.Key; break;
                default:
                    button = true;
                    held = e.Down;
                    pointer = e.At;
                    break;
            }
        }
    }
}
