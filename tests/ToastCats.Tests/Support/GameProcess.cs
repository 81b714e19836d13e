using System.Diagnostics;

namespace ToastCats.Tests.Support;

/// <summary>The built game as a separate process, headless on a script, its output drained.</summary>
public static class GameProcess
{
    public static Process StartHeadless(string script, string dataDir, string? workingDir = null)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = workingDir ?? Environment.CurrentDirectory,
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "toastcats.dll"), "--headless", "--script", script, "--data-dir", dataDir })
            info.ArgumentList.Add(arg);
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
