/*
 * Runs short scenario scripts through ScenarioRunner on a headless game and checks what comes back
 * (pass flag, failing line, message) and what the steps did to the state, the key log, the clock
 * and the frame count. Rig ties this together: its scene and ShopState are what the scripts read
 * and change, and its bindings write raised names and clock moves into properties the tests read.
 * A Rig keeps one game and one runner, so frames, time and state carry over between calls to Run,
 * and tests that call it twice measure from a baseline. The window test builds its own runner
 * around SizedDriver to see the sizes passed on.
 */
using System.Diagnostics;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Scripting;
using ToastCats.Engine.Widgets;

namespace ToastCats.Tests.Engine;

public class ScenarioRunnerTests
{
    sealed class Cat { public string id = ""; public int level; }

    /// <summary>
    /// The starting values are the numbers the script rows below are written against, so changing
    /// one here breaks rows far away. Scripts address the public fields by name, and the mix of
    /// int, double, float, bool, text, list and null gives each kind of comparison something to
    /// read.
    /// </summary>
    sealed class ShopState
    {
        public int coin = 3;
        public double gold = 2.5;
        /// <summary>
        /// Widened to double, 0.3f is slightly above 0.3, so a plain double comparison would fail
        /// "volume == 0.3" and pass "volume &gt; 0.3". The rows below demand the opposite.
        /// </summary>
        public float volume = 0.3f;
        public bool tutorial = true;
        public string? name = "Mimi";
        // Written only by the scripts' set step, through reflection: null is said outright, as the compiler cannot see it.
#pragma warning disable CA1805
        public string? note = null;
        public List<Cat> my_cats = [new() { id = "cheese", level = 2 }, new() { id = "butter" }];
        public Cat? best = null;
#pragma warning restore CA1805
    }

    /// <summary>Writes down every key and back press the frames bring.</summary>
    sealed class KeyLog(List<string> keys) : ToastCats.Engine.Scenes.Component
    {
        /// <summary>
        /// Logs on every frame in which a key is seen, so a key held over two frames would show up
        /// twice in the list.
        /// </summary>
        public override void Update(float frameTime)
        {
            if (Scene.Input.Key is { } key) keys.Add(key);
            if (Scene.Input.BackPressed) keys.Add("(back)");
        }
    }

    /// <summary>
    /// A plain state object and a scene: a label, a popup shown 1 s after loading, two shown
    /// objects named "dup", two named "twin" of which one is hidden, and a log of the keys.
    /// </summary>
    sealed class Rig
    {
        public ShopState State { get; } = new();
        public List<string> Raised { get; } = [];
        /// <summary>
        /// Sums the spans of all relative clock steps, while ClockSet keeps only the last absolute
        /// one.
        /// </summary>
        public TimeSpan Advanced { get; private set; }
        public DateTime? ClockSet { get; private set; }
        public List<string> Keys { get; } = [];
        public TinyHost Game { get; }
        readonly ScenarioRunner runner;

        public Rig()
        {
            Game = new TinyHost(scene =>
            {
                scene.Create("coinLabel").Add(new Label("3 coins"));
                var popup = scene.Create("popup");
                popup.Active = false;
                // The until test relies on this delay: the popup is hidden before 1 s of game time
                // and shown after it.
                scene.Scheduler.AddDelayed(() => popup.Active = true, 1.0);
                // Both stay shown, so the name is ambiguous, and the parents give the paths
                // left/dup and right/dup that the error lists. The parents are made here and
                // looked up again for the twins, so these two lines must come first.
                scene.Create("dup", scene.Create("left"));
                scene.Create("dup", scene.Create("right"));
                // The size gives the button an area a tap can hit. Only this twin has a button, so
                // coin going up proves the tap reached it.
                scene.Create("twin", scene.Find("left")).Add(new Button(() => State.coin++)).Object.Size = new System.Numerics.Vector2(10, 10);
                scene.Create("twin", scene.Find("right")).Active = false;
                scene.Create("keys").Add(new KeyLog(Keys));
            });
            var bindings = new ScenarioBindings(() => State, Raised.Add, span => Advanced += span, at => ClockSet = at, () => "{}");
            runner = new ScenarioRunner(new PlayerInput(new HeadlessDriver(Game.Host)), bindings, Path.GetTempPath());
        }

        /// <summary>
        /// Splitting on the newline makes blank and comment lines count towards the reported line
        /// number, which starts at 1 again for each call.
        /// </summary>
        public ScenarioRunner.Result Run(string script) => runner.Run(script.Split('\n'));
    }

