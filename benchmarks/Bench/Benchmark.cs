using System.Diagnostics;

namespace ToastCats.Bench;

/// <summary>
/// The measurements: each run starts the bare window and the game back to back, plays the busy
/// shop in both, counts headless guests and their saves and plays the moments a player feels
/// (the first minute's frame log tells what its saves cost the frames); the table gives each figure's median over the runs and the smallest, median
/// and largest ratio of its pairs (a game's run beside the bare window's just before it).
/// </summary>
sealed class Benchmark(Options options)
{
    const int StartSamples = 3, BusyFrames = 1200;
    static readonly TimeSpan LoadWarmUp = TimeSpan.FromSeconds(10);
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    readonly string work = Directory.CreateTempSubdirectory("toastcats-bench-").FullName;
    readonly Dictionary<string, List<double>> figures = [];
    readonly Dictionary<string, List<double>> ratios = [];
    string GameDll => Path.Combine(options.Game, "toastcats.dll");
    string BareDll => Path.Combine(options.Bare, "bare.dll");
    string Benchmarks => Path.Combine(options.Repo, "benchmarks");
    string font = "";
    string returning = "";

    // A sound device that plays into nothing: ALSA's null device.
    Dictionary<string, string> Sound => new() { ["ALSA_CONFIG_PATH"] = Path.Combine(work, "asound.conf") };

