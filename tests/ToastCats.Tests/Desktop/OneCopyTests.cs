/*
 * Runs the game as separate processes on one data folder to check the lock between them. A first
 * copy is started and kept alive, a second is tried against it, and the folder's files are
 * compared by bytes and write time before and after. The first copy is then killed and a third
 * must start normally. The steps depend on their order: the snapshot is only meaningful once the
 * first copy has finished writing.
 */
using System.Diagnostics;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>Two copies of the game on one data folder would overwrite each other's progress: the second stops at once.</summary>
public class OneCopyTests
{
    // The lock itself is held by the first copy and cannot be read.
    static Dictionary<string, (byte[] Bytes, DateTime Written)> Snapshot(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(f => Path.GetFileName(f) != "lock")
            .ToDictionary(f => f, f => (File.ReadAllBytes(f), File.GetLastWriteTimeUtc(f)));

    [Fact]
    public void A_second_copy_on_the_same_data_folder_exits_at_once_touching_nothing_and_a_killed_copy_leaves_no_lock()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-twice-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            // A saved game is put in place first, so there is progress the second copy could
            // damage.
            SaveFiles.Write(data, SaveFiles.Returning());
            // The first copy settles (its ads loaded, its save written) before the second one tries.
            File.WriteAllLines(Path.Combine(dir, "first.txt"), ["until visible startBtn", "wait 5", "raise saveData", "dump ready.json", .. Enumerable.Repeat("frames 1", 200_000)]);
            // The long tail of one-frame lines keeps this copy running until it is killed below.
            using var first = GameProcess.Start(dir, ["--headless", "--script", "first.txt", "--data-dir", data]);
            try
            {
                // The script dumps ready.json after raising the save, so the file's appearance
                // means the first copy has got past its save. The wait also ends if the process
                // exits or 30 seconds pass.
                var limit = Stopwatch.StartNew();
                while (!File.Exists(Path.Combine(dir, "ready.json")) && !first.HasExited && limit.Elapsed.TotalSeconds < 30) Thread.Sleep(5);
                Assert.False(first.HasExited, "the first copy ended early");
                var before = Snapshot(data);

                // Were this script to run, it would save a coin count of 1 and the comparison
                // below would show it.
                var second = GameProcess.Script(dir, data, "until visible startBtn\nset coin 1\nraise saveData\n");
                Assert.Equal(3, second.ExitCode);
                Assert.Equal("Toast Cats is already running with this data folder", second.Errors.Trim());
                Assert.Equal("", second.Output);
                var after = Snapshot(data);
                // Comparing the names first catches added and removed files, and makes the lookups
                // below sure to find their key.
                Assert.Equal(before.Keys.Order(), after.Keys.Order());
                foreach (var (file, (bytes, written)) in before)
                {
                    Assert.Equal(bytes, after[file].Bytes);
                    Assert.Equal(written, after[file].Written);
                }
            }
            finally
            {
                // A kill gives the copy no chance to tidy up. Waiting for its end matters, since
                // the third copy may start only once the system has released what the process
                // held.
                first.Kill(entireProcessTree: true);
                first.WaitForExit();
            }

            var third = GameProcess.Script(dir, data, "until visible startBtn\n");
            Assert.True(third.ExitCode == 0, third.ToString());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