    /// <summary>
    /// Each row gets a fresh Rig, so no row sees another's changes. "coin&gt;=4" shows that spaces
    /// round the operator are optional, and "count" and "Count" both read the list's length.
    /// "hidden twin" fails because one of the two twins is shown.
    /// </summary>
    [Theory]
    [InlineData("expect coin == 3", true)]
    [InlineData("expect coin != 3", false)]
    [InlineData("expect coin < 4", true)]
    [InlineData("expect coin < 3", false)]
    [InlineData("expect coin <= 3", true)]
    [InlineData("expect coin > 3", false)]
    [InlineData("expect coin >= 3", true)]
    [InlineData("expect coin>=4", false)]
    [InlineData("expect gold == 2.5", true)]
    [InlineData("expect gold > -1", true)]
    [InlineData("expect volume == 0.3", true)]
    [InlineData("expect volume > 0.3", false)]
    [InlineData("expect tutorial == true", true)]
    [InlineData("expect tutorial != false", true)]
    [InlineData("expect tutorial == false", false)]
    [InlineData("expect note == none", true)]
    [InlineData("expect name == none", false)]
    [InlineData("expect name != none", true)]
    [InlineData("expect name == \"Mimi\"", true)]
    [InlineData("expect name == \"mimi\"", false)]
    [InlineData("expect my_cats.count == 2", true)]
    [InlineData("expect my_cats.Count > 2", false)]
    [InlineData("expect my_cats[0].id == \"cheese\"", true)]
    [InlineData("expect my_cats[0].level == 2", true)]
    [InlineData("expect my_cats[1].id == \"cheese\"", false)]
    [InlineData("expect text coinLabel == \"3 coins\"", true)]
    [InlineData("expect text coinLabel == \"4 coins\"", false)]
    [InlineData("expect visible coinLabel", true)]
    [InlineData("expect hidden popup", true)]
    [InlineData("expect visible popup", false)]
    [InlineData("expect visible twin", true)]
    [InlineData("expect hidden twin", false)]
    public void Expect_compares_fields_and_objects(string line, bool passes)
    {
        var result = new Rig().Run(line);
        Assert.True(passes == result.Passed, result.Message);
    }

    /// <summary>
    /// The volume row wants the float printed as 0.3, not as its longer double value. Index 2 is
    /// the first one past a list of two, and best is null, so reading its id has to end in a
    /// message rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("expect coin >= 5", "coin is 3, expected >= 5")]
    [InlineData("expect volume == 0.25", "volume is 0.3, expected == 0.25")]
    [InlineData("expect my_cats[2].id == \"x\"", "index 2 is outside the list of 2")]
    [InlineData("expect best.id == \"x\"", "'id' is read from none")]
    [InlineData("expect purse == 1", "no field 'purse'")]
    [InlineData("expect name < \"x\"", "'<' compares numbers only")]
    [InlineData("expect coin == maybe", "'maybe' is not a number, true, false, none or a quoted text")]
    [InlineData("set coin \"lots\"", "'coin': lots is not a Int32")]
    [InlineData("set my_cats[0] none", "cannot set a list element")]
    public void A_failed_step_says_what_it_found(string line, string message)
    {
        var result = new Rig().Run(line);
        Assert.False(result.Passed);
        // Looks for a fragment, since the full message starts with the line number and the step's
        // own text.
        Assert.Contains(message, result.Message);
    }

    /// <summary>
    /// Unlike "dup", where both objects are shown and the tap is refused, the hidden twin is passed
    /// over. The left twin's click takes coin from 3 to 4.
    /// </summary>
    [Fact]
    public void A_name_two_objects_share_taps_the_one_that_is_shown()
    {
        var rig = new Rig();
        var result = rig.Run("frames 1\ntap twin\nexpect coin == 4");
        Assert.True(result.Passed, result.Message);
    }

    /// <summary>
    /// The exact list proves that each step gives one press on one frame: a key lasting longer
    /// would be logged again. Names come out in lower case, and escape and back both arrive as a
    /// back press instead of a key.
    /// </summary>
    [Fact]
    public void Key_steps_press_one_key_a_frame_and_escape_is_the_back_key()
    {
        var rig = new Rig();
        var result = rig.Run("key m\nkey 1\nkey Tab\nkey space\nkey enter\nkey ctrl+m\nkey f1\nkey ?\nkey escape\nkey back\nframes 2");
        Assert.True(result.Passed, result.Message);
        Assert.Equal(["m", "1", "tab", "space", "enter", "ctrl+m", "f1", "?", "(back)", "(back)"], rig.Keys);
    }

