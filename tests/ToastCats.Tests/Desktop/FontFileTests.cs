/*
 * Checks that a damaged, endless or Korean-less font file is refused and the system font used
 * instead. Each case name in Broken goes to Write, which builds that file in a temporary folder
 * from the installed Korean font or a system path. The test then asks FontFile.Problem and
 * SystemFont.Find about it.
 */
using ToastCats.Desktop.Window;
using ToastCats.Engine.Diagnostics;

namespace ToastCats.Tests.Desktop;

/// <summary>A font named in the settings is checked before the window library reads it, which crashes on a broken file.</summary>
public class FontFileTests
{
    /// <summary>
    /// Serves both as raw material for the broken files and as the expected fallback.
    /// </summary>
    static readonly string Korean = SystemFont.Find(null) ?? throw new InvalidOperationException("no Korean font installed; ./test installs fonts-nanum");

    public static TheoryData<string> Broken => ["a text file", "cut in half", "cut to its header", "empty", "tables beyond the end", "no Korean glyphs",
        "a FIFO", "a link to /dev/zero"];

    /// <summary>
    /// The path must not exist yet: copying, mkfifo and linking all fail on an existing file. A
    /// kind without a case writes nothing.
    /// </summary>
    static void Write(string kind, string path)
    {
        var font = File.ReadAllBytes(Korean);
        switch (kind)
        {
            case "a text file": File.Copy("/etc/passwd", path); break;
            case "cut in half": File.WriteAllBytes(path, font[..(font.Length / 2)]); break;
            // 12 bytes of header and 16 of the first table record leave 12, so the second record
            // is cut short.
            case "cut to its header": File.WriteAllBytes(path, font[..40]); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "tables beyond the end":
                // Lengths are big-endian, so 0x7F in the top byte claims at least 0x7F000000
                // bytes, about 2 GB.
                font[12 + 12] = 0x7F; // the first table's length: far past the end
                File.WriteAllBytes(path, font);
                break;
            case "no Korean glyphs": File.Copy("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", path); break;
            case "a FIFO":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
        }
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public async Task A_font_that_would_crash_the_window_or_show_no_Korean_is_refused_and_the_system_font_used(string kind)
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-font-").FullName;
        var logs = new MemoryLogSink();
        Log.AddLocalSink(logs);
        try
        {
            var path = Path.Combine(dir, "font.ttf");
            Write(kind, path);
            // A FIFO opened as a file would wait for a writer for good.
            Assert.NotNull(await Task.Run(() => FontFile.Problem(path)).WaitAsync(TimeSpan.FromSeconds(10)));
            // Find has no time limit here, so the timed check above comes first.
            Assert.Equal(Korean, SystemFont.Find(path));
            Assert.Contains(path, Assert.Single(logs.Errors));
        }
        finally
        {
            Log.RemoveLocalSink(logs);
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_whole_Korean_font_is_taken()
    {
        Assert.Null(FontFile.Problem(Korean));
        Assert.Equal(Korean, SystemFont.Find(Korean));
    }
}
