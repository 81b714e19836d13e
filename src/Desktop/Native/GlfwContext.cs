namespace ToastCats.Desktop.Native;

/// <summary>
/// Hands raylib's window and its GL context from the thread that opened it to the one that
/// draws: the context is let go of there and taken here. Only where GLFW's functions are found
/// in raylib's library (<see cref="NativeSymbols"/>).
/// </summary>
static unsafe class GlfwContext
{
    public static bool Available => NativeSymbols.Glfw is not null;

    /// <summary>On the thread that opened the window: its handle, the context no longer current here.</summary>
    public static nint Release()
    {
        var glfw = NativeSymbols.Glfw!;
        nint window = ((delegate* unmanaged[Cdecl]<nint>)glfw["glfwGetCurrentContext"])();
        ((delegate* unmanaged[Cdecl]<nint, void>)glfw["glfwMakeContextCurrent"])(0);
        return window;
    }

    /// <summary>Makes the window's context current on this thread, from which it is drawn from now on.</summary>
    public static void Take(nint window) => ((delegate* unmanaged[Cdecl]<nint, void>)NativeSymbols.Glfw!["glfwMakeContextCurrent"])(window);
}
