using System.Text.RegularExpressions;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>
/// The window's own frames (input, update, drawing, uploads, the swap) allocate nothing once the
/// shop runs, read from the frame log's sections as the bench reads them.
/// </summary>
/// <remarks>On a display of its own, beside the other tests.</remarks>
public partial class WindowFrameAllocationTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    [GeneratedRegex(@"frames (\w+) (\d+): .*?, (\d+) bytes allocated")]
    private static partial Regex Section();

    [WindowFact]
    public void A_waiting_guest_s_frames_with_the_box_open_and_icons_in_flight_allocate_nothing()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-window-alloc-").FullName;
        try
        {
            // The first-run dialogue is closed and a guest waits. "idle": the shop alone; "box": the
            // material box open; "flying": a heart and a coin made just before, flying to the top
            // bar and landing there, after a first pair has landed (what runs once has run).
            File.WriteAllText(Path.Combine(dir, "script.txt"), FirstRun.ToFirstHint + """
                wait 1
                measure idle
                wait 2
                measure opening
                tap openMaterialBtnObj
                wait 1
                measure box
                wait 2
                measure making
                set up_heart 1
                set up_coin 1
                wait 1.5
                set up_heart 1
                set up_coin 1
                frames 2
                measure flying
                wait 1.5
                """);
            var run = GameProcess.Run(dir, ["--seed", "1", "--script", "script.txt", "--data-dir", Path.Combine(dir, "data")],
                environment: new Dictionary<string, string?> { ["DISPLAY"] = screen.Name }, seconds: 90);

            Assert.True(run.ExitCode == 0, run.ToString());
            var sections = Section().Matches(run.Output).ToDictionary(m => m.Groups[1].Value, m => (Frames: int.Parse(m.Groups[2].Value), Bytes: long.Parse(m.Groups[3].Value)));
            foreach (var name in new[] { "idle", "box", "flying" })
            {
                Assert.True(sections.TryGetValue(name, out var s), $"no section {name}:\n{run}");
                Assert.True(s.Frames >= 60, $"{name}: {s.Frames} frames");
                Assert.True(s.Bytes == 0, $"{name}: {s.Bytes} bytes allocated in {s.Frames} frames");
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
