/*
 * Runs the real program under strace on a prepared save, has a short script raise one save, and
 * reads the traced system calls back as a list in which position stands for time. For each rename
 * onto the save, the test looks backwards for the flush of the temporary file and forwards for the
 * flush of the folder. The two helpers cut paths and descriptors out of the trace lines.
 */
using System.Text.RegularExpressions;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.State;

/// <summary>
/// What reaches the disk in which order, read from the system calls of the real program
/// (strace): a power cut may lose any write that was not flushed.
/// </summary>
public partial class PowerCutTests
{
    [Fact]
    public void Each_save_flushes_its_file_before_the_rename_and_the_folder_after_it()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-strace-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            SaveFiles.Write(data, SaveFiles.Returning());
            var trace = Path.Combine(dir, "trace.txt");
            var run = GameProcess.Script(dir, data, "until visible startBtn\nraise saveData\n",
                ["strace", "-f", "-qq", "-e", "trace=openat,fsync,rename,renameat,renameat2,close", "-o", trace]);
            Assert.True(run.ExitCode == 0, run.ToString());

            // "PID  call(...)    = result": the call with single spaces.
            var calls = File.ReadAllLines(trace).Select(l => Regex.Replace(l, @"\s+", " ").Split(' ', 2)[1]).ToList();
            int renames = 0;
            for (int i = 0; i < calls.Count; i++)
            {
                var rename = RenamePattern().Match(calls[i]);
                if (!rename.Success || rename.Groups[2].Value != Path.Combine(data, "app")) continue;
                renames++;
                string temp = rename.Groups[1].Value;
                // Searching backwards from the rename finds the latest creation of this path, so
                // an earlier save that used the same temporary name is not mistaken for this one.
                int opened = calls.FindLastIndex(i, c => c.Contains($"\"{temp}\"") && c.Contains("O_CREAT"));
                Assert.True(opened >= 0, $"no open of {temp} before its rename");
                string fileFd = Fd(calls[opened]);
                Assert.Contains(calls[opened..i], c => c.StartsWith($"fsync({fileFd})"));

                // The search starts at the rename, because a folder flushed earlier would not
                // cover the new name. No match gives -1, which fails the check below as well.
                int folderOpen = calls.FindIndex(i, c => c.StartsWith($"openat(AT_FDCWD, \"{data}\", O_RDONLY"));
                Assert.True(folderOpen > i, "the folder is not opened after the rename");
                string folderFd = Fd(calls[folderOpen]);
                Assert.Contains(calls[folderOpen..], c => c.StartsWith($"fsync({folderFd}) = 0"));
            }
            Assert.True(renames >= 1, "no save was renamed into place");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// Takes what follows the last equals sign, so one inside the path does no harm: `openat(...,
    /// O_RDONLY) = 7` gives `7`.
    /// </summary>
    static string Fd(string openCall) => openCall[(openCall.LastIndexOf('=') + 1)..].Trim();

    /// <summary>
    /// Group 1 is the old path and group 2 the new one; the closing `= 0` leaves out renames that
    /// failed.
    /// </summary>
    [GeneratedRegex("""^rename(?:at2?)?\((?:AT_FDCWD, )?"([^"]+)", (?:AT_FDCWD, )?"([^"]+)".*= 0$""")]
    private static partial Regex RenamePattern();
}
