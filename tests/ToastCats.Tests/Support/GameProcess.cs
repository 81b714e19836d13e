using System.Diagnostics;

namespace ToastCats.Tests.Support;

/// <summary>
/// The built program in a process of its own, as a player starts it. A wrapper (a command and
/// its arguments) may stand in front of it, to run it as another user or in a mount namespace.
/// </summary>
public static class GameProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
    }

    /// <summary>
    /// The built program. Tests run it as user nobody too (<see cref="AsPlainUser"/>), who cannot
    /// reach a build under a folder only its owner may enter (a private checkout, a home folder of
    /// mode 0700): then it is a copy of the build in the temporary folder, made once a run.
    /// </summary>
    public static string Program => program.Value;

    static readonly Lazy<string> program = new(() =>
    {
        var built = Path.Combine(AppContext.BaseDirectory, "toastcats.dll");
        return Environment.UserName != "root" || OperatingSystem.IsWindows() || OthersCanRead(built) ? built : Path.Combine(ReadableCopyOfTheBuild(), "toastcats.dll");
    });

    const UnixFileMode OthersRead = UnixFileMode.OtherRead, OthersEnter = UnixFileMode.OtherExecute;

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static bool OthersCanRead(string file)
    {
        if ((File.GetUnixFileMode(file) & OthersRead) == 0) return false;
        for (var dir = new FileInfo(file).Directory; dir is not null; dir = dir.Parent)
            if ((dir.UnixFileMode & OthersEnter) == 0) return false;
        return true;
    }

    // The build without the native libraries of other platforms (most of its size), open to all.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static string ReadableCopyOfTheBuild()
    {
        var build = AppContext.BaseDirectory;
        var copy = Directory.CreateTempSubdirectory("toastcats-build-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(copy, recursive: true);
        var platform = System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
        bool Kept(string path) => Path.GetRelativePath(build, path).Split(Path.DirectorySeparatorChar) is not ["runtimes", var rid, ..] || rid == platform;
        var open = (UnixFileMode)0b111_101_101;
        File.SetUnixFileMode(copy, open);
        foreach (var dir in Directory.GetDirectories(build, "*", SearchOption.AllDirectories).Where(Kept))
            File.SetUnixFileMode(Directory.CreateDirectory(Path.Combine(copy, Path.GetRelativePath(build, dir))).FullName, open);
        foreach (var file in Directory.GetFiles(build, "*", SearchOption.AllDirectories).Where(Kept))
        {
            var to = Path.Combine(copy, Path.GetRelativePath(build, file));
            File.Copy(file, to);
            File.SetUnixFileMode(to, File.GetUnixFileMode(to) | OthersRead);
        }
        return copy;
    }

    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public static Process Start(string workingDir, IEnumerable<string> args, IEnumerable<string>? wrapper = null,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var command = (wrapper ?? []).Concat([Dotnet, Program]).Concat(args).ToList();
        var info = new ProcessStartInfo(command[0])
        {
            WorkingDirectory = workingDir,
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in command.Skip(1)) info.ArgumentList.Add(a);
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>()) info.Environment[key] = value;
        return Process.Start(info)!;
    }

    /// <summary>Starts a headless scenario and drains its output, for tests that stop it from outside.</summary>
    public static Process StartHeadless(string script, string dataDir, string? workingDir = null)
    {
        var process = Start(workingDir ?? Environment.CurrentDirectory, ["--headless", "--script", script, "--data-dir", dataDir]);
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Runs the program to its end; kills it and fails after the limit.</summary>
    public static Outcome Run(string workingDir, IEnumerable<string> args, IEnumerable<string>? wrapper = null,
        IReadOnlyDictionary<string, string?>? environment = null, int seconds = 60)
    {
        using var process = Start(workingDir, args, wrapper, environment);
        return Finish(process, "the game", seconds);
    }

    // Reads both outputs to the end; kills the process and fails after the limit.
    static Outcome Finish(Process process, string what, int seconds)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(seconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"{what} did not end within {seconds} s\n{output.Result}\n{errors.Result}");
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Runs a shell script in which $GAME starts the program (as "$GAME --headless ..."), for
    /// runs that need a mount namespace around them, or several launches in one.
    /// </summary>
    public static Outcome Shell(string workingDir, string script, IEnumerable<string>? wrapper = null, int seconds = 90)
    {
        var command = (wrapper ?? []).Concat(["sh", "-c", script]).ToList();
        var info = new ProcessStartInfo(command[0])
        {
            WorkingDirectory = workingDir,
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in command.Skip(1)) info.ArgumentList.Add(a);
        info.Environment["GAME"] = $"{Dotnet} {Program}";
        using var process = Process.Start(info)!;
        return Finish(process, "the script", seconds);
    }

    /// <summary>
    /// A wrapper that runs the program as a user without root's powers, for whom file modes
    /// hold: "nobody" when the tests run as root (the folder is given to that user), else none.
    /// </summary>
    public static string[] AsPlainUser(string folder)
    {
        if (Environment.UserName != "root") return [];
        using (var chown = Process.Start("chown", ["-R", "65534:65534", folder])) chown.WaitForExit();
        return ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "--"];
    }

    /// <summary>Runs a scenario headless on a data folder; the script's files are relative to the working folder.</summary>
    public static Outcome Script(string workingDir, string dataDir, string script, IEnumerable<string>? wrapper = null, params string[] more) =>
        Run(workingDir, ["--headless", "--seed", "1", "--script", ScriptFile(workingDir, script), "--data-dir", dataDir, .. more], wrapper);

    /// <summary>
    /// Reads the pipe (made with mkfifo) that a running game's script dumps into: the game waits
    /// at that dump until then, so a test does its part at a known step. False when the game ended first.
    /// </summary>
    public static async Task<bool> Release(Process game, string pipe)
    {
        // On a game that ended, the reader is left waiting for a writer that never comes.
        var read = Task.Run(() => File.ReadAllText(pipe));
        if (await Task.WhenAny(read, game.WaitForExitAsync()).WaitAsync(TimeSpan.FromSeconds(60)) == read) return true;
        // A game may write its dump and end the moment after, before the reading is seen done.
        return await Poll.UntilAsync(() => read.IsCompletedSuccessfully, TimeSpan.FromSeconds(5));
    }

    /// <summary>Writes a scenario into a new file of the working folder; its path.</summary>
    public static string ScriptFile(string workingDir, string script)
    {
        var file = Path.Combine(workingDir, $"script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, script);
        return file;
    }
}
