// A bare Raylib-cs window, the yardstick of ./bench:
//   bare start FONT [--sound]   opens the window, loads 400 Hangul glyphs, draws one frame and closes
//   bare replay DRAWLIST FRAMES draws a frame recorded from the game again and again with blank
//                               textures of the same sizes, and tells what each frame cost
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

// Runs one of two measurements in a bare window and returns the exit code, with 2 for arguments
// that match neither form. Start times nothing itself: it prints a line once its first frame is
// out, and the launching program notes when that line arrives. Replay turns a tab-separated
// recording into a list of ready draw actions, runs them for each frame and prints the timings and
// peak memory. Both go through Open before loading fonts or textures, because raylib needs the
// window's graphics context for them, and both unload these before closing the window.
return args switch
{
    ["start", var font, .. var rest] => Start(font, rest.Contains("--sound")),
    ["replay", var list, var frames] => Replay(File.ReadAllLines(list), int.Parse(frames, CultureInfo.InvariantCulture)),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: bare start FONT [--sound] | bare replay DRAWLIST FRAMES");
    return 2;
}

static void Open(int width, int height)
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Error);
    // The game's window flags, so that only what the game does differs.
    Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
    Raylib.InitWindow(width, height, "bare");
    // Zero turns raylib's own frame limiter off, which leaves the vsync hint as the only pacing
    // asked for here.
    Raylib.SetTargetFPS(0);
}

// Needs an open window. The mipmaps come before the filter, as trilinear filtering blends between
// levels and needs them to exist.
static unsafe Font LoadFont(string path, int size, int[] codepoints)
{
    var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
    var texture = font.Texture;
    Raylib.GenTextureMipmaps(ref texture);
    // Texture is a struct, so the call above updated only the local copy; without writing it back
    // the font would still hold the old mipmap count.
    font.Texture = texture;
    Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    return font;
}

static unsafe void Text(Font font, string text, Vector2 at, float size, Color color)
{
    // raylib reads a C string, hence the added zero byte; the array is pinned only for the
    // duration of the call.
    fixed (byte* p = Encoding.UTF8.GetBytes(text + "\0"))
        Raylib.DrawTextEx(font, (sbyte*)p, at, size, 0, color);
}

static int Start(string fontPath, bool sound)
{
    Open(540, 960);
    if (sound) Raylib.InitAudioDevice();
    var hangul = Enumerable.Range(0xAC00, 400).ToArray();
    // 95 printable ASCII characters (32 to 126) and 400 Hangul syllables from U+AC00 on, 495
    // glyphs in all.
    var font = LoadFont(fontPath, 64, [.. Enumerable.Range(32, 95), .. hangul]);
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(58, 42, 36, 255));
    Text(font, string.Concat(hangul.Take(12).Select(char.ConvertFromUtf32)), new Vector2(40, 400), 48, Color.White);
    Raylib.EndDrawing();
    // Printed after the buffer swap and before any unloading, so the arrival time covers the whole
    // first frame but not the shutdown. Benchmark waits for a line that starts with these words.
    Console.WriteLine("first frame");
    Raylib.UnloadFont(font);
    if (sound) Raylib.CloseAudioDevice();
    Raylib.CloseWindow();
    return 0;
}

