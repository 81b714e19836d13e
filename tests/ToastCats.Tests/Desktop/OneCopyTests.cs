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

    static Dictionary<string, (byte[] Bytes, DateTime Written)>? TrySnapshot(string folder)
    {
        try { return Snapshot(folder); }
        catch (IOException) { return null; } // a file went between the listing and the reading
    }

    static bool Same(Dictionary<string, (byte[] Bytes, DateTime Written)> a, Dictionary<string, (byte[] Bytes, DateTime Written)> b) =>
        a.Keys.Order().SequenceEqual(b.Keys.Order()) && a.All(e => b[e.Key].Written == e.Value.Written && b[e.Key].Bytes.AsSpan().SequenceEqual(e.Value.Bytes));

    static bool Written(Dictionary<string, (byte[] Bytes, DateTime Written)> look, string data)
    {
        string app = Path.Combine(data, "app"), backup = app + ".backup1";
        return !look.Keys.Any(f => f.EndsWith(".tmp", StringComparison.Ordinal)) && look.ContainsKey(Path.Combine(data, "push-token"))
            && look.TryGetValue(app, out var save) && look.TryGetValue(backup, out var copy) && save.Bytes.AsSpan().SequenceEqual(copy.Bytes)
            && System.Text.Json.JsonSerializer.Deserialize<ToastCats.Game.State.App>(save.Bytes, ToastCats.Game.Platform.SaveJson.Options)!.coin == 4321;
    }

    [Theory]
    [InlineData("as it is")]
    [InlineData("deleted")]
    [InlineData("a folder")]
    public void A_second_copy_on_the_same_data_folder_exits_at_once_touching_nothing_and_a_killed_copy_leaves_no_lock(string lockFile)
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-twice-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            SaveFiles.Write(data, SaveFiles.Returning());
            if (lockFile == "a folder") Directory.CreateDirectory(Path.Combine(data, "lock"));
            // The first copy settles (its ads loaded, its save written) and then holds still, its game
            // time stopped on a pipe nobody reads, so that no timer of its own saves while the second one tries.
            Process.Start("mkfifo", [Path.Combine(dir, "hold")])!.WaitForExit();
            File.WriteAllLines(Path.Combine(dir, "first.txt"), ["until visible startBtn", "wait 5", "set coin 4321", "raise saveData", "until saved",
                "dump ready.json", "dump hold"]);
            using var first = GameProcess.Start(dir, ["--headless", "--script", "first.txt", "--data-dir", data]);
            try
            {
                Poll.Until(() => File.Exists(Path.Combine(dir, "ready.json")) || first.HasExited, TimeSpan.FromSeconds(30));
                Assert.False(first.HasExited, "the first copy ended early");
                if (lockFile == "deleted") File.Delete(Path.Combine(data, "lock"));
                // The first copy's workers may still be writing: the folder counts as settled once its
                // save and that save's backup are there, with the push token a first start makes, and
                // two looks in a row find it the same.
                Dictionary<string, (byte[] Bytes, DateTime Written)>? before = null;
                Assert.True(Poll.Until(() =>
                {
                    var look = TrySnapshot(data);
                    bool settled = look is not null && before is not null && Same(before, look) && Written(look, data);
                    before = look;
                    return settled;
                }, TimeSpan.FromSeconds(10)), "the first copy's folder never settled");

                var second = GameProcess.Script(dir, data, "until visible startBtn\nset coin 1\nraise saveData\n");
                Assert.Equal(3, second.ExitCode);
                Assert.Equal("Toast Cats is already running with this data folder", second.Errors.Trim());
                Assert.Equal("", second.Output);
                var after = Snapshot(data);
                Assert.Equal(before!.Keys.Order(), after.Keys.Order());
                foreach (var (file, (bytes, written)) in before)
                {
                    Assert.True(bytes.AsSpan().SequenceEqual(after[file].Bytes), $"{file} changed");
                    Assert.True(written == after[file].Written, $"{file} was written again");
                }
            }
            finally
            {
                first.Kill(entireProcessTree: true);
                first.WaitForExit();
            }

            var third = GameProcess.Script(dir, data, "until visible startBtn\n");
            Assert.True(third.ExitCode == 0, third.ToString());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public async Task A_copy_whose_data_folder_was_replaced_under_it_leaves_the_new_one_to_the_copy_that_holds_it()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-replaced-").FullName;
        var copies = new List<Process>();
        try
        {
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            SaveFiles.Write(data, SaveFiles.Returning());
            // Two pipes hold the first copy where the test wants it; a third, never read, holds both
            // copies running once they are done, so that neither lets the folder go before the test ends.
            foreach (var pipe in new[] { "ready", "go-on", "hold" }) Process.Start("mkfifo", [Path.Combine(dir, pipe)])!.WaitForExit();
            File.WriteAllLines(Path.Combine(dir, "first.txt"), ["until visible startBtn", "set coin 111", "raise saveData", "dump ready", "dump go-on",
                "set coin 112", "raise saveData", "until saved", "frames 2", "expect visible saveNoticePopup", "dump done.json", "dump hold"]);
            File.WriteAllLines(Path.Combine(dir, "second.txt"), ["until visible startBtn", "set coin 222", "raise saveData", "until saved", "dump second.json",
                "dump hold"]);
            var firstErrors = new System.Text.StringBuilder();
            var first = GameProcess.Start(dir, ["--headless", "--script", "first.txt", "--data-dir", data]);
            copies.Add(first);
            first.ErrorDataReceived += (_, e) => { lock (firstErrors) firstErrors.AppendLine(e.Data); };
            first.BeginErrorReadLine();
            Assert.True(await GameProcess.Release(first, Path.Combine(dir, "ready")), "the first copy ended early");

            Directory.Delete(data, recursive: true);
            copies.Add(GameProcess.StartHeadless("second.txt", data, dir));
            Until(() => File.Exists(Path.Combine(dir, "second.json")) || copies[1].HasExited);
            Assert.False(copies[1].HasExited, "the second copy ended early");
            Assert.True(await GameProcess.Release(first, Path.Combine(dir, "go-on")), "the first copy ended early");
            Until(() => File.Exists(Path.Combine(dir, "done.json")) || first.HasExited);

            Assert.Equal(222, SaveFiles.Read(data).coin);
            Assert.Empty(Directory.GetFiles(data, "*.tmp"));
            // The line may still be on its way through the pipe when the dump is seen.
            Until(() => { lock (firstErrors) return firstErrors.ToString().Contains("another copy of the game holds it now", StringComparison.Ordinal); });
            lock (firstErrors) Assert.Contains("another copy of the game holds it now", firstErrors.ToString());
        }
        finally
        {
            foreach (var copy in copies)
            {
                copy.Kill(entireProcessTree: true);
                copy.WaitForExit();
                copy.Dispose();
            }
            Directory.Delete(dir, recursive: true);
        }
    }

    static void Until(Func<bool> done) => Poll.Until(done, TimeSpan.FromSeconds(30));
}
