using System.Numerics;

namespace ToastCats.Engine.Input;

/// <summary>
/// The input of one frame: pointer position in canvas units, the primary button
/// ("Fire1": left mouse button or first touch), the back key and the key pressed, if any
/// (one of <see cref="KeyNames"/>). Scripts set it once per
/// frame; the window feeds it from an <see cref="InputQueue"/>. "Pressed" means down now
/// and up in the previous frame.
/// </summary>
public sealed class InputState
{
    bool wasHeld;

    public Vector2 Pointer { get; private set; } = new(-1, -1);
    public bool Fire1Held { get; private set; }
    public bool Fire1Pressed => Fire1Held && !wasHeld;
    public bool Fire1Released => !Fire1Held && wasHeld;
    public bool BackPressed { get; private set; }
    /// <summary>Mouse wheel movement this frame, in notches; positive scrolls up.</summary>
    public float Wheel { get; private set; }
    /// <summary>The key that went down this frame, or null.</summary>
    public string? Key { get; private set; }

    /// <summary>Takes the next frame's raw state.</summary>
    public void NextFrame(Vector2 pointer, bool fire1Held, bool backPressed, float wheel = 0, string? key = null)
    {
        wasHeld = Fire1Held;
        Pointer = pointer;
        Fire1Held = fire1Held;
        BackPressed = backPressed;
        Wheel = wheel;
        Key = key;
    }

    /// <summary>
    /// Takes the next frame from queued events. Without a button change queued the button
    /// stays as it was and the pointer is where it is now.
    /// </summary>
    public void NextFrame(InputQueue events, Vector2 pointer, float wheel)
    {
        bool held = Fire1Held;
        events.TakeFrame(ref held, ref pointer, out bool back, out string? key);
        NextFrame(pointer, held, back, wheel, key);
    }
}
