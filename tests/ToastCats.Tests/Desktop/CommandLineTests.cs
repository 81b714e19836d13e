/*
 * Launches the real program with one bad option at a time and checks its exit code, its single
 * error line and that it left no data folder behind.
 */
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>Options the parser refuses, each with one line that says why, before anything starts.</summary>
public class CommandLineTests
{
    /// <summary>
    /// 99999999999 does not fit in 32 bits, yet it must give the same message as a size that is
    /// merely out of range.
    /// </summary>
    [Theory]
    [InlineData("--seed", "abc", "--seed: 'abc' is not a whole number")]
    [InlineData("--seed", "1.5", "--seed: '1.5' is not a whole number")]
    [InlineData("--window", "100000x100000", "--window: '100000x100000' is not a size from 90x160 to 16384x16384")]
    [InlineData("--window", "540x99999999999", "--window: '540x99999999999' is not a size from 90x160 to 16384x16384")]
    [InlineData("--window", "10x10", "--window: '10x10' is not a size from 90x160 to 16384x16384")]
    public void A_bad_option_is_refused_with_one_line(string option, string value, string message)
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-args-").FullName;
        try
        {
            // The data folder is only named here, not created, so finding it afterwards would
            // prove that the launch went past its options.
            var run = GameProcess.Run(dir, ["--headless", "--script", "none.txt", "--data-dir", Path.Combine(dir, "data"), option, value]);
            Assert.Equal(2, run.ExitCode);
            Assert.Equal(message, run.Errors.Trim());
            Assert.False(Directory.Exists(Path.Combine(dir, "data")), "a refused launch touches nothing");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
