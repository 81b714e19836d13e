using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ToastCats.Desktop.Native;

/// <summary>
/// The X library's answer to a request the display refused, or to the display going away, is
/// by default a few lines on the console and an exit with code 1, the code of a failed scenario
/// step, with nothing in the game's logs. Here the game's own handlers hear both; neither returns.
/// </summary>
static unsafe class DisplayFaults
{
    static Action<string>? refused;
    static Action? lost;

    // The head of Xlib's XErrorEvent, up to the codes read here.
    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode, RequestCode, MinorCode;
    }

    [DllImport("libX11.so.6")]
    static extern nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [DllImport("libX11.so.6")]
    static extern nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [DllImport("libX11.so.6")]
    static extern int XGetErrorText(nint display, int code, byte* buffer, int length);

    /// <summary>
    /// Installs the handlers before the window library starts (which puts its own in front only
    /// around a few calls of its own, and puts these back); where there is no X library, nothing.
    /// </summary>
    public static void Install(Action<string> onRefused, Action onLost)
    {
        if (!OperatingSystem.IsLinux()) return;
        (refused, lost) = (onRefused, onLost);
        try
        {
            XSetErrorHandler(&OnError);
            XSetIOErrorHandler(&OnLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: a window, if any, is not on X.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(nint display, ErrorEvent* error)
    {
        const int Length = 160;
        byte* text = stackalloc byte[Length];
        text[0] = 0;
        // The text stays empty where the library has none for the code; the code is logged as well.
        _ = XGetErrorText(display, error->ErrorCode, text, Length);
        refused?.Invoke($"{Marshal.PtrToStringUTF8((nint)text)} (request {error->RequestCode}.{error->MinorCode})");
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnLost(nint display)
    {
        lost?.Invoke();
        return 0;
    }
}