    /// <summary>
    /// A # inside quotes belongs to the text, while one after the closing quote starts a comment.
    /// The note starts as null, so it is set to "x" first; otherwise setting it to none would prove
    /// nothing.
    /// </summary>
    [Fact]
    public void Set_writes_numbers_flags_texts_and_none_down_paths()
    {
        var rig = new Rig();
        var result = rig.Run("""
            set coin 7
            set gold -1.25
            set volume 0.1
            expect volume == 0.1
            set tutorial false
            set name "Tom # the cat"   # a comment
            set note "x"
            set note none
            set my_cats[1].id "jam"
            """);

        Assert.True(result.Passed, result.Message);
        var s = rig.State;
        Assert.Equal((7, -1.25, 0.1f, false, "Tom # the cat", null), (s.coin, s.gold, s.volume, s.tutorial, s.name, s.note));
        Assert.Equal("jam", s.my_cats[1].id);
    }

    [Fact]
    public void Raise_and_clock_steps_reach_the_bindings()
    {
        var rig = new Rig();
        var result = rig.Run("raise guest_in\nclock +30m\nclock +2h\nclock +45s\nclock +1d\nclock 2026-12-25T08:30:00");

        Assert.True(result.Passed, result.Message);
        Assert.Equal(["guest_in"], rig.Raised);
        // 1 day, 2 hours, 30 minutes and 45 seconds: the four relative steps added up. The
        // absolute step after them leaves this sum alone.
        Assert.Equal(new TimeSpan(1, 2, 30, 45), rig.Advanced);
        Assert.Equal(new DateTime(2026, 12, 25, 8, 30, 0), rig.ClockSet);
    }

    /// <summary>
    /// Waits become whole frames at 60 a second: 600 s is 36000 frames, and the mixed script is 60
    /// + 3 + 3 = 66. For 2.05 s, cutting off the fraction would give 122, so the count has to be
    /// rounded. The measure and record steps use up no frames of their own.
    /// </summary>
    [Theory]
    [InlineData("wait 600", 36000)]
    [InlineData("wait 0.5", 30)]
    [InlineData("wait 2.05", 123)]   // 2.05 / (1/60) comes out just under 123
    [InlineData("frames 7", 7)]
    [InlineData("wait 1\nframes 3\nwait 0.05", 66)]
    [InlineData("measure busy\nrecord draws.txt\nframes 3", 3)]   // headless, nothing is timed or drawn
    public void Wait_and_frames_advance_game_time_exactly(string script, int frames)
    {
        var rig = new Rig();
        // Runs one frame before the baseline is taken, so only the frames of the script under test
        // are counted.
        rig.Run("frames 1");
        long frame0 = rig.Game.FrameCount;
        double time0 = rig.Game.Time;
        var result = rig.Run(script);

        Assert.True(result.Passed, result.Message);
        Assert.Equal(frames, rig.Game.FrameCount - frame0);
        Assert.Equal(frames / 60.0, rig.Game.Time - time0, 1e-6);
    }

    [Fact]
    public void Until_visible_returns_on_the_frame_the_object_shows_and_fails_with_its_line_when_it_never_does()
    {
        var rig = new Rig();

        var shown = rig.Run("until visible popup 3");
        Assert.True(shown.Passed, shown.Message);
        // The popup is due at 1.0 s, and the two spare frames show that the step returned soon
        // after it appeared instead of waiting out its 3 s limit.
        Assert.InRange(rig.Game.Time, 1.0, 1.0 + 2 / 60.0);

        long frame0 = rig.Game.FrameCount;
        var missed = rig.Run("# waits for nothing\n\nuntil visible never 0.5\nset coin 99");
        Assert.False(missed.Passed);
        Assert.Equal(3, missed.Line);
        Assert.Equal("line 3: until visible never 0.5\n  'never' was not shown within 0.5 s", missed.Message);
        Assert.Equal(30, rig.Game.FrameCount - frame0);
        Assert.Equal(3, rig.State.coin);
    }

