/*
 * Starts the repository's play script with a temporary folder as its working directory and passes
 * it relative paths. The script file must be found there, and the dump and the data folder must
 * appear there too, which fails if the launcher resolves them against another folder.
 */
using System.Diagnostics;

namespace ToastCats.Tests.Desktop;

/// <summary>The repository's ./play, called from another folder, as a player at their own prompt would.</summary>
public class PlayScriptTests
{
    [Fact]
    public async Task Play_from_another_folder_resolves_the_given_paths_there()
    {
        // The test binaries lie somewhere below the repository, so the search climbs until a
        // folder holds the solution file.
        var repo = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(repo.FullName, "ToastCats.slnx"))) repo = repo.Parent!;
        var dir = Directory.CreateTempSubdirectory("toastcats-play-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "s.txt"), "frames 2\ndump state.json\n");
            var info = new ProcessStartInfo(Path.Combine(repo.FullName, "play")) { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "--headless", "--seed", "1", "--script", "s.txt", "--data-dir", "data" })
                info.ArgumentList.Add(a);
            using var play = Process.Start(info)!;
            // Both pipes are drained while the process runs; a child that filled an unread pipe
            // would block and never exit.
            var output = play.StandardOutput.ReadToEndAsync();
            var errors = play.StandardError.ReadToEndAsync();
            // Past this limit the wait throws, which fails the test instead of hanging it.
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(120));
            await play.WaitForExitAsync(limit.Token);
            Assert.True(play.ExitCode == 0, $"exit {play.ExitCode}\n{await output}\n{await errors}");
            Assert.True(File.Exists(Path.Combine(dir, "state.json")), "the dump was not written in the caller's folder");
            Assert.True(File.Exists(Path.Combine(dir, "data", "logs", "debug.log")), "the data folder is not in the caller's folder");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
