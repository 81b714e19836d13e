using System.Runtime.InteropServices;

namespace ToastCats.Desktop.Native;

/// <summary>
/// On Linux the sound library prints its own complaints to the console when no sound card
/// exists; the game reports that in one log line of its own, so those are silenced.
/// </summary>
static unsafe class QuietAlsa
{
    [DllImport("libasound.so.2")]
    static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // The old handler it returns is not wanted back.
            _ = snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA library: nothing will complain.
        }
    }
}
