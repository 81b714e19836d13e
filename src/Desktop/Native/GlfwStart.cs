using System.Runtime.InteropServices;

namespace ToastCats.Desktop.Native;

/// <summary>
/// Starts GLFW, the window library inside raylib, before raylib does. Raylib carries on past a
/// GLFW that could not start and crashes on graphics functions it never loaded; started here,
/// the failure is seen first, and raylib's own start finds GLFW running on the connection it
/// opened.
/// </summary>
static unsafe class GlfwStart
{
    /// <summary>
    /// Why GLFW could not start; null when it started, or when its functions cannot be found in
    /// raylib's library. A busy X server now and then turns a connection away and takes the next:
    /// the start is tried a few times over about 300 ms before it counts as failed.
    /// </summary>
    public static string? Failure()
    {
        var glfw = NativeSymbols.Glfw;
        if (glfw is null) return null;
        var init = (delegate* unmanaged[Cdecl]<int>)glfw["glfwInit"];
        for (int wait = 5; wait <= 160; wait *= 2)
        {
            if (init() != 0) return null;
            Thread.Sleep(wait);
        }
        if (init() != 0) return null;
        byte* description = null;
        ((delegate* unmanaged[Cdecl]<byte**, int>)glfw["glfwGetError"])(&description);
        return description == null ? "no reason given" : Marshal.PtrToStringUTF8((nint)description);
    }
}