    /// <summary>
    /// The limits agree with each other: 86400 s at 60 frames a second is 5184000 frames. NaN and
    /// 1e308 parse as numbers, so they must be caught by the range check. The popup row taps at 0.1
    /// s, well before the popup shows at 1 s.
    /// </summary>
    [Theory]
    [InlineData("frames 1\ndance now", 2, "unknown step 'dance'")]
    [InlineData("# setup\n\nframes 1\ntap dup", 4, "'dup' names 2 objects: left/dup, right/dup")]
    [InlineData("expect visible dup", 1, "'dup' names 2 objects")]
    [InlineData("frames 2\nuntil visible dup 1", 2, "'dup' names 2 objects")]
    [InlineData("tap nobody", 1, "no object named 'nobody'")]
    [InlineData("wait 0.1\ntap popup", 2, "'popup' is hidden")]
    [InlineData("key home", 1, "unknown key 'home'")]
    [InlineData("wait soon", 1, "'soon' is not a number")]
    [InlineData("wait -5", 1, "'-5' is not a time of 0 to 86400 seconds")]
    [InlineData("wait NaN", 1, "'NaN' is not a time of 0 to 86400 seconds")]
    [InlineData("wait 1e308", 1, "'1e308' is not a time of 0 to 86400 seconds")]
    [InlineData("frames 1e12", 1, "'1e12' is not a count of 0 to 5184000 frames")]
    [InlineData("frames 2.5", 1, "'2.5' is not a count of 0 to 5184000 frames")]
    [InlineData("until visible popup 1e308", 1, "'1e308' is not a time of 0 to 86400 seconds")]
    [InlineData("clock +99999999d", 1, "'+99999999d' moves the clock by more than 100 years")]
    [InlineData("clock +NaNd", 1, "is neither +N[s|m|h|d] nor a date-time")]
    [InlineData("dump no-such-folder/state.json", 1, "could not write")]
    [InlineData("measure", 1, "expected: measure NAME")]
    public void A_failing_step_stops_the_run_and_reports_its_line(string script, int line, string message)
    {
        var rig = new Rig();

        // The added last step is a tripwire: if the run went on past the failure, coin would be 99
        // instead of 3.
        var result = rig.Run(script + "\nset coin 99");

        Assert.False(result.Passed);
        Assert.Equal(line, result.Line);
        Assert.StartsWith($"line {line}: {script.Split('\n')[line - 1]}\n", result.Message);
        Assert.Contains(message, result.Message);
        Assert.Equal(3, rig.State.coin);
    }

    /// <summary>A headless driver that notes the sizes a script gives the window.</summary>
    sealed class SizedDriver(GameHost host) : IFrameDriver
    {
        /// <summary>
        /// Frames and screenshots go to this driver unchanged; Resize is only noted and not passed
        /// on.
        /// </summary>
        readonly HeadlessDriver inner = new(host);
        public List<(int, int)> Sizes { get; } = [];
        public GameHost Host => inner.Host;
        public void RunFrame(System.Numerics.Vector2 pointer, bool fire1Held, bool backPressed, string? key = null) => inner.RunFrame(pointer, fire1Held, backPressed, key);
        public bool TryScreenshot(string path, out string error) => inner.TryScreenshot(path, out error);
        public void Resize(int width, int height) => Sizes.Add((width, height));
    }

    /// <summary>
    /// Both sides must lie within 90 to 16384: the second row sits on both limits, and 89 and 16385
    /// are one step outside. 99999999999 does not fit an int and must fail as a step rather than
    /// throw. A width of 0 marks a row that is expected to fail.
    /// </summary>
    [Theory]
    [InlineData("window 900x1600", 900, 1600)]
    [InlineData("window 90x16384", 90, 16384)]
    [InlineData("window 900", 0, 0)]
    [InlineData("window 900x", 0, 0)]
    [InlineData("window 89x100", 0, 0)]
    [InlineData("window 100x16385", 0, 0)]
    [InlineData("window 99999999999x100", 0, 0)]
    [InlineData("window -900x1600", 0, 0)]
    public void The_window_step_resizes_the_window_to_a_size_in_range_and_fails_on_any_other(string line, int width, int height)
    {
        var game = new TinyHost(_ => { });
        var driver = new SizedDriver(game.Host);
        var result = new ScenarioRunner(new PlayerInput(driver), new ScenarioBindings(() => new object(), _ => { }, _ => { }, _ => { }, () => "{}"), Path.GetTempPath()).Run([line]);
        Assert.Equal(width > 0, result.Passed);
        // A refused size must not reach the driver at all, so the list stays empty on failure.
        Assert.Equal(width > 0 ? [(width, height)] : [], driver.Sizes);
        if (!result.Passed) Assert.Contains("expected: window WxH", result.Message);
    }
}