    public void Run()
    {
        File.WriteAllText(Path.Combine(work, "asound.conf"), "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\n");
        try
        {
            if (!options.MomentsOnly) Prepare();
            for (int run = 1; run <= options.Runs; run++)
            {
                Console.Error.WriteLine($"run {run} of {options.Runs} ...");
                if (!options.MomentsOnly)
                {
                    StartUp();
                    Busy();
                    Headless();
                }
                Moments();
            }
            if (!options.MomentsOnly) Build();
            Print();
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    void Add(string figure, double value) => Add(figures, figure, value);

    static void Add(Dictionary<string, List<double>> to, string figure, double value)
    {
        if (!to.TryGetValue(figure, out var list)) to[figure] = list = [];
        list.Add(value);
    }

    /// <summary>A game's figure and the bare window's of the run just before it, and their ratio.</summary>
    void Pair(string figure, double game, string bareFigure, double bare)
    {
        Add(figure, game);
        Add(bareFigure, bare);
        Add(ratios, figure, game / bare);
    }

    /// <summary>A busy run first: it finds the font and leaves the save that the returning player starts from.</summary>
    void Prepare()
    {
        var data = Path.Combine(work, "busy-data");
        var output = Script(Path.Combine(Benchmarks, "busy-frame.txt"), data);
        font = output.Split('\n').First(l => l.StartsWith("font ", StringComparison.Ordinal))[5..].Trim();
        returning = Path.Combine(work, "returning");
        Copy(data, returning);
        Directory.Delete(Path.Combine(returning, "logs"), recursive: true);
    }

    string Script(string script, string data, string? window = null)
    {
        var args = new List<string> { "--seed", "1", "--data-dir", data, "--script", script };
        if (window is not null) args.AddRange(["--window", window]);
        using var game = Launched.Start(GameDll, args, work);
        int exit = game.Wait(Limit);
        if (exit != 0) throw new InvalidOperationException($"{Path.GetFileName(script)} failed:\n{game.Output}");
        return game.Output;
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    void StartUp()
    {
        for (int i = 0; i < StartSamples; i++)
        {
            double bare = BareStart(sound: false);
            Pair("start new", GameStart(fresh: true, sound: false), "bare start", bare);
            bare = BareStart(sound: false);
            Pair("start returning", GameStart(fresh: false, sound: false), "bare start", bare);
            bare = BareStart(sound: true);
            Pair("start returning sound", GameStart(fresh: false, sound: true), "bare start sound", bare);
        }
    }

    double BareStart(bool sound)
    {
        using var bare = Launched.Start(BareDll, sound ? ["start", font, "--sound"] : ["start", font], work, sound ? Sound : null);
        double ms = bare.WaitFor("first frame", Limit);
        bare.Wait(Limit);
        return ms;
    }

    double GameStart(bool fresh, bool sound)
    {
        var data = Path.Combine(work, "start-" + Guid.NewGuid().ToString("N"));
        if (fresh) Directory.CreateDirectory(data);
        else Copy(returning, data);
        using var game = Launched.Start(GameDll, ["--seed", "1", "--data-dir", data], work, sound ? Sound : null);
        double ms = game.WaitFor("first frame", Limit);
        game.Interrupt();
        game.Wait(Limit);
        Directory.Delete(data, recursive: true);
        return ms;
    }

    /// <summary>The busy shop: a replay of its frame in the bare window, then the game.</summary>
    void Busy()
    {
        var draws = Path.Combine(work, "busy-draws.txt");
        using var bare = Launched.Start(BareDll, ["replay", draws, BusyFrames.ToString()], work);
        if (bare.Wait(Limit) != 0) throw new InvalidOperationException($"the bare replay failed:\n{bare.Output}");
        var output = Script(Path.Combine(Benchmarks, "busy-frame.txt"), Path.Combine(work, "busy-" + Guid.NewGuid().ToString("N")));
        foreach (var figure in new[] { "p50", "p99", "max" })
            Pair($"busy {figure}", Stats.Read(output, "frames busy", figure + " # ms"), $"bare busy {figure}", Stats.Read(bare.Output, "frames", figure + " # ms"));
        // A game built before its frames told the time outside the swap (--game) has none.
        if (output.Contains("work p99", StringComparison.Ordinal))
            Pair("busy work p99", Stats.Read(output, "frames busy", "work p99 # ms"), "bare busy work p99", Stats.Read(bare.Output, "frames", "work p99 # ms"));
        Pair("busy memory", Stats.Read(output, "peak memory", "memory # MiB"), "bare memory", Stats.Read(bare.Output, "peak memory", "memory # MiB"));
        Add("busy allocated a frame", Stats.Read(output, "frames busy", "# bytes allocated") / Stats.Read(output, "frames busy", "busy #:"));
    }

    /// <summary>
    /// Guests a second headless: the time of many guests less that of a few, so the start does not
    /// count; and the saves of the many per 1,000 guests, as the autoplay's last line tells them.
    /// </summary>
    void Headless()
    {
        var (perSecond, output) = GuestsPerSecond(work);
        Add("guests per second", perSecond);
        // A game built before its autoplay counted its saves (--game) has none.
        if (output.Contains("saves per 1,000 guests", StringComparison.Ordinal))
            foreach (var what in new[] { "asked", "made", "written" })
                Add("saves " + what, Stats.Read(output, "autoplay:", "# " + what));
        // The same with the data folder in memory: what the game does apart from waiting for the disk.
        if (Directory.Exists("/dev/shm"))
        {
            var memory = Directory.CreateDirectory(Path.Combine("/dev/shm", "toastcats-bench-" + Guid.NewGuid().ToString("N"))).FullName;
            try { Add("guests per second in memory", GuestsPerSecond(memory).PerSecond); }
            finally { Directory.Delete(memory, recursive: true); }
        }
    }

    /// <summary>The guests a second, and what the run of the many said.</summary>
    (double PerSecond, string Output) GuestsPerSecond(string folder)
    {
        int few = Math.Max(10, options.Guests / 10);
        (double Ms, string Output) Time(int guests)
        {
            var data = Path.Combine(folder, "headless-" + Guid.NewGuid().ToString("N"));
            string[] args = AutoplayExists() ? ["--headless", "--seed", "1", "--data-dir", data, "--autoplay", guests.ToString()] : ["--headless", "--seed", "1", "--data-dir", data, "--script", ServeScript(guests)];
            using var game = Launched.Start(GameDll, args, work);
            if (game.Wait(Limit) != 0) throw new InvalidOperationException($"the headless run failed:\n{game.Output}");
            return (game.Elapsed, game.Output);
        }
        var many = Time(options.Guests);
        double some = Time(few).Ms;
        return ((options.Guests - few) / ((many.Ms - some) / 1000), many.Output);
    }

    bool? autoplay;

    bool AutoplayExists()
    {
        if (autoplay is bool known) return known;
        using var help = Launched.Start(GameDll, ["--help"], work);
        help.Wait(Limit);
        autoplay = help.Output.Contains("--autoplay", StringComparison.Ordinal);
        return autoplay.Value;
    }

    /// <summary>A new game's first serve, then the same serve again and again.</summary>
    string ServeScript(int guests)
    {
        var path = Path.Combine(work, $"serves-{guests}.txt");
        if (File.Exists(path)) return path;
        var first = File.ReadAllLines(Path.Combine(options.Repo, "tests", "scenarios", "first-serve", "script.txt"));
        var serve = File.ReadAllLines(Path.Combine(Benchmarks, "serve-guest.txt"));
        var lines = new List<string>(first);
        for (int i = 1; i < guests; i++) lines.AddRange(serve);
        lines.Add("until visible catGuest/likeBoxObj 20");
        lines.Add($"expect total_visit >= {guests}");
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>
    /// The moments a player feels, each in a new game at 540×960: its worst frame, the most of a
    /// frame outside its buffer swap, and its frames over 16.7 ms; with <c>--load</c>, while
    /// parallel builds run (given time to get going first).
    /// </summary>
    void Moments()
    {
        using var load = options.LoadBuilds > 0 ? new BuildLoad(options.Repo, work, options.LoadBuilds) : null;
        if (load is not null) Thread.Sleep(LoadWarmUp);
        foreach (var (script, sections) in Moment.Scripts)
        {
            var output = Script(Path.Combine(Benchmarks, script), Path.Combine(work, "moment-" + Guid.NewGuid().ToString("N")), "540x960");
            foreach (var section in sections)
            {
                Add(section + " frames", Stats.Read(output, "frames " + section, section + " #:"));
                Add(section + " max", Stats.Read(output, "frames " + section, "max # ms"));
                // A game built before its log told the most work of a frame (--game) has none.
                if (Stats.Line(output, "frames " + section).Contains("work max", StringComparison.Ordinal))
                    Add(section + " work max", Stats.Read(output, "frames " + section, "work max # ms"));
                // What of that frame the main thread spent on the CPU; the rest it waited for a core.
                if (Stats.Line(output, "frames " + section).Contains("of its frame on the CPU", StringComparison.Ordinal))
                    Add(section + " work cpu", Stats.Read(output, "frames " + section, ", # ms of its frame on the CPU"));
                Add(section + " over", Stats.Read(output, "frames " + section, "# over 16.7 ms"));
                Add(section + " allocated", Stats.Read(output, "frames " + section, "# bytes allocated"));
                // What making saves' JSON cost the frames that made one, in the game's own log (a game built before it has none).
                var line = Stats.Line(output, "frames " + section);
                if (!line.Contains("saves made", StringComparison.Ordinal)) continue;
                Add(section + " saves made", Stats.Read(line, "", "# saves made"));
                Add(section + " saves written", Stats.Read(line, "", "# written"));
                if (!line.Contains("save p50", StringComparison.Ordinal)) continue;
                Add(section + " save p50", Stats.Read(line, "", "save p50 # ms"));
                Add(section + " save max", Stats.Read(line, "", "save max # ms"));
            }
        }
    }

    /// <summary>What ./play adds to starting the built game, and the size of what it built.</summary>
    void Build()
    {
        if (Path.GetFullPath(options.Game) != Path.GetFullPath(Path.Combine(options.Repo, "out", "game"))) return;
        for (int i = 0; i < 5; i++)
        {
            var watch = Stopwatch.StartNew();
            using (var play = Process.Start(new ProcessStartInfo(Path.Combine(options.Repo, "play"), "--help") { RedirectStandardOutput = true })!)
            {
                play.StandardOutput.ReadToEnd();
                play.WaitForExit();
            }
            double viaPlay = watch.Elapsed.TotalMilliseconds;
            using var direct = Launched.Start(GameDll, ["--help"], work);
            direct.Wait(Limit);
            Add("play adds", viaPlay - direct.Elapsed);
        }
        Add("out size", Directory.EnumerateFiles(options.Game, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) / 1e6);
    }

    double Med(string figure) => figures.TryGetValue(figure, out var list) ? Stats.Median(list) : double.NaN;

    string Range(string figure)
    {
        if (!figures.TryGetValue(figure, out var list) || list.Count < 2) return "";
        return $"{list.Min():0.##}–{list.Max():0.##}";
    }

    string Spread(Dictionary<string, List<double>> from, string figure, string format)
    {
        if (!from.TryGetValue(figure, out var list)) return "";
        return list.Count < 2 ? list[0].ToString(format) : $"{list.Min().ToString(format)}/{Stats.Median(list).ToString(format)}/{list.Max().ToString(format)}";
    }

    void Print()
    {
        if (!options.MomentsOnly) PrintFigures();
        PrintMoments();
    }

    void PrintFigures()
    {
        Console.WriteLine($"{"what",-44} {"game",10} {"bare",10} {"ratio min/med/max",18} {"goal",10}   game's min–max over {options.Runs} runs");
        void Row(string what, string game, string? bare, string unit, string goal, double goalRatio = double.NaN)
        {
            double g = Med(game), ratio = ratios.TryGetValue(game, out var r) ? Stats.Median(r) : double.NaN;
            string mark = double.IsNaN(goalRatio) ? "" : ratio <= goalRatio ? "" : "  (over the goal)";
            Console.WriteLine($"{what,-44} {Show(g, unit),10} {(bare is null ? "" : Show(Med(bare), unit)),10} {Spread(ratios, game, "F2"),18} {goal,10}   {Range(game)}{mark}");
        }
        Row("start-up to the first frame, new player", "start new", "bare start", "ms", "≤ 1.25", 1.25);
        Row("start-up to the first frame, returning", "start returning", "bare start", "ms", "≤ 1.25", 1.25);
        Row("start-up, returning, with a sound device", "start returning sound", "bare start sound", "ms", "≤ 1.25", 1.25);
        Row("peak memory in the busy shop", "busy memory", "bare memory", "MiB", "≤ 1.25", 1.25);
        Row("busy frame p50", "busy p50", "bare busy p50", "ms", "");
        Row("busy frame p99", "busy p99", "bare busy p99", "ms", "≤ 1.25", 1.25);
        Row("busy frame max", "busy max", "bare busy max", "ms", "≤ 16.7 ms");
        Row("busy frame p99 outside the buffer swap", "busy work p99", "bare busy work p99", "ms", "");
        // The game's own frames: a save's JSON is made on the frame, when the writer is free.
        Row("save JSON on its frame p50, first minute", "minute save p50", null, "ms", "");
        Row("save JSON on its frame max, first minute", "minute save max", null, "ms", "");
        Row("   saves made in that minute", "minute saves made", null, "", "= written");
        Row("   saves written in that minute", "minute saves written", null, "", "");
        Row("headless guests per second" + (AutoplayExists() ? " (--autoplay)" : " (serve script)"), "guests per second", null, "", "≥ 1500");
        if (figures.ContainsKey("guests per second in memory"))
            Row("   the same, data folder in memory", "guests per second in memory", null, "", "");
        Row("   saves asked for per 1,000 guests", "saves asked", null, "", "");
        Row("   saves made per 1,000 guests", "saves made", null, "", "= written");
        Row("   saves written per 1,000 guests", "saves written", null, "", "");
        Row("bytes allocated a busy frame", "busy allocated a frame", null, "B", "0");
        if (figures.ContainsKey("play adds"))
        {
            Console.WriteLine();
            Row("what ./play adds to the built game", "play adds", null, "ms", "≤ 300 ms");
            Row("out/game, as ./play builds it", "out size", null, "MB", "≤ 150 MB");
        }
        Console.WriteLine();
    }

    void PrintMoments()
    {
        string under = options.LoadBuilds > 0 ? $", {options.LoadBuilds} parallel builds" : "";
        Console.WriteLine($"{$"moments (540×960, a new game{under})",-44} {"frames",10} {"worst ms min/med/max",24} {"work ms min/med/max",22} {"its CPU ms min/med/max",24} {"over 16.7 ms min/med/max",26} {"bytes allocated",16}");
        foreach (var (_, sections) in Moment.Scripts)
            foreach (var section in sections)
                Console.WriteLine($"{Moment.Title(section),-44} {Med(section + " frames"),10:F0} {Spread(figures, section + " max", "F1"),24} {Spread(figures, section + " work max", "F1"),22} {Spread(figures, section + " work cpu", "F1"),24} {Spread(figures, section + " over", "F0"),26} {Med(section + " allocated"),16:F0}");
        Console.WriteLine("   goal: no frame over 16.7 ms; work: the most of a frame outside its buffer swap; its CPU: what of that frame the main thread ran");
    }

    static string Show(double v, string unit) => double.IsNaN(v) ? "" : unit switch
    {
        "ms" => $"{v:F2} ms",
        "MiB" => $"{v:F0} MiB",
        "MB" => $"{v:F0} MB",
        "B" => $"{v:F0} B",
        _ => $"{v:F0}",
    };
}
