using System.Runtime.InteropServices;
using ToastCats.Engine.Hosting;

namespace ToastCats.Desktop;

/// <summary>
/// Ctrl+C and SIGTERM ask the game to quit on its main thread, so the loop ends and the game
/// saves, as closing the window does. A second signal, when the first went unheard, ends the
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
            host.MainThread.Post(host.Quit);
        }))];
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
