using static ToastCats.Tests.Desktop.FileFaultTests;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>A kill in the middle of a flood of push messages loses none of them.</summary>
/// <remarks>On a display of its own, beside the other tests.</remarks>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class PushKillTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    [WindowFact]
    public async Task A_kill_during_a_push_flood_loses_no_message()
    {
        var (dir, data) = Folders("floodkill");
        try
        {
            var inbox = Path.Combine(data, "push");
            Directory.CreateDirectory(inbox);
            for (int i = 0; i < 5000; i++) File.WriteAllText(Path.Combine(inbox, $"m{i:D4}.json"), """{ "from": "news" }""");
            using (var game = screen.Launch(dir, data))
            {
                await game.Window();
                await game.Until(() => game.Printed("Received a new message from: news"), "the first message", 30);
                game.Process.Kill();
                await game.Process.WaitForExitAsync();
            }
            int delivered = File.ReadLines(Path.Combine(data, "logs", "debug.log")).Count(l => l.EndsWith("Received a new message from: news", StringComparison.Ordinal));
            int left = Directory.GetFiles(inbox).Length;
            Assert.True(delivered < 5000, "the flood was over before the kill");
            // A message whose file was removed may miss its line by the kill's moment; no more.
            Assert.InRange(delivered + left, 4999, 5000);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
