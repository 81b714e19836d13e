/*
 * Plays a plain-text script against a running game and reports the first line that fails. Run
 * cleans each line and hands it to Step, which picks a handler by the first word and gives it the
 * rest as one string. Handlers act through the player (input, frames, scene, driver) or through
 * the delegates of the bindings (state, events, clock, settings, saves), and signal failure by
 * throwing, which Run turns into a Result. The runner keeps nothing between steps, so a later line
 * sees the effect of an earlier one only through the game itself. Set and Expect read their
 * literals with the same Value method, and Compare depends on the types it returns.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Widgets;

namespace ToastCats.Engine.Scripting;

/// <summary>
/// Runs a scenario script: one step a line, '#' starts a comment. The steps:
/// wait SECONDS · frames N · until visible NAME [SECONDS] · until saved · tap NAME · press NAME · release ·
/// drag NAME to NAME · key back · key NAME · raise EVENT · set FIELD VALUE · expect FIELD OP VALUE ·
/// expect visible NAME · expect hidden NAME · expect text NAME == "TEXT" · expect quit · expect running ·
/// clock +30m | +2h | +45s | +1d | ISO-TIME · setting NAME VALUE · screenshot FILE.png · dump FILE.json ·
/// texts FILE.json · measure NAME · record FILE · window WxH.
/// A failing step stops the run with its line; an exception of the game's own ends it as
/// <see cref="GameCrashedException"/>. The run begins with the frame that loads the first scene.
/// A name several objects share names the one of them that is shown.
/// </summary>
public sealed partial class ScenarioRunner(PlayerInput player, ScenarioBindings game, string baseDirectory)
{
    /// <summary>
    /// On failure Line is the failing line, counted from 1, and Message quotes that line with the
    /// reason below it. On success Line is the number of lines read, 0 for an empty script.
    /// </summary>
    public sealed record Result(bool Passed, int Line, string Message);

    public Result Run(IEnumerable<string> lines)
    {
        // The first frame loads the start scene; steps need a scene to name objects in.
        if (player.Host.Scene is null) player.Frames(1);
        int number = 0;
        foreach (var raw in lines)
        {
            // Counted before blank and comment lines are skipped, so the number matches the line
            // in the script file.
            number++;
            var line = StripComment(raw).Trim();
            if (line.Length == 0) continue;
            // Only the exception types in the filter become a failed Result; others leave Run. A
            // handler that can meet another type, such as an IOException, has to turn it into a
            // ScriptException first.
            try
            {
                Step(line);
            }
            catch (Exception e) when (e is ScriptException or KeyNotFoundException or InvalidOperationException or Scenes.AmbiguousMatchException or ArgumentException or FormatException)
            {
                return new Result(false, number, $"line {number}: {line}\n  {e.Message}");
            }
        }
        return new Result(true, number, "all steps passed");
    }

    /// <summary>
    /// Cuts at the first '#' outside quotes, tracking quotes by flipping a flag at each one: expect
    /// text Rank == "#1" # top keeps "#1" and loses only "# top".
    /// </summary>
    static string StripComment(string line)
    {
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '"') quoted = !quoted;
            else if (line[i] == '#' && !quoted) return line[..i];
        }
        return line;
    }

    void Step(string line)
    {
        // Run passes no empty line, so there is a first word. Only a space ends the verb, and the
        // rest stays whole for the handler to split by its own rules.
        var words = line.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
        string verb = words[0], rest = words.Length > 1 ? words[1].Trim() : "";
        switch (verb)
        {
            case "wait": player.Wait(Seconds(rest)); break;
            case "frames": player.Frames(FrameCount(rest)); break;
            case "until": Until(rest); break;
            case "tap": player.Tap(rest); break;
            case "press": player.Press(rest); break;
            case "release": player.Release(); break;
            case "drag": Drag(rest); break;
            case "key": Key(rest); break;
            case "raise": Raise(rest); break;
            case "set": Set(rest); break;
            case "expect": Expect(rest); break;
            case "clock": Clock(rest); break;
            case "setting": Setting(rest); break;
            case "screenshot": Screenshot(rest); break;
            case "measure": player.Driver.Measure(rest.Length > 0 ? rest : throw new ScriptException("expected: measure NAME")); break;
            case "record": Record(rest); break;
            case "dump": Dump(rest); break;
            case "texts": Texts(rest); break;
            case "window": Window(rest); break;
            default: throw new ScriptException($"unknown step '{verb}'");
        }
    }

    /// <summary>
    /// A relative name is taken from the base directory, not from the process's current one;
    /// Path.Combine lets an absolute name stand as given.
    /// </summary>
    string PathOf(string file) => Path.GetFullPath(Path.Combine(baseDirectory, file));

    /// <summary>
    /// The invariant culture keeps '.' as the decimal point on every machine. Signs and exponents
    /// are accepted here, so callers check the range themselves.
    /// </summary>
    static double Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : throw new ScriptException($"'{text}' is not a number");

    // A step runs at most a day of game time, so a mistyped number fails at once instead of running for ever.
    const double MaxSeconds = 86_400;
    /// <summary>
    /// 86,400 s at 60 frames a second is 5,184,000 frames, well within an int.
    /// </summary>
    const int MaxFrames = (int)(MaxSeconds * 60);

    static double Seconds(string text)
    {
        double s = Number(text);
        // Written as what is accepted, not what is refused: NaN fails both comparisons and so is
        // rejected too.
        return s is >= 0 and <= MaxSeconds ? s : throw new ScriptException($"'{text}' is not a time of 0 to {MaxSeconds} seconds");
    }

    static int FrameCount(string text)
    {
        double n = Number(text);
        // The floor test refuses fractions: 1.5 fails, while 1e3 passes as 1000. The range is
        // checked first, so the cast cannot overflow.
        return n is >= 0 and <= MaxFrames && n == Math.Floor(n) ? (int)n : throw new ScriptException($"'{text}' is not a count of 0 to {MaxFrames} frames");
    }

    // The handlers that run are the game's: what they throw is a crash, not a failed step.
    void Raise(string name)
    {
        // Unwrapped, an InvalidOperationException from a handler would match the filter in Run and
        // pass for a failed step. A ScriptException goes through untouched and stays a script
        // failure.
        try { game.Raise(name); }
        catch (Exception e) when (e is not ScriptException)
        {
            throw new GameCrashedException(e);
        }
    }

    void Dump(string file)
    {
        // Run does not catch these file errors, so they are turned into a failed step here.
        try { File.WriteAllText(PathOf(file), game.DumpState()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"could not write {file}: {e.Message}");
        }
    }

    // Every label shown with a text, by its object's path, so a whole screen can be read at once.
    // Siblings of one name get "#2", "#3" after their path, in drawing order.
    void Texts(string file)
    {
        if (file.Length == 0) throw new ScriptException("expected: texts FILE");
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes the JSON; the buffer is
        // complete only after that and is read below.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            foreach (var obj in player.Scene.Root.SelfAndDescendants())
            {
                if (!obj.ActiveInHierarchy || obj.GetComponent<Label>() is not { Text.Length: > 0 } label) continue;
                // Counts labels already written under this path. Three shown at Menu/Label become
                // Menu/Label, Menu/Label#2 and Menu/Label#3, following the walk: parents first,
                // children in the order they were added. Hidden or empty labels were skipped above
                // and take no number.
                int n = seen[obj.Path] = seen.GetValueOrDefault(obj.Path) + 1;
                json.WriteString(n == 1 ? obj.Path : $"{obj.Path}#{n}", label.Text);
            }
            json.WriteEndObject();
        }
        try { File.WriteAllBytes(PathOf(file), buffer.ToArray()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"could not write {file}: {e.Message}");
        }
    }

    // Escape is the back key in the window, so it is here too.
    void Key(string name)
    {
        // Lowered first, so Back, BACK and back are the same key.
        name = name.ToLowerInvariant();
        if (name is "back" or "escape") player.Back();
        else if (Input.KeyNames.IsName(name)) player.Key(name);
        else throw new ScriptException($"unknown key '{name}'");
    }

    void Until(string rest)
    {
        if (rest == "saved")
        {
            UntilSaved();
            return;
        }
        var m = UntilPattern().Match(rest);
        if (!m.Success) throw new ScriptException("expected: until visible NAME [SECONDS]");
        string name = m.Groups[1].Value;
        // Without a time the wait is 10 seconds of game time, turned into whole frames below.
        double limit = m.Groups[2].Success ? Seconds(m.Groups[2].Value) : 10;
        int frames = (int)Math.Round(limit / IFrameDriver.FrameTime);
        // Looks once more than it runs frames, so the state after the last frame still counts, and
        // a limit of 0 checks the present state without running any.
        for (int i = 0; i <= frames; i++)
        {
            int count = player.Scene.Count(name, out var found);
            // A single match is judged by its own active state; among several, one shown is
            // enough. A count of 0 just waits on, so the object may be created during the wait.
            if (count == 1 ? found!.ActiveInHierarchy : count > 1 && player.Scene.FindShown(name) is not null) return;
            if (i < frames) player.Frames(1);
        }
        throw new ScriptException($"'{name}' was not shown within {limit} s");
    }

    // The writer is a thread of its own, so its limit is the machine's time, not the game's; the
    // frames run meanwhile let the game make a save that waited for the writer.
    void UntilSaved()
    {
        var saved = game.Saved ?? throw new ScriptException("this game cannot tell when its saves are written");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Asked before the first frame, so saves already written end the step without moving the
        // game.
        while (!saved())
        {
            if (watch.Elapsed > SavedLimit) throw new ScriptException($"the saves were not all written within {SavedLimit.TotalSeconds} s");
            player.Frames(1);
            // Offers the processor to the writer thread, which this loop could otherwise keep
            // waiting.
            Thread.Yield();
        }
    }

    static readonly TimeSpan SavedLimit = TimeSpan.FromSeconds(30);

    void Drag(string rest)
    {
        // Splits at the first " to " only, so anything after it, even another " to ", belongs to
        // the second name.
        var parts = rest.Split(" to ", 2, StringSplitOptions.TrimEntries);
        if (parts.Length != 2) throw new ScriptException("expected: drag NAME to NAME");
        player.Drag(parts[0], parts[1]);
    }

    void Set(string rest)
    {
        // Only the first space separates, so a quoted value may hold spaces: set title "Tom Cat"
        // writes Tom Cat.
        var parts = rest.Split(' ', 2, StringSplitOptions.TrimEntries);
        if (parts.Length != 2) throw new ScriptException("expected: set FIELD VALUE");
        FieldPath.Write(game.State(), parts[0], Value(parts[1]));
    }

    void Expect(string rest)
    {
        // The keyword forms are tried before the general field comparison at the end, and each
        // returns, so a rest that begins with one of them never reaches it.
        if (rest is "quit" or "running")
        {
            if (player.Host.QuitRequested != (rest == "quit")) throw new ScriptException(rest == "quit" ? "the game has not quit" : "the game has quit");
            return;
        }
        if (rest.StartsWith("visible ", StringComparison.Ordinal))
        {
            var name = rest[8..].Trim();
            if (player.Scene.FindShown(name) is null) throw new ScriptException($"'{name}' is hidden");
            return;
        }
        if (rest.StartsWith("hidden ", StringComparison.Ordinal))
        {
            // Passes whenever FindShown returns null; this check does not itself ask that a hidden
            // object of that name exists.
            var name = rest[7..].Trim();
            if (player.Scene.FindShown(name) is not null) throw new ScriptException($"'{name}' is shown");
            return;
        }
        if (rest.StartsWith("text ", StringComparison.Ordinal))
        {
            var m = TextPattern().Match(rest);
            if (!m.Success) throw new ScriptException("expected: expect text NAME == \"TEXT\"");
            // The shown object is preferred; failing that, FindUnique lets the text of a hidden
            // one be checked too.
            var obj = player.Scene.FindShown(m.Groups[1].Value) ?? player.Scene.FindUnique(m.Groups[1].Value);
            // The label may sit on the named object or anywhere below it, so a button's name can
            // reach its caption. The object's own label wins, then the first found depth first.
            var label = obj.GetComponentInChildren<Label>() ?? throw new ScriptException($"'{m.Groups[1].Value}' has no text");
            var wanted = Unescape(m.Groups[2].Value);
            if (label.Text != wanted) throw new ScriptException($"text of '{m.Groups[1].Value}' is \"{label.Text}\", not \"{wanted}\"");
            return;
        }
        var e = ExpectPattern().Match(rest);
        if (!e.Success) throw new ScriptException("expected: expect FIELD OP VALUE");
        var actual = FieldPath.Read(game.State(), e.Groups[1].Value);
        var expected = Value(e.Groups[3].Value);
        if (!Compare(actual, e.Groups[2].Value, expected))
            throw new ScriptException($"{e.Groups[1].Value} is {Show(actual)}, expected {e.Groups[2].Value} {Show(expected)}");
    }

    /// <summary>
    /// Writes a value the way a script would, so both sides of a failure message read alike: none
    /// for null, true rather than True, and '.' as the decimal point.
    /// </summary>
    static string Show(object? v) => v switch
    {
        null => "none",
        string s => $"\"{s}\"",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString() ?? "",
    };

    /// <summary>
    /// Returns null, a bool, a string or a double and nothing else; whole numbers are doubles too.
    /// Compare casts on the strength of this, so a new kind of literal needs a branch there.
    /// </summary>
    static object? Value(string text)
    {
        if (text == "none") return null;
        if (text == "true") return true;
        if (text == "false") return false;
        // The length test keeps a lone quote mark from counting as both the opening and the
        // closing one.
        if (text.Length >= 2 && text[0] == '"' && text[^1] == '"') return Unescape(text[1..^1]);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) return d;
        throw new ScriptException($"'{text}' is not a number, true, false, none or a quoted text");
    }

    /// <summary>
    /// A step is one line, so a line break in a text has to be written as \n; \" stands for a
    /// quote.
    /// </summary>
    static string Unescape(string s) => s.Replace("\\n", "\n").Replace("\\\"", "\"");

    static bool Compare(object? actual, string op, object? expected)
    {
        // These cases know only == and !=. A quoted text is compared with the value's ToString, so
        // an enum field can be checked by its member's name.
        if (expected is null || actual is null || expected is bool || expected is string)
        {
            bool equal = expected is string es ? actual?.ToString() == es : Equals(actual, expected);
            return op switch { "==" => equal, "!=" => !equal, _ => throw new ScriptException($"'{op}' compares numbers only") };
        }
        if (actual is not IConvertible) throw new ScriptException($"{Show(actual)} is not a number");
        // The cast holds because null, bool and string were dealt with above. A float 0.1 widens
        // to about 0.1000000015, which would differ from the double 0.1.
        double a = Convert.ToDouble(actual, CultureInfo.InvariantCulture), b = (double)expected;
        // A float field holds the written number rounded to float; compare at that precision.
        if (actual is float) b = (float)b;
        return op switch
        {
            "==" => a == b,
            "!=" => a != b,
            "<" => a < b,
            "<=" => a <= b,
            ">" => a > b,
            ">=" => a >= b,
            _ => throw new ScriptException($"unknown comparison '{op}'"),
        };
    }

    void Clock(string rest)
    {
        var m = ClockPattern().Match(rest);
        if (m.Success)
        {
            double n = Number(m.Groups[1].Value);
            string unit = m.Groups[2].Value;
            // Converted to days so that one limit serves all units: +90m is 90 / 1,440 = 0.0625
            // days. The check comes before the TimeSpan is built, as a huge number would overflow
            // there with an exception Run does not catch.
            double days = n / unit switch { "s" => 86_400, "m" => 1_440, "h" => 24, _ => 1 };
            if (days > 36_525) throw new ScriptException($"'{rest}' moves the clock by more than 100 years");
            var span = unit switch
            {
                "s" => TimeSpan.FromSeconds(n),
                "m" => TimeSpan.FromMinutes(n),
                "h" => TimeSpan.FromHours(n),
                _ => TimeSpan.FromDays(n),
            };
            game.AdvanceClock(span);
            return;
        }
        if (!DateTime.TryParse(rest, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at))
            throw new ScriptException($"'{rest}' is neither +N[s|m|h|d] nor a date-time");
        game.SetClock(at);
    }

    void Setting(string rest)
    {
        // The value goes on as raw text, spaces included; unlike in Set, quotes and numbers are
        // not interpreted.
        var parts = rest.Split(' ', 2, StringSplitOptions.TrimEntries);
        if (parts.Length != 2) throw new ScriptException("expected: setting NAME VALUE");
        if (game.ChangeSetting is null) throw new ScriptException("this game has no settings a script can change");
        game.ChangeSetting(parts[0], parts[1]);
    }

    void Screenshot(string file)
    {
        if (!player.Driver.TryScreenshot(PathOf(file), out var error)) throw new ScriptException(error);
    }

    void Record(string file)
    {
        if (!player.Driver.TryRecord(PathOf(file), out var error)) throw new ScriptException(error);
    }

    void Window(string size)
    {
        var m = SizePattern().Match(size);
        // Set beforehand because the && chain below may stop before either is parsed. Digits too
        // many for an int, as in 99999999999x100, fail the parse and give the same message as a
        // bad size.
        int width = 0, height = 0;
        bool valid = m.Success && int.TryParse(m.Groups[1].Value, CultureInfo.InvariantCulture, out width) && int.TryParse(m.Groups[2].Value, CultureInfo.InvariantCulture, out height);
        if (!valid || width is < MinWindow or > MaxWindow || height is < MinWindow or > MaxWindow)
            throw new ScriptException($"expected: window WxH, each side {MinWindow} to {MaxWindow} pixels ('{size}')");
        player.Driver.Resize(width, height);
    }

    const int MinWindow = 90, MaxWindow = 16384;

    [GeneratedRegex(@"^([0-9]+)x([0-9]+)$")] private static partial Regex SizePattern();
    /// <summary>
    /// The name is one word without spaces; an optional second word is the limit, checked later by
    /// Seconds.
    /// </summary>
    [GeneratedRegex(@"^visible\s+(\S+)(?:\s+(\S+))?$")] private static partial Regex UntilPattern();
    /// <summary>
    /// The text runs to the last quote on the line, so quotes inside it do not end it early.
    /// </summary>
    [GeneratedRegex("^text\\s+(\\S+)\\s*==\\s*\"(.*)\"$")] private static partial Regex TextPattern();
    /// <summary>
    /// The two-character operators come before &lt; and &gt;; otherwise coins &lt;= 5 would be read
    /// as &lt; with the value "= 5".
    /// </summary>
    [GeneratedRegex(@"^(\S+)\s*(==|!=|<=|>=|<|>)\s*(.+)$")] private static partial Regex ExpectPattern();
    /// <summary>
    /// Takes one number and one unit, forwards only. Digits and dots are matched loosely, and
    /// Number refuses something like 1.2.3.
    /// </summary>
    [GeneratedRegex(@"^\+([0-9.]+)([smhd])$")] private static partial Regex ClockPattern();
}
