/*
 * Drives the game's push service through the file system: a test writes JSON files into the push
 * folder of a headless game's data directory, lets game time pass, then checks the log, the
 * desktop notices and what is left on disk. Most tests begin with InTheShop, which leaves two
 * subscriptions, so one delivered message is expected twice in the log but once as a notice.
 * Registration has to be awaited in each scene before its results are checked.
 */
using ToastCats.Engine.Diagnostics;
using ToastCats.Game.Services;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Services;

/// <summary>The local push service: messages dropped into DATA/push while the game runs, the install's token.</summary>
public class PushTests
{
    const string Received = "Received a new message from: ";

    /// <summary>
    /// Blocks for up to ten seconds on the current scene's manager. No frames are run meanwhile, so
    /// the task must finish without them. A timeout makes Wait return false and fails the
    /// assertion. The component is looked up on each call, so call this again after a scene change.
    /// </summary>
    static void Registered(HeadlessGame game) =>
        Assert.True(game.Scene.FindComponent<FireBaseManager>()!.Registered.Wait(TimeSpan.FromSeconds(10)), "the push check answered");

    static string Inbox(HeadlessGame game) => Path.Combine(game.DataDir, "push");

    /// <summary>
    /// Compares whole lines, so a message with anything before or after the text is not counted.
    /// </summary>
    static int Lines(HeadlessGame game, string text) => game.Logs.Lines.Count(l => l.Line == text);

    /// <summary>The shop behind the title registers, then the shop itself: two subscriptions.</summary>
    static HeadlessGame InTheShop()
    {
        var game = new HeadlessGame();
        game.UntilShown("startBtn");
        Registered(game);
        game.Player.Tap("startBtn");
        // The tap needs frames to take effect; without them the next call would find the title's
        // manager again and wait on a registration already done.
        game.Frames(2);
        Registered(game);
        return game;
    }

