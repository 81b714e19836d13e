/*
 * Keeps the machine busy with endless builds while something else is measured. The constructor
 * gives each build its own copy of the sources under the work folder, so that they don't write
 * into each other's output, and starts a shell loop there. It returns at once, without waiting for
 * the builds to get going. Dispose ends the loops, and must run before the work folder is deleted.
 */
using System.Diagnostics;

namespace ToastCats.Bench;

/// <summary>
/// The load of a parallel build, for the moments measured under it: copies of the solution, each
/// built again and again (<c>dotnet build -m --no-incremental</c>, its own compiler processes)
/// until disposed.
/// </summary>
sealed class BuildLoad : IDisposable
{
    static readonly string[] Folders = ["src", "tests", "benchmarks"];
    static readonly string[] Files = ["ToastCats.slnx", "Directory.Build.props", "Directory.Packages.props", "global.json", ".editorconfig"];
    static readonly HashSet<string> Skipped = new(["bin", "obj", "out", ".git"], StringComparer.Ordinal);

    readonly List<Process> loops = [];

    public BuildLoad(string repo, string work, int builds)
    {
        for (int i = 0; i < builds; i++)
        {
            var copy = Path.Combine(work, $"load-{i}");
            foreach (var folder in Folders) Copy(Path.Combine(repo, folder), Path.Combine(copy, folder));
            // A file that the repository lacks is skipped, whereas a missing folder above throws.
            foreach (var file in Files)
                if (File.Exists(Path.Combine(repo, file))) File.Copy(Path.Combine(repo, file), Path.Combine(copy, file), overwrite: true);
            var info = new ProcessStartInfo("bash") { WorkingDirectory = copy, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-c");
            // The loop ignores the exit code, so a failed build is simply started again. Node
            // reuse and the shared compiler are off, so each build brings its own processes rather
            // than leaning on lasting servers.
            info.ArgumentList.Add("while :; do dotnet build ToastCats.slnx -c Release -m --no-incremental -nodeReuse:false -p:UseSharedCompilation=false -v quiet -nologo >/dev/null 2>&1; done");
            var loop = Process.Start(info)!;
            loop.OutputDataReceived += (_, _) => { };
            loop.ErrorDataReceived += (_, _) => { };
            loop.BeginOutputReadLine();
            loop.BeginErrorReadLine();
            loops.Add(loop);
        }
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        // The skipped names are checked at every depth, so no project's earlier build output is
        // copied.
        foreach (var dir in Directory.EnumerateDirectories(from))
            if (!Skipped.Contains(Path.GetFileName(dir))) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    public void Dispose()
    {
        foreach (var loop in loops)
        {
            // Killing the shell alone would leave the build it started running, hence the whole
            // tree.
            if (!loop.HasExited) loop.Kill(entireProcessTree: true);
            loop.WaitForExit();
            loop.Dispose();
        }
    }
}