static unsafe int Replay(string[] lines, int frames)
{
    var calls = lines.Select(l => l.Split('\t')).ToArray();
    var window = calls.First(c => c[0] == "window");
    Open(I(window[1]), I(window[2]));
    var textures = new Dictionary<string, Texture2D>(StringComparer.Ordinal);
    foreach (var c in calls.Where(c => c[0] == "texture"))
    {
        int w = I(c[2]), h = I(c[3]), levels = I(c[4]);
        long bytes = 0;
        // Sums the RGBA bytes of the whole mipmap chain, halving each side down to no less than 1.
        // For 4×2 with 3 levels: 32 + 8 + 4 = 44 bytes.
        for (int l = 0, lw = w, lh = h; l < levels; l++, lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2)) bytes += (long)lw * lh * 4;
        void* data = NativeMemory.AllocZeroed((nuint)bytes);
        var image = new Image { Data = data, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        // The pixels have been uploaded to the graphics card by now, so the native buffer can go.
        NativeMemory.Free(data);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        textures[c[1]] = texture;
    }
    var fontCall = calls.First(c => c[0] == "font");
    var codepoints = new List<int>();
    // Steps two chars over a surrogate pair and one otherwise, so that a character beyond U+FFFF
    // becomes a single codepoint.
    for (int i = 0; i < fontCall[3].Length; i += char.IsSurrogatePair(fontCall[3], i) ? 2 : 1) codepoints.Add(char.ConvertToUtf32(fontCall[3], i));
    var font = LoadFont(fontCall[1], I(fontCall[2]), [.. codepoints]);
    // Every call is parsed once, before the frames, as the game keeps its texts as bytes.
    var draw = calls.Select(Call).OfType<Action>().ToArray();
    Action? Call(string[] c)
    {
        switch (c[0])
        {
            case "clear": { var colour = Rgba(c, 1); return () => Raylib.ClearBackground(colour); }
            case "picture":
                {
                    var (t, src, dst, origin, rotation, tint) = (textures[c[1]], new Rectangle(F(c[2]), F(c[3]), F(c[4]), F(c[5])), new Rectangle(F(c[6]), F(c[7]), F(c[8]), F(c[9])),
                        new Vector2(F(c[10]), F(c[11])), F(c[12]), Rgba(c, 13));
                    return () => Raylib.DrawTexturePro(t, src, dst, origin, rotation, tint);
                }
            case "rect": { var (r, colour) = (new Rectangle(F(c[1]), F(c[2]), F(c[3]), F(c[4])), Rgba(c, 5)); return () => Raylib.DrawRectangleRec(r, colour); }
            case "rounded":
                {
                    var (r, roundness, segments, colour) = (new Rectangle(F(c[1]), F(c[2]), F(c[3]), F(c[4])), F(c[5]), I(c[6]), Rgba(c, 7));
                    return () => Raylib.DrawRectangleRounded(r, roundness, segments, colour);
                }
            case "text":
                {
                    var (bytes, at, size, spacing, colour) = (Encoding.UTF8.GetBytes(c[9] + "\0"), new Vector2(F(c[1]), F(c[2])), F(c[3]), F(c[4]), Rgba(c, 5));
                    return () => { fixed (byte* p = bytes) Raylib.DrawTextEx(font, (sbyte*)p, at, size, spacing, colour); };
                }
            // Ends the clip in force before starting the next, so a recording may go from one clip
            // to another with no unclip between them.
            case "clip": { var (x, y, w, h) = (I(c[1]), I(c[2]), I(c[3]), I(c[4])); return () => { Raylib.EndScissorMode(); Raylib.BeginScissorMode(x, y, w, h); }; }
            case "unclip": return Raylib.EndScissorMode;
            default: return null;
        }
    }

    // Two seconds of frames first, unmeasured, as the game's busy shop has been drawn before it is
    // measured, and so that no compilation of the loop falls in the measured frames.
    const int WarmUp = 120;
    var costs = new double[frames];
    var work = new double[frames];
    var watch = new Stopwatch();
    // Frames -120 to -1 are the warm-up; they are drawn like the others but skipped before
    // anything is stored, so index 0 is the first measured frame.
    for (int frame = -WarmUp; frame < frames; frame++)
    {
        watch.Restart();
        Raylib.BeginDrawing();
        foreach (var call in draw) call();
        // The batch is drawn here, as the game does, so that the swap alone is left to EndDrawing.
        Rlgl.DrawRenderBatchActive();
        // Time up to the swap, kept as work; the cost taken after EndDrawing includes this and any
        // wait for vsync.
        double before = watch.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
        if (frame < 0) continue;
        costs[frame] = watch.Elapsed.TotalMilliseconds;
        work[frame] = before;
    }
    // Each array is sorted on its own for the percentiles, so from here on the same index no
    // longer means the same frame in both.
    Array.Sort(costs);
    Array.Sort(work);
    // Benchmark finds the figures by the words around them, so the wording here and in the memory
    // line must stay in step with its patterns.
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"frames {frames}: mean {costs.Average():F2} ms, p50 {costs[frames / 2]:F2} ms, p99 {At(costs, 0.99):F2} ms, max {costs[^1]:F2} ms, work p50 {work[frames / 2]:F2} ms, work p99 {At(work, 0.99):F2} ms"));
    Console.WriteLine($"peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F0} MiB");
    foreach (var t in textures.Values) Raylib.UnloadTexture(t);
    Raylib.UnloadFont(font);
    Raylib.CloseWindow();
    return 0;
}

// Expects ascending order. With 1200 values, 0.99 gives index 1188; the Min keeps a quantile of 1
// on the last element.
static double At(double[] sorted, double quantile) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * quantile))];
static int I(string s) => int.Parse(s, CultureInfo.InvariantCulture);
static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
static Color Rgba(string[] c, int at) => new((byte)I(c[at]), (byte)I(c[at + 1]), (byte)I(c[at + 2]), (byte)I(c[at + 3]));
