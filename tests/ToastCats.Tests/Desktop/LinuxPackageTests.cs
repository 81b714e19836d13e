using System.Diagnostics;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>
/// The Linux package as a player gets it: unpacked in a folder of their own, started with no
/// .NET on the PATH, it plays a first serve, saves, and starts again from that save.
/// </summary>
public class LinuxPackageTests
{
    /// <summary>Where ./test has ./package put the Linux package before the tests run.</summary>
    public static readonly string Made = Path.Combine(GameFiles.RepoRoot, "out", "test-dist", "toastcats-linux-x64.tar.gz");

    public sealed class PackageFactAttribute : FactAttribute
    {
        public PackageFactAttribute()
        {
            if (!OperatingSystem.IsLinux()) Skip = "the Linux package runs on Linux";
            else if (!File.Exists(Made)) Skip = "./test could not make the Linux package here (./package linux-x64 needs the runtime packs)";
        }
    }

    [PackageFact]
    public async Task The_unpacked_package_plays_saves_and_restores_without_the_sdk()
    {
        var home = Directory.CreateTempSubdirectory("toastcats-player-").FullName;
        try
        {
            Assert.Equal(0, await Run("tar", home, "-xzf", Made));
            var game = Path.Combine(home, "toastcats-linux-x64");
            foreach (var file in new[] { "toastcats", "toastcats.desktop", "toastcats.png", "install-desktop-entry" })
                Assert.True(File.Exists(Path.Combine(game, file)), $"the package lacks {file}");
            File.WriteAllText(Path.Combine(home, "serve.txt"), File.ReadAllText(Path.Combine(GameFiles.RepoRoot, "tests", "scenarios", "first-serve", "script.txt")));
            // What the first-serve scenario ends with.
            File.WriteAllText(Path.Combine(home, "again.txt"), "frames 2\nexpect total_visit == 1\nexpect coin == 66\n");

            foreach (var script in new[] { "serve.txt", "again.txt" })
                Assert.Equal(0, await Run(Path.Combine(game, "toastcats"), home, "--headless", "--seed", "1", "--data-dir", "data", "--script", script));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    static async Task<int> Run(string program, string folder, params string[] args)
    {
        var info = new ProcessStartInfo(program) { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        // A player's machine: no .NET anywhere on the PATH or in the environment.
        info.Environment.Clear();
        info.Environment["PATH"] = program == "tar" ? "/usr/bin:/bin" : "/nonexistent";
        info.Environment["HOME"] = folder;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(limit.Token);
        if (process.ExitCode != 0) Assert.Fail($"{Path.GetFileName(program)} {string.Join(' ', args)}: exit {process.ExitCode}\n{await output}\n{await errors}");
        return process.ExitCode;
    }
}