    [Fact]
    public void A_message_dropped_while_the_game_runs_is_logged_once_per_subscription_shown_on_the_desktop_and_removed()
    {
        using var game = InTheShop();
        File.WriteAllText(Path.Combine(Inbox(game), "hello.json"), """{ "from": "toastcats-news", "title": "New cats", "body": "Two cats moved in." }""");
        game.Wait(1.1);

        Assert.Equal(2, Lines(game, Received + "toastcats-news"));
        Assert.Equal([("New cats", "Two cats moved in.")], game.Shell.Notices);
        Assert.Empty(Directory.GetFiles(Inbox(game)));

        // The token is 32 lowercase hex digits. Both subscriptions announce its arrival, but its
        // value must stay out of the log.
        var token = File.ReadAllText(Path.Combine(game.DataDir, "push-token"));
        Assert.Matches("^[0-9a-f]{32}$", token);
        Assert.Equal(2, Lines(game, "Received a push registration token."));
        Assert.DoesNotContain(game.Logs.Lines, l => l.Line.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void The_token_is_made_once_per_install()
    {
        var game = InTheShop();
        // Read before the relaunch, so the later comparison sets what the first run wrote against
        // what the second run left.
        var token = File.ReadAllText(Path.Combine(game.DataDir, "push-token"));
        using var again = game.Relaunch();
        again.UntilShown("startBtn");
        Registered(again);
        Assert.Equal(token, File.ReadAllText(Path.Combine(again.DataDir, "push-token")));
    }

    [Theory]
    [InlineData("a link", "it is a link")]
    [InlineData("a FIFO", "it is a FIFO, not a regular file")]
    public void A_token_file_that_is_a_link_or_no_regular_file_is_refused_with_its_name_and_the_reason(string kind, string reason)
    {
        // The data directory is known only inside the prepare callback, so the path is captured
        // there for the expected error text.
        string token = "";
        using var game = new HeadlessGame(prepare: dir =>
        {
            token = Path.Combine(dir, "push-token");
            if (kind == "a FIFO")
            {
                // Opening a FIFO for reading normally blocks until something writes to it, so the
                // registration wait below also shows that the game does not hang on it.
                using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [token])!;
                mkfifo.WaitForExit();
                return;
            }
            // A token the game could take, had it followed the link.
            File.WriteAllText(Path.Combine(dir, "elsewhere"), "0123456789abcdef0123456789abcdef");
            File.CreateSymbolicLink(token, Path.Combine(dir, "elsewhere"));
        });
        game.UntilShown("startBtn");
        Registered(game);

        Assert.Contains($"The push token {token} cannot be read ({reason}).", game.Logs.Errors);
        Assert.Equal(0, Lines(game, "Received a push registration token."));
    }

    [Theory]
    [InlineData("not json at all", "not JSON at line 1, byte ")]
    [InlineData("""{ "title": "no sender" }""", "no \"from\" text")]
    [InlineData("""["from", "a list"]""", "not a JSON object")]
    public void A_message_file_that_is_not_valid_is_logged_and_moved_aside_and_the_next_one_still_arrives(string text, string problem)
    {
        using var game = InTheShop();
        File.WriteAllText(Path.Combine(Inbox(game), "a-bad.json"), text);
        // The names put the bad file first in order, so the good one's arrival shows that a bad
        // file does not hold up those after it.
        File.WriteAllText(Path.Combine(Inbox(game), "b-good.json"), """{ "from": "toastcats-news" }""");
        game.Wait(1.1);

        Assert.Equal(text, File.ReadAllText(Path.Combine(Inbox(game), "bad", "a-bad.json")));
        Assert.Contains(game.Logs.Errors, l => l.StartsWith("The push message a-bad.json is not valid (" + problem, StringComparison.Ordinal));
        Assert.Equal(2, Lines(game, Received + "toastcats-news"));
        // Only "from" is required: without a title the notice is headed "Toast Cats", and without
        // a body its text is empty.
        Assert.Equal([("Toast Cats", "")], game.Shell.Notices);
        // Time for further looks at the inbox: the file moved to bad must not be reported again.
        game.Wait(2);
        Assert.Single(game.Logs.Errors, l => l.Contains("a-bad.json", StringComparison.Ordinal));
    }

    [Fact]
    public void A_message_that_is_a_link_is_not_delivered_and_its_target_not_quoted()
    {
        using var game = InTheShop();
        var outside = Path.Combine(game.DataDir, "private.json");
        File.WriteAllText(outside, """{ "from": "Contents of a private file", "title": "api_key=abc123", "body": "secret" }""");
        File.CreateSymbolicLink(Path.Combine(Inbox(game), "leak.json"), outside);
        game.Wait(1.1);

        Assert.Empty(game.Shell.Notices);
        Assert.Contains("The push message leak.json is not valid (it is a link); it was moved to push/bad.", game.Logs.Errors);
        Assert.DoesNotContain(game.Logs.Lines, l => l.Line.Contains("private file", StringComparison.Ordinal));
        // LinkTarget is set only on a link, so this proves the link itself was moved and not
        // replaced by a copy of its target's contents.
        Assert.Equal(outside, new FileInfo(Path.Combine(Inbox(game), "bad", "leak.json")).LinkTarget);
    }

    [Fact]
    public void A_senders_terminal_escapes_are_logged_escaped()
    {
        using var game = InTheShop();
        File.WriteAllText(Path.Combine(Inbox(game), "escapes.json"), "{ \"from\": \"\\u001b]0;owned\\u0007\\u001b[31mred\\u009b\" }");
        game.Wait(1.1);

        Assert.Equal(2, Lines(game, Received + "\\x1b]0;owned\\x07\\x1b[31mred\\x9b"));
        Assert.DoesNotContain(game.Logs.Lines, l => l.Line.Any(char.IsControl));
    }

    [Fact]
    public void A_flood_is_delivered_a_few_a_frame_under_one_notice_and_its_bad_files_are_counted_in_one_line()
    {
        using var game = InTheShop();
        for (int i = 0; i < 300; i++)
        {
            // Three-digit padding makes name order match number order, so m000 is the first
            // message and x000 the first bad file.
            File.WriteAllText(Path.Combine(Inbox(game), $"m{i:D3}.json"), $$"""{ "from": "news", "title": "Sale {{i}}", "body": "Half price." }""");
            File.WriteAllText(Path.Combine(Inbox(game), $"x{i:D3}.json"), "not json");
        }
        int frames = 0, mostInAFrame = 0;
        // 300 messages for two subscriptions make 600 lines. The limit of 600 frames ends the loop
        // if delivery stalls, and the count below then fails.
        for (int before = 0; Lines(game, Received + "news") < 600 && frames < 600; frames++)
        {
            game.Frames(1);
            int now = Lines(game, Received + "news");
            mostInAFrame = Math.Max(mostInAFrame, now - before);
            before = now;
        }

        Assert.Equal(600, Lines(game, Received + "news"));
        // 60 lines are 30 messages, each logged for two subscriptions.
        Assert.InRange(mostInAFrame, 1, 60);
        // The notice takes title and body from the first message and counts the other 299.
        Assert.Equal([("Sale 0 (+299)", "Half price.")], game.Shell.Notices);
        var line = Assert.Single(game.Logs.Errors);
        Assert.StartsWith("300 push messages are not valid (the first: x000.json, not JSON", line, StringComparison.Ordinal);
        // Of the 300 bad files only 100 are kept. GetFiles does not look into subfolders, so the
        // inbox itself can still be checked as empty.
        Assert.Equal(100, Directory.GetFiles(Path.Combine(Inbox(game), "bad")).Length);
        Assert.Empty(Directory.GetFiles(Inbox(game)));

        // The next message on its own is a burst of its own, with a notice of its own.
        File.WriteAllText(Path.Combine(Inbox(game), "late.json"), """{ "from": "late", "title": "One more" }""");
        game.Wait(1.1);
        Assert.Equal(2, Lines(game, Received + "late"));
        Assert.Equal(("One more", ""), game.Shell.Notices[^1]);
    }

    [Fact]
    public void A_flood_still_being_moved_in_when_the_inbox_is_read_is_one_burst_under_one_notice_and_one_line()
    {
        using var game = InTheShop();
        void Drop(int from)
        {
            for (int i = from; i < from + 100; i++)
            {
                File.WriteAllText(Path.Combine(Inbox(game), $"m{i:D3}.json"), $$"""{ "from": "news", "title": "Sale {{i}}" }""");
                File.WriteAllText(Path.Combine(Inbox(game), $"x{i:D3}.json"), "not json");
            }
        }
        void Until(int received)
        {
            for (int frames = 0; Lines(game, Received + "news") < received && frames < 600; frames++) game.Frames(1);
        }
        Drop(0);
        // Stops at the first frame that delivers anything, while most of the first hundred
        // messages are still waiting.
        Until(1);
        // The rest arrives while the first files are being delivered.
        Drop(100);
        // 200 valid messages for two subscriptions make 400 lines.
        Until(400);
        game.Wait(1.1);

        Assert.Equal(400, Lines(game, Received + "news"));
        // Sale 0 and 99 more are the first hundred. The second hundred is delivered without
        // changing this notice or adding one, while the error line counts the bad files of both
        // drops.
        Assert.Equal([("Sale 0 (+99)", "")], game.Shell.Notices);
        var line = Assert.Single(game.Logs.Errors);
        Assert.StartsWith("200 push messages are not valid (the first: x000.json", line, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(Inbox(game)));
    }

    [Fact]
    public void A_message_whose_file_cannot_be_removed_is_neither_delivered_nor_shown_round_after_round()
    {
        using var game = InTheShop();
        File.WriteAllText(Path.Combine(Inbox(game), "stuck.json"), """{ "from": "stuck", "title": "Again?" }""");
        // An immutable folder: not even root removes a file from it.
        if (!Chattr("+i", Inbox(game))) return;
        try
        {
            // Long enough for several rounds. A message delivered before its file was removed
            // would be logged again in each.
            game.Wait(3.1);
            Assert.Equal(0, Lines(game, Received + "stuck"));
            Assert.Empty(game.Shell.Notices);
        }
        finally { Chattr("-i", Inbox(game)); }
    }

    /// <summary>
    /// True only if chattr ran and exited with 0. Its error output is redirected to keep a refusal
    /// out of the test output.
    /// </summary>
    static bool Chattr(string flag, string path)
    {
        try
        {
            using var chattr = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; } // no chattr here
    }

    [Fact]
    public void Without_a_usable_inbox_nothing_is_subscribed_and_the_game_runs_on()
    {
        // A regular file already holds the name, so the inbox folder cannot be created there.
        using var game = new HeadlessGame(prepare: dir => File.WriteAllText(Path.Combine(dir, "push"), "a file where the inbox would be"));
        game.UntilShown("startBtn");
        Registered(game);
        game.Wait(1.1);

        Assert.Contains("Could not resolve all push notification dependencies: Unavailable", game.Logs.Errors);
        Assert.Equal(0, Lines(game, "Received a push registration token."));
        // The title must still lead to the shop although its registration failed.
        game.Player.Tap("startBtn");
        game.Frames(2);
        Assert.Equal("MainScene", game.Scene.Name);
    }
}
