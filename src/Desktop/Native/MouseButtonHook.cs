using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ToastCats.Desktop.Native;

/// <summary>
/// Hears the left mouse button's presses and releases as GLFW reports them, by putting our
/// callback in front of raylib's on the window. Raylib keeps only the button's state at the
/// end of each poll, so a press and release between two frames would otherwise be lost.
/// Raylib's own callback still runs first, so its button state stays right.
/// </summary>
static unsafe class MouseButtonHook
{
    const int LeftButton = 0, Release = 0, Press = 1;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;
    static Action<bool, Vector2>? listener;

    /// <summary>Hooks raylib's window; false where GLFW's functions cannot be found in raylib's library.</summary>
    public static bool TryInstall(Action<bool, Vector2> onButton)
    {
        var glfw = NativeSymbols.Glfw;
        if (glfw is null) return false;
        var currentContext = (delegate* unmanaged[Cdecl]<nint>)glfw["glfwGetCurrentContext"];
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)glfw["glfwSetMouseButtonCallback"];
        // Raylib makes its one window the current context.
        nint window = currentContext();
        if (window == 0) return false;
        listener = onButton;
        raylibCallback = setCallback(window, &OnMouseButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
        // Raylib's cursor callback has run for every move before this press, so its position is where the press happened.
        if (button == LeftButton && action is Press or Release) listener?.Invoke(action == Press, Raylib.GetMousePosition());
    }
}
