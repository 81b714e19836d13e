using System.Runtime.InteropServices;
using ToastCats.Engine.Hosting;

namespace ToastCats.Desktop;

/// <summary>
/// Ctrl+C and SIGTERM ask the game to quit, so the loop ends and the game saves on its main
/// thread, as closing the window does; not through the main thread's queue, which stands still
/// while the window is out of focus. A second signal, when the first went unheard, ends the
/// process at once.
/// </summary>
public sealed class QuitOnSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    int received;

    public QuitOnSignals(GameHost host)
    {
        registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            if (Interlocked.Increment(ref received) > 1) return;
            context.Cancel = true;
            host.Quit();
        }))];
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
