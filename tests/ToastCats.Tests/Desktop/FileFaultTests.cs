/*
 * Each test sets up a temporary folder, spoils something in it (a mode, a mount, a link, a file's
 * size), runs the program there as a separate process and judges it by its exit code, its error
 * text and the files left. Most start from Folders, which puts GoodSave in place; reading
 * GoodCoins back then shows that this save, or a copy of it under a backup name, was loaded.
 * Permission tests pass the result of AsPlainUser to the run, since file modes do not stop root. A
 * folder that was shut has to be opened again before it is inspected or deleted.
 */
using System.Text.Json;
using ToastCats.Desktop.Logs;
using ToastCats.Engine.Diagnostics;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>
/// The real program on a data folder the machine will not let it write as it wants: a read-only
/// file system, a folder or a save without permissions, a stale temporary file of someone else,
/// a full disk, log files that cannot be opened. The game plays on, tells the player, leaves no
/// partial file, and the last good save loads afterwards. And on files that are not what they
/// seem: FIFOs, devices, huge files and links out of the folder are refused unread, and what
/// the game makes is the player's alone. (A flood of push messages, timed on a window, is in
/// <see cref="PushFloodTests"/>.)
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class FileFaultTests
{
    /// <summary>
    /// The scripts write this number out as 123, so a change here must be made in them too.
    /// </summary>
    const int GoodCoins = 123;

    // Plays on after the first failed save: the notice comes once, and the shop opens and serves.
    const string PlaysOn = """
        until visible startBtn
        expect coin == 123
        set coin 500
        raise saveData
        until visible saveNoticePopup 1
        wait 0.4
        tap saveNoticeOkBtn
        raise saveData
        frames 2
        expect hidden saveNoticePopup
        tap startBtn
        until visible catGuest/likeBoxObj 3
        raise saveData
        frames 2
        expect hidden saveNoticePopup
        """;

    /// <summary>
    /// The same bytes are written as the save and compared with it afterwards, so a save rewritten
    /// with equal coins but any other difference still shows.
    /// </summary>
    static readonly byte[] GoodSave = MakeGoodSave();

    static byte[] MakeGoodSave()
    {
        var save = SaveFiles.Returning();
        save.coin = GoodCoins;
        save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
        return JsonSerializer.SerializeToUtf8Bytes(save, SaveJson.Options);
    }

    /// <summary>
    /// Returns the temporary folder and the data folder inside it; the caller deletes the first.
    /// The script lies beside the data folder, not in it, so it stays readable when a test shuts
    /// that folder. The logs folder exists beforehand so that a test can spoil it before the first
    /// launch.
    /// </summary>
    internal static (string Dir, string Data) Folders(string name)
    {
        var dir = Directory.CreateTempSubdirectory($"toastcats-{name}-").FullName;
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(Path.Combine(data, "logs"));
        File.WriteAllBytes(Path.Combine(data, "app"), GoodSave);
        File.WriteAllText(Path.Combine(dir, "plays-on.txt"), PlaysOn);
        return (dir, data);
    }

    /// <summary>
    /// Sets the whole mode and adds nothing to the old one, so a call must name each bit that is to
    /// remain.
    /// </summary>
    internal static void Chmod(string path, UnixFileMode mode) => File.SetUnixFileMode(path, mode);

    /// <summary>
    /// Read and enter for all, 0b101_101_101: files inside can be listed and opened, but none can
    /// be created, renamed or removed.
    /// </summary>
    const UnixFileMode ReadOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    /// <summary>The folder as the player finds it afterwards: the good save loads in a new launch.</summary>
    static void AssertTheGoodSaveLoads(string data)
    {
        // The bytes and the temporary files are checked before the new launch, so they show what
        // the tested run left and nothing that this game does itself.
        Assert.Equal(GoodSave, File.ReadAllBytes(Path.Combine(data, "app")));
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
        using var game = new HeadlessGame(data);
        game.UntilShown("startBtn");
        Assert.Equal(GoodCoins, game.App.coin);
    }

    [Fact]
    public void A_data_folder_that_is_not_writable()
    {
        var (dir, data) = Folders("nowrite");
        try
        {
            var plain = GameProcess.AsPlainUser(dir);
            // The logs folder needs its own mode: taking write permission from the data folder
            // does not stop files being created in a folder inside it.
            Chmod(Path.Combine(data, "logs"), ReadOnlyFolder);
            Chmod(data, ReadOnlyFolder);
            var run = GameProcess.Run(dir, ["--headless", "--seed", "1", "--script", "plays-on.txt", "--data-dir", data], plain);
            // Writable again (0b111_101_101) before the checks, because the new launch uses the
            // folder and the delete at the end must remove entries from it.
            Chmod(data, (UnixFileMode)0b111_101_101);
            // Exit code 0 means that the steps of the script held, among them that the notice
            // stays hidden after the second and third failed save.
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Contains("The save \"app\" could not be written", run.Errors);
            AssertTheGoodSaveLoads(data);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData(0b000_000_000)] // neither listed nor entered
    [InlineData(0b011_000_000)] // entered, not listed
    [InlineData(0b110_000_000)] // listed, not entered
    public void A_data_folder_that_cannot_be_read_stops_the_game_before_it_writes_anything(int mode)
    {
        var (dir, data) = Folders("noenter");
        try
        {
            var plain = GameProcess.AsPlainUser(dir);
            // Listed while the folder can still be read, and sorted because the file system
            // promises no order.
            var before = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories).Order().ToArray();
            Chmod(data, (UnixFileMode)mode);
            GameProcess.Outcome run;
            // The inner finally opens the folder even when the run throws; otherwise the outer
            // delete could not enter it.
            try { run = GameProcess.Run(dir, ["--headless", "--seed", "1", "--script", "plays-on.txt", "--data-dir", data], plain); }
            finally { Chmod(data, (UnixFileMode)0b111_101_101); }
            Assert.True(run.ExitCode == 6, run.ToString());
            Assert.StartsWith($"The data folder {data} cannot be read", run.Errors);
            // This compares names only; the contents of the save are compared in the call below.
            Assert.Equal(before, Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories).Order());
            AssertTheGoodSaveLoads(data);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public async Task A_data_folder_that_cannot_be_read_when_a_scene_loads_again_is_not_written_over_when_it_comes_back()
    {
        var (dir, data) = Folders("lateread");
        try
        {
            // The folder is shut between the two dumps, while the language switch loads the title again.
            foreach (var pipe in new[] { "started", "closed", "open" }) System.Diagnostics.Process.Start("mkfifo", [Path.Combine(dir, pipe)])!.WaitForExit();
            var plain = GameProcess.AsPlainUser(dir);
            // Each dump goes to a FIFO, where a writer waits for a reader, so the game is held at
            // three known points. After "started" the folder is shut; "closed" lets the language
            // switch load the title with the folder unreadable; after "open" the folder is opened
            // again, and the game tries to save 5 coins.
            using var game = GameProcess.Start(dir, ["--headless", "--seed", "1", "--data-dir", data, "--script", GameProcess.ScriptFile(dir, """
                until visible startBtn
                expect coin == 123
                dump started
                dump closed
                tap toEnglishBtn
                until visible toKoreanBtn
                dump open
                set coin 5
                raise saveData
                expect visible saveNoticePopup
                """)], plain);
            // Both streams are read from the start and at the same time: a pipe that nobody
            // empties fills up and would block the game.
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();
            try
            {
                // Shut between two dumps, while the game touches nothing: the load after them finds it shut however quick the game is.
                Assert.True(await GameProcess.Release(game, Path.Combine(dir, "started")), "the game ended early");
                Chmod(data, UnixFileMode.None);
                Assert.True(await GameProcess.Release(game, Path.Combine(dir, "closed")), "the game ended early");
                // Kept in a variable and not asserted at once, so that the folder is opened first
                // and a failure can show the game's output.
                bool reached = await GameProcess.Release(game, Path.Combine(dir, "open"));
                Chmod(data, (UnixFileMode)0b111_101_101);
                // A game that hangs fails the test after 60 seconds, and the finally below then
                // kills it.
                await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
                Assert.True(reached && game.ExitCode == 0, $"exit {game.ExitCode}\n{await output}\n{await errors}");
            }
            finally
            {
                // Repeated for the case that an assertion above failed while the folder was shut.
                // Disposing a Process does not end the program, so a game still running is killed
                // before its folder is deleted.
                Chmod(data, (UnixFileMode)0b111_101_101);
                if (!game.HasExited) game.Kill();
            }
            Assert.Contains("The data folder cannot be read", await errors);
            // The saves before the folder was shut are the good game's; none after it.
            foreach (var save in Directory.GetFiles(data, "app*")) Assert.Equal(GoodCoins, JsonSerializer.Deserialize<App>(File.ReadAllBytes(save), SaveJson.Options)!.coin);
            // The 5 coins set after the failed load must not turn up: a new launch still starts
            // with 123.
            using var again = new HeadlessGame(data);
            again.UntilShown("startBtn");
            Assert.Equal(GoodCoins, again.App.coin);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_data_folder_on_a_read_only_file_system()
    {
        var (dir, data) = Folders("readonly");
        try
        {
            // A private mount namespace: the data folder is bound over itself read-only for this run.
            var run = GameProcess.Shell(dir, $"""
                mount --bind "{data}" "{data}" && mount -o remount,bind,ro "{data}" || exit 97
                $GAME --headless --seed 1 --script plays-on.txt --data-dir "{data}"
                """, ["unshare", "-Urm"]);
            // The game is the shell's last command, so this is its own exit code; 97 would mean
            // that the mount was refused and the game never ran.
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Contains("Read-only file system", run.Errors);
            // The read-only mount existed only in the namespace of that run, so the folder is
            // writable here without undoing anything.
            AssertTheGoodSaveLoads(data);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_full_disk()
    {
        var (dir, data) = Folders("full");
        try
        {
            // A small disk of its own, filled up before the game starts; after the run it is
            // emptied and the game launched again on it, all inside one mount namespace.
            var run = GameProcess.Shell(dir, $"""
                disk="{dir}/disk"
                mkdir "$disk" && mount -t tmpfs -o size=600k tmpfs "$disk" || exit 97
                cp -r "{data}" "$disk/data"
                head -c 1000000 /dev/zero > "$disk/filler" 2>/dev/null
                $GAME --headless --seed 1 --script plays-on.txt --data-dir "$disk/data"; echo "first run: $?"
                echo "files: $(ls -A "$disk/data" | tr '\n' ' ')"
                cmp "$disk/data/app" "{data}/app" && echo "save untouched"
                rm "$disk/filler"
                printf 'until visible startBtn\nexpect coin == {GoodCoins}\n' > again.txt
                $GAME --headless --seed 1 --script again.txt --data-dir "$disk/data"; echo "second run: $?"
                """, ["unshare", "-Urm"]);
            // The shell script ends with an echo, so 0 says only that it got to its end; the
            // game's own two codes are in the lines echoed, checked below.
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Contains("first run: 0", run.Output);
            // An app.tmp left behind would be listed between app and lock and break this match.
            Assert.Contains("files: app lock logs", run.Output);
            Assert.Contains("second run: 0", run.Output);
            // Echoed only when cmp finds the save on the full disk identical, byte for byte, to
            // the one it was copied from.
            Assert.Contains("save untouched", run.Output);
            // The filler asks for 1,000,000 bytes of a disk of 600 KiB (614,400 bytes), so it
            // takes what room is left and the game's writes fail with this message.
            Assert.Contains("No space left on device", run.Errors);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_save_without_read_permission_is_set_aside_and_the_backup_used()
    {
        var (dir, data) = Folders("noread");
        try
        {
            // The two files differ on purpose: 123 coins in the game show that the backup was
            // loaded, and 999 in the file set aside shows that it is the unreadable save itself.
            File.WriteAllBytes(Path.Combine(data, "app.backup1"), GoodSave);
            File.WriteAllText(Path.Combine(data, "app"), "{ \"coin\": 999 }");
            var plain = GameProcess.AsPlainUser(dir);
            Chmod(Path.Combine(data, "app"), UnixFileMode.None);
            var run = GameProcess.Script(dir, data, """
                until visible startBtn
                expect coin == 123
                expect visible saveNoticePopup
                """, plain);
            Assert.True(run.ExitCode == 0, run.ToString());
            var aside = Assert.Single(Directory.GetFiles(data, "app.unreadable-*"));
            Assert.Equal("{ \"coin\": 999 }", File.ReadAllText(aside));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_stale_temporary_file_of_someone_else_does_not_stop_the_save()
    {
        var (dir, data) = Folders("stale");
        try
        {
            var plain = GameProcess.AsPlainUser(dir);
            if (plain.Length == 0) return; // only root can leave a file the player may not remove
            // As in /tmp: anyone may add files, only their owners remove them.
            var stale = Path.Combine(data, "app.tmp");
            File.WriteAllText(stale, "someone else's");
            // Only its owner may read or write it, so once it is root's the player can neither
            // open nor reuse it.
            Chmod(stale, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            // The folder goes to root along with the file: under the sticky bit set next, a
            // folder's owner may remove anyone's entries, and the player must not be that owner.
            using (var chown = System.Diagnostics.Process.Start("chown", ["0:0", stale, data])) chown.WaitForExit();
            // The leading 1 is the sticky bit, the rest lets everyone read, write and enter.
            Chmod(data, (UnixFileMode)0b1_111_111_111);
            var run = GameProcess.Script(dir, data, "until visible startBtn\nset coin 321\nraise saveData\nframes 2\nexpect hidden saveNoticePopup\n", plain);
            Assert.True(run.ExitCode == 0, run.ToString());
            // The save reached its place although the name app.tmp was taken; the checks below add
            // that the stale file is unchanged and that no second temporary file stays.
            Assert.Equal(321, JsonSerializer.Deserialize<App>(File.ReadAllBytes(Path.Combine(data, "app")), SaveJson.Options)!.coin);
            Assert.Equal("someone else's", File.ReadAllText(stale));
            Assert.Equal([stale], Directory.GetFiles(data, "*.tmp"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void Log_files_that_cannot_be_opened()
    {
        var (dir, data) = Folders("logs");
        try
        {
            // A folder in the log's place cannot be opened as a file by any user, root included,
            // so this test changes no permissions and needs no plain user.
            Directory.CreateDirectory(Path.Combine(data, "logs", "error.log"));
            var run = GameProcess.Script(dir, data, "until visible startBtn\nset coin 500\nraise saveData\ntap startBtn\nuntil visible catGuest/likeBoxObj 3\n");
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Equal(500, JsonSerializer.Deserialize<App>(File.ReadAllBytes(Path.Combine(data, "app")), SaveJson.Options)!.coin);
            Assert.Contains("error.log cannot be opened", run.Errors);
            // With error.log out of use, the complaint must still reach the other log as well as
            // the error stream.
            var debugLog = File.ReadAllText(Path.Combine(data, "logs", "debug.log"));
            Assert.Contains("error.log cannot be opened", debugLog);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// These texts are also the keys that MakeOdd and the test's expected reason switch on. Both
    /// treat an unknown text as the huge file, so a new kind needs a case in each.
    /// </summary>
    public static TheoryData<string> OddKinds => ["a FIFO", "a link to a FIFO", "a link to /dev/zero", "a file of 1.1 GiB"];

    static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // A FIFO that could not be made fails here, and not later as a puzzling missing file.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    static void MakeOdd(string kind, string path)
    {
        switch (kind)
        {
            case "a FIFO": MakeFifo(path); break;
            case "a link to a FIFO":
                MakeFifo(path + ".fifo");
                File.CreateSymbolicLink(path, path + ".fifo");
                break;
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default:
                // 1100 * 1,048,576 = 1,153,433,600 bytes in length.
                using (var file = File.Create(path)) file.SetLength(1100L << 20); // sparse: it takes no room on the disk
                break;
        }
    }

    [Theory]
    [MemberData(nameof(OddKinds))]
    public void Odd_files_are_refused_unread_and_the_game_plays_on_from_the_backup(string kind)
    {
        var (dir, data) = Folders("odd");
        try
        {
            // Moved to the second backup because the first is replaced by an odd file too: the
            // game has to pass over two bad saves before it finds the good one.
            File.Move(Path.Combine(data, "app"), Path.Combine(data, "app.backup2"));
            Directory.CreateDirectory(Path.Combine(data, "cloud"));
            Directory.CreateDirectory(Path.Combine(data, "push"));
            // Each as the game names it in its error lines.
            var odd = new Dictionary<string, string>
            {
                ["app"] = "The save \"app\" could not be read (",
                ["app.backup1"] = "The save \"app.backup1\" could not be read (",
                ["settings.json"] = "settings.json could not be read (",
                ["cloud/store.json"] = "Cloud store could not be read: store.json: ",
                ["push/odd.json"] = "The push message odd.json is not valid (",
            };
            // The files are made from the keys of the table above, so each has an error line to be
            // checked; the cloud and push folders must exist by now.
            foreach (var name in odd.Keys) MakeOdd(kind, Path.Combine(data, name));
            File.WriteAllText(Path.Combine(dir, "odd.txt"), "until visible startBtn\nexpect coin == 123\nwait 2.5\n");

            // A file that blocked or filled the memory would stop the game here.
            var run = GameProcess.Run(dir, ["--headless", "--seed", "1", "--script", "odd.txt", "--data-dir", data], seconds: 30);

            Assert.True(run.ExitCode == 0, run.ToString());
            // Apart from messages, a link is judged by what it leads to, so both FIFO kinds give
            // one reason. The size limit itself is left out of the expected text.
            string reason = kind switch { "a FIFO" or "a link to a FIFO" => "it is a FIFO", "a link to /dev/zero" => "it is a device", _ => "it is larger than" };
            foreach (var (name, line) in odd)
            {
                // A message is never a link, whatever it points to.
                string expected = name.StartsWith("push/", StringComparison.Ordinal) && kind.StartsWith("a link", StringComparison.Ordinal) ? "it is a link" : reason;
                // The file's own line and the reason are matched as one string, so the right
                // reason reported for another file does not count.
                Assert.True(run.Errors.Contains(line + expected, StringComparison.Ordinal), $"{name}: {line}{expected}...\n{run}");
            }
            // Kept aside, never deleted: the saves, the store, the message.
            foreach (var (folder, pattern) in new[] { ("", "app.unreadable-*"), ("", "app.backup1.unreadable-*"), ("cloud", "store.json.unreadable-*"), ("push/bad", "odd.json") })
                Assert.Single(Directory.GetFileSystemEntries(Path.Combine(data, folder), pattern));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void Links_out_of_the_data_folder_deliver_log_and_quote_nothing_of_their_targets()
    {
        var (dir, data) = Folders("links");
        try
        {
            var secret = Path.Combine(dir, "private.txt");
            // Marker words to search for later; the text is not JSON, so reading it as a save or
            // as settings fails, just where an error line might quote it.
            File.WriteAllText(secret, "test_token=abc123 password=hunter2");
            var message = Path.Combine(dir, "private.json");
            // This one is well-formed JSON, so the refusal expected below comes from its being a
            // link and not from its contents.
            File.WriteAllText(message, """{ "from": "Contents of a private file", "title": "api_key=abc123" }""");
            var elsewhere = Path.Combine(dir, "elsewhere.log");
            File.WriteAllText(elsewhere, "");
            // The good save waits as the first backup, since its own name is about to become a
            // link to the text file.
            File.Move(Path.Combine(data, "app"), Path.Combine(data, "app.backup1"));
            Directory.CreateDirectory(Path.Combine(data, "cloud"));
            Directory.CreateDirectory(Path.Combine(data, "push"));
            foreach (var name in new[] { "app", "settings.json", "cloud/store.json" }) File.CreateSymbolicLink(Path.Combine(data, name), secret);
            File.CreateSymbolicLink(Path.Combine(data, "push", "leak.json"), message);
            File.CreateSymbolicLink(Path.Combine(data, "logs", "debug.log"), elsewhere);

            var run = GameProcess.Script(dir, data, "until visible startBtn\nexpect coin == 123\nwait 2.5\n");

            Assert.True(run.ExitCode == 0, run.ToString());
            // The debug log is left out because its name is a link here; its target is checked
            // separately below.
            var everything = run.Output + run.Errors + File.ReadAllText(Path.Combine(data, "logs", "error.log"));
            foreach (var quoted in new[] { "abc123", "hunter2", "test_", "private file" }) Assert.DoesNotContain(quoted, everything);
            Assert.Contains("The push message leak.json is not valid (it is a link)", everything);
            Assert.Contains("debug.log cannot be opened (it is a link)", everything);
            // A link in the save's place is followed, unlike a message or a log: its text is read
            // and fails as JSON, and the error names only the position.
            Assert.Contains("The save \"app\" could not be read (not JSON at line 1, byte ", everything);
            // Still empty, so no log line went through the link into the file outside.
            Assert.Equal("", File.ReadAllText(elsewhere));
            // The entry in push/bad is still a link, so the link itself was moved and its target
            // was not copied in.
            Assert.NotNull(new FileInfo(Path.Combine(data, "push", "bad", "leak.json")).LinkTarget);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }


    [Fact]
    public void What_the_game_makes_is_the_players_alone_whatever_the_umask()
    {
        // Folders is not used here, because the data folder must be made by the game for its mode
        // to be tested.
        var dir = Directory.CreateTempSubdirectory("toastcats-private-").FullName;
        try
        {
            // A first run makes the folder; a returning player's save is put in; the second run saves
            // twice (the backups) and copies to the cloud; the third crashes (its report). A folder an
            // earlier version made open to all is closed.
            File.WriteAllBytes(Path.Combine(dir, "returning.json"), GoodSave);
            File.WriteAllText(Path.Combine(dir, "first.txt"), "until visible startBtn\nwait 1.5\n");
            File.WriteAllText(Path.Combine(dir, "second.txt"), """
                until visible startBtn
                tap startBtn
                wait 1
                tap openSetupPanelBtn
                wait 0.4
                tap saveCloudBtn
                wait 0.4
                expect visible cloudSavePopup
                raise saveData
                frames 2
                raise saveData
                frames 2
                """);
            File.WriteAllText(Path.Combine(dir, "crash.txt"), "until visible startBtn\nset all_cats none\ntap startBtn\nframes 5\n");
            // Under umask 022 plain defaults would give folders 755 and files 644, so narrower
            // modes must come from the game. find prints mode, type and relative path, for example
            // "600 f app".
            var run = GameProcess.Shell(dir, """
                umask 022
                $GAME --headless --seed 1 --lang en --script first.txt --data-dir data; echo "first run: $?"
                cp returning.json data/app
                $GAME --headless --seed 1 --script second.txt --data-dir data; echo "second run: $?"
                $GAME --headless --seed 1 --script crash.txt --data-dir data; echo "third run: $?"
                find data -printf '%m %y %P\n' | sort -k3
                mkdir old && $GAME --headless --seed 1 --script first.txt --data-dir old && echo "an older folder: $(stat -c %a old)"
                """);
            Assert.Contains("first run: 0", run.Output);
            Assert.Contains("second run: 0", run.Output);
            Assert.Contains("third run: 4", run.Output);
            // mkdir made this folder as 755 under the umask, so 700 shows that the game narrowed a
            // folder it found.
            Assert.Contains("an older folder: 700", run.Output);
            // The data folder itself is among these lines, with an empty path after its " d ".
            var made = run.Output.Split('\n').Where(l => l.Contains(" f ") || l.Contains(" d ")).ToList();
            // The names are required first, so that the check of all modes below cannot pass on a
            // listing that lacks them. "logs/crash-" is only a beginning because the rest of a
            // report's name varies.
            foreach (var name in new[] { "lock", "settings.json", "push-token", "app", "app.backup1", "app.backup2", "cloud/store.json", "logs/debug.log", "logs/error.log", "logs/crash-" })
                Assert.Contains(made, l => l.Contains(" f " + name, StringComparison.Ordinal));
            Assert.All(made, l => Assert.True(l.StartsWith(l.Contains(" d ") ? "700 " : "600 ", StringComparison.Ordinal), string.Join("\n", made)));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }


    /// <summary>A log at its size limit, when the game starts or while it runs, is kept as NAME.1; the one before as NAME.2.</summary>
    [Theory]
    [InlineData(FileLogSink.RotateAt)]
    [InlineData(FileLogSink.RotateAt - 30)]
    public void A_full_debug_log_is_rotated_and_two_old_ones_kept(int size)
    {
        var (dir, data) = Folders("rotate");
        try
        {
            var logs = Path.Combine(data, "logs");
            // Each character is one byte, so size - 1 of them and the line end make a file of
            // exactly size bytes.
            var full = new string('x', size - 1) + "\n";
            File.WriteAllText(Path.Combine(logs, "debug.log"), full);
            File.WriteAllText(Path.Combine(logs, "debug.log.1"), "the older one\n");
            File.WriteAllText(Path.Combine(logs, "debug.log.2"), "the oldest one\n");
            var run = GameProcess.Script(dir, data, "until visible startBtn\ntap startBtn\nuntil visible catGuest/likeBoxObj 3\n");

            Assert.True(run.ExitCode == 0, run.ToString());
            // The smaller size starts 30 bytes under the limit, so the game may first add lines to
            // the file before it is put aside; the old text must then be its beginning.
            Assert.StartsWith(full, File.ReadAllText(Path.Combine(logs, "debug.log.1")), StringComparison.Ordinal);
            // The upper bound leaves 200 bytes for a last line that crosses the limit.
            Assert.InRange(new FileInfo(Path.Combine(logs, "debug.log.1")).Length, size, FileLogSink.RotateAt + 200);
            // The names move up by one: what was NAME.1 is now NAME.2, and the text that was there
            // before is gone.
            Assert.Equal("the older one\n", File.ReadAllText(Path.Combine(logs, "debug.log.2")));
            Assert.Contains("scene MainScene", File.ReadAllText(Path.Combine(logs, "debug.log")));
            // The exact list also shows that no third old log is kept.
            Assert.Equal(["debug.log", "debug.log.1", "debug.log.2", "error.log"], Directory.GetFiles(logs).Select(Path.GetFileName).Order());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
