using System.Diagnostics;

namespace ToastCats.Tests.Support;

/// <summary>
/// A virtual X display of a test class's own, so that its windows, pointer and keyboard focus
/// are no other test's and the class runs beside the others. Xvfb picks a free display number
/// itself and prints it once it takes connections.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Lazy<(Process Server, string Name)> started = new(Start);

    // Started at the first window, so that a class whose tests are all skipped needs no Xvfb.
    static (Process, string) Start()
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "1280x1024x24" }) info.ArgumentList.Add(a);
        var server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        string? number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            Stop(server);
            throw new InvalidOperationException("Xvfb did not start a display");
        }
        return (server, ":" + number.Trim());
    }

    // SIGTERM, so that the server takes its lock file and socket away with it.
    static void Stop(Process server)
    {
        if (!server.HasExited) Process.Start("kill", ["-s", "TERM", server.Id.ToString()])!.WaitForExit();
        if (!server.WaitForExit(5000)) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    /// <summary>The display's name, for DISPLAY.</summary>
    public string Name => started.Value.Name;

    /// <summary>Starts the game on this display, as <see cref="WindowGame.Launch"/> does.</summary>
    public WindowGame Launch(string dir, string data, params string[] extra) => WindowGame.LaunchOn(Name, dir, data, extra);

    /// <summary>Starts the game on this display, as <see cref="WindowGame.LaunchReturning"/> does.</summary>
    public WindowGame LaunchReturning(string dir, params string[] extra) => WindowGame.LaunchReturningOn(Name, dir, extra);

    /// <summary>Runs xdotool on this display.</summary>
    public string Xdotool(params string[] args) => WindowGame.XdotoolOn(Name, args);

    /// <summary>Starts another X client (a screenshot's import) on this display.</summary>
    public Process Start(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = Name;
        return Process.Start(info)!;
    }

    public void Dispose()
    {
        if (started.IsValueCreated) Stop(started.Value.Server);
    }
}
