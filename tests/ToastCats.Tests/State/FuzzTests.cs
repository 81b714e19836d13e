using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Rendering;
using ToastCats.Game;
using ToastCats.Game.Content;
using ToastCats.Game.Platform;
using ToastCats.Game.State;
using ToastCats.Tests.Support;
using Xunit.Abstractions;

namespace ToastCats.Tests.State;

/// <summary>
/// Damaged input for everything the game reads from disk: the save and its restore, the cloud
/// store and its restore, the settings, the string table. Each input must end in a record or
/// a clean reject, never an exception. Seeded, so a run repeats; FUZZ_INPUTS sets how many
/// (100,000 by default) and FUZZ_SEED the seed. An input that fails is written to
/// Fuzz/regressions beside this file's project and replayed by every later run.
/// </summary>
public class FuzzTests(ITestOutputHelper output)
{
    static readonly string Regressions = Path.Combine(GameFiles.RepoRoot, "tests", "ToastCats.Tests", "Fuzz", "regressions");

    sealed record Target(string Name, int Share, byte[][] Good, Action<byte[]> Read);

    static readonly List<FoodItem> Foods = [.. FoodCatalog.Build()];
    static readonly List<Cat> Cats = [.. CatCatalog.Build()];

    static App Catalogued() => new() { all_foods = [.. Foods], all_cats = [.. Cats] };

    static Target[] Targets() =>
    [
        new("save", 40, [Json(SaveFiles.Returning()), Json(Played())], bytes =>
        {
            var read = SaveReader.Read<App>(bytes);
            if (read.Record is null)
            {
                Assert.NotNull(read.Error);
                return;
            }
            SavedFields.RestoreLocal(Catalogued(), read.Record);
        }),
        new("cloud", 30, [CloudStore()], bytes =>
        {
            var values = FolderCloudStore.Parse(bytes, out var problem);
            if (values is null)
            {
                Assert.NotNull(problem);
                return;
            }
            var store = new FolderCloudStore("/nonexistent", new MainThreadQueue(), new SaveNotices());
            store.Use(values);
            SavedFields.RestoreFromCloud(Catalogued(), store);
        }),
        new("settings", 15, ["""{"language": "en", "font": "/usr/share/fonts/truetype/nanum/NanumGothic.ttf"}"""u8.ToArray()],
            bytes => Assert.NotNull(PlayerSettings.Parse(bytes, "settings.json"))),
        new("strings", 15, [File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "LocaleData.tsv"))], bytes =>
        {
            // As File.ReadAllLines reads the file: UTF-8 unless a byte-order mark says otherwise.
            using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            var lines = new List<string>();
            while (reader.ReadLine() is { } line) lines.Add(line);
            LocalStringTables.Parse("LocaleData", lines);
        }),
    ];

    static byte[] Json(App app) => JsonSerializer.SerializeToUtf8Bytes(app, SaveJson.Options);

    // A save as a long game leaves it: the catalogues, several cats and materials, versions, quests.
    static App Played()
    {
        var app = SaveFiles.Returning(2, 7, 8);
        app.all_foods = [.. Foods];
        app.all_cats = [.. Cats];
        app.my_cats.AddRange(Cats.Skip(1).Take(5));
        app.my_quests = ["lv2", "visit10"];
        app.buyed_shop_items = [24, 27];
        app.updateVers.Add(new UpdateVer("2.14") { popupCnt = 2 });
        app.make_food = new FinishFood(1, 6, 18);
        return app;
    }

    static byte[] CloudStore()
    {
        var store = new JsonObject();
        foreach (var (key, value) in new (string, JsonNode?)[]
        {
            ("is_init_item", false), ("is_init_cat", false), ("heart", 40), ("coin", 120), ("testStr", "123test"), ("machine_run", 22.5),
            ("now_lv", 3), ("total_visit", 17), ("now_talk", 15), ("is_run_first", false), ("exp_bar_value", 12.5), ("min_exp", 30),
            ("max_exp", 20), ("completeBoxGameDate", "2026-12-24"), ("dailyBoxGameCount", 1), ("makeBoxCount", 2), ("isBonusInsta", true),
            ("isBonusYoutube", false), ("isData", true), ("my_materials_ids", "1/6/18/2"), ("buyed_shop_items_ids", "24/27"),
            ("my_quests", "lv2/visit10"), ("my_cats_ids", "1/2/3"),
        }) store[key] = value;
        return Encoding.UTF8.GetBytes(store.ToJsonString());
    }

    static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int n) && n > 0 ? n : fallback;

    [Fact]
    public void Damaged_input_ends_in_a_record_or_a_clean_reject()
    {
        int inputs = Setting("FUZZ_INPUTS", 100_000), seed = Setting("FUZZ_SEED", 20261224);
        // The cloud restore raises "saveData" as it grants cats: a bus with no handlers hears it.
        var host = new GameHost(new SilentAudioDevice(), new RecordingShell(), new PictureCatalog());
        host.RegisterScene("Quiet", scene => scene.Create("bus").Add(new EventManager()));
        host.LoadScene("Quiet");
        host.RunFrame(1 / 60.0);

        var targets = Targets();
        var failures = new ConcurrentBag<string>();
        foreach (var file in Directory.Exists(Regressions) ? Directory.GetFiles(Regressions, "*.bin") : [])
        {
            var target = targets.Single(t => Path.GetFileName(file).StartsWith(t.Name + "-", StringComparison.Ordinal));
            Check(target, File.ReadAllBytes(file), failures, keep: false);
        }

        var watch = Stopwatch.StartNew();
        int total = targets.Sum(t => t.Share);
        foreach (var (target, index) in targets.Select((t, i) => (t, i)))
        {
            int count = (int)((long)inputs * target.Share / total);
            Parallel.For(0, count, i =>
            {
                var random = new Random(HashCode.Combine(seed, index, i));
                // The first good input is the small one; a long game's save, 25 times larger, one time in fifty.
                var good = target.Good[random.Next(50) == 0 ? ^1 : 0];
                Check(target, Mutations.Of(good, random), failures, keep: true);
            });
        }
        watch.Stop();
        output.WriteLine($"{inputs} inputs (seed {seed}) in {watch.Elapsed.TotalSeconds:F1} s: {failures.Count} failed");
        Assert.True(failures.IsEmpty, string.Join("\n", failures.Take(10)));
    }

    static void Check(Target target, byte[] input, ConcurrentBag<string> failures, bool keep)
    {
        try
        {
            target.Read(input);
        }
        catch (Exception e)
        {
            string kept = "";
            if (keep)
            {
                Directory.CreateDirectory(Regressions);
                kept = Path.Combine(Regressions, $"{target.Name}-{Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(input))[..12]}.bin");
                File.WriteAllBytes(kept, input);
            }
            failures.Add($"{target.Name}: {e.GetType().Name}: {e.Message.Split('\n')[0]} {kept}");
        }
    }
}
