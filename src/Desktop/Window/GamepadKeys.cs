using Raylib_cs;
using ToastCats.Engine.Input;

namespace ToastCats.Desktop.Window;

/// <summary>
/// The first gamepad as keys: the pad and the left stick are the arrows, A is Enter, B is the
/// back key. The stick counts once each time it is pushed past half-way.
/// </summary>
sealed class GamepadKeys
{
    const int Pad = 0;
    const float Push = 0.5f;
    string? stickHeld;

    static readonly (GamepadButton Button, string Key)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, "up"), (GamepadButton.LeftFaceDown, "down"),
        (GamepadButton.LeftFaceLeft, "left"), (GamepadButton.LeftFaceRight, "right"),
        (GamepadButton.RightFaceDown, "enter"),
    ];

    public void Poll(InputQueue events)
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return;
        foreach (var (button, key) in Buttons)
            if (Raylib.IsGamepadButtonPressed(Pad, button)) events.Key(key);
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceRight)) events.Back();

        float x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), y = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        string? stick = MathF.Max(MathF.Abs(x), MathF.Abs(y)) < Push ? null
            : MathF.Abs(x) > MathF.Abs(y) ? (x > 0 ? "right" : "left") : (y > 0 ? "down" : "up");
        if (stick is not null && stick != stickHeld) events.Key(stick);
        stickHeld = stick;
    }
}
