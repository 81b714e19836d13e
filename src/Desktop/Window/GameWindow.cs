using System.Numerics;
using Raylib_cs;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Input;

namespace ToastCats.Desktop.Window;

/// <summary>
/// The desktop window: the 720×1280 canvas letterboxed into a resizable window, our
/// pictures as textures, a Korean-capable font, and sound where a device exists.
/// </summary>
public sealed class GameWindow : IDisposable
{
    static readonly Color Bars = new(58, 42, 36, 255);
    // Pictures are drawn for the window between these scales; beyond them mip levels shrink
    // them and the largest is stretched.
    const float MinScale = 0.25f, MaxScale = 2f;
    // Behind the frames, pictures drawn on the workers are uploaded for up to this long a
    // frame while the frame has taken less than the second figure so far; a longer frame
    // uploads one.
    const double UploadMilliseconds = 2, UploadWhileUnder = 8;
    readonly System.Diagnostics.Stopwatch frameWatch = new();
    readonly TextureCache textures;
    readonly GlyphFont font;
    readonly RaylibRenderer renderer;
    readonly RaylibAudio audio;

    /// <summary>
    /// Opens the window. What needs no window starts first, on other threads, while it opens:
    /// the pictures for the window's size, the font's glyphs for every text, the sound device.
    /// </summary>
    public GameWindow(int width, int height, string? fontSetting, IEnumerable<string> texts)
    {
        textures = new TextureCache(PictureScale(Letterbox.Fit(new Vector2(width, height), GameHost.DefaultCanvas).Scale));
        var fontPath = SystemFont.Find(fontSetting);
        if (fontPath is null) Log.Error("No Korean-capable font was found; Korean text will not show. Install one (fonts-nanum) or name one in settings.json as \"font\".");
        else Log.Debug($"font {fontPath}");
        font = new GlyphFont(fontPath, texts);
        audio = new RaylibAudio();

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "Toast Cats");
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib.SetTargetFPS(60);
        font.Upload();
        renderer = new RaylibRenderer(textures, font);
    }

    static float PictureScale(float windowScale) => Math.Clamp(windowScale, MinScale, MaxScale);

    public IAudioDevice Audio => audio;

    /// <summary>Plays until the window closes or the game quits; real input, real frame times.</summary>
    public void Run(GameHost host)
    {
        var events = new InputQueue();
        bool hooked = MouseButtonHook.TryInstall((down, at) => events.Button(down, CurrentLetterbox(host).ToCanvas(at)));
        if (!hooked) Log.Debug("mouse buttons are read once a frame: GLFW was not found in raylib's library");
        bool sampled = false;
        while (!Raylib.WindowShouldClose() && !host.QuitRequested)
        {
            var box = CurrentLetterbox(host);
            var pointer = box.ToCanvas(Raylib.GetMousePosition());
            if (!hooked && Raylib.IsMouseButtonDown(MouseButton.Left) != sampled)
            {
                sampled = !sampled;
                events.Button(sampled, pointer);
            }
            // Raylib queues every key press of the last poll, however quick.
            for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
                if (key == (int)KeyboardKey.Escape) events.Back();
            host.Input.NextFrame(events, pointer, Raylib.GetMouseWheelMove());
            frameWatch.Restart();
            // A long stall (window dragged, machine asleep) counts as one short frame.
            host.RunFrame(Math.Min(Raylib.GetFrameTime(), 0.1f));
            Draw(host, null);
            AfterFrame(host);
        }
    }

    Letterbox CurrentLetterbox(GameHost host) =>
        Letterbox.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), host.CanvasSize);

    bool drawn;
    float sizeSeen;
    int framesAtSize;

    /// <summary>Between frames: a few more pictures up, and pictures drawn again once the window has kept a new size for half a second.</summary>
    void AfterFrame(GameHost host)
    {
        double spent = frameWatch.Elapsed.TotalMilliseconds;
        textures.UploadSome(Math.Clamp(UploadWhileUnder - spent, 0, UploadMilliseconds));
        float wanted = PictureScale(CurrentLetterbox(host).Scale);
        if (wanted != sizeSeen) (sizeSeen, framesAtSize) = (wanted, 0);
        else if (++framesAtSize == 30 && MathF.Abs(wanted / textures.Scale - 1) > 0.1f) textures.Rescale(wanted);
    }

    void Draw(GameHost host, string? screenshot, DrawList? recording = null)
    {
        font.Refresh();
        // The first frame's pictures are drawn together, on the workers and here, before it is.
        if (!drawn) textures.Prefetch(PictureNames.Of(host, font));
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        recording?.Add("clear", Bars.R, Bars.G, Bars.B, Bars.A);
        var box = CurrentLetterbox(host);
        renderer.Begin(box);
        renderer.Recording = recording;
        host.Draw(renderer);
        renderer.Recording = null;
        if (screenshot is not null)
        {
            // Draw calls wait in a batch; what is read back must include all of them.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
        if (!drawn)
        {
            drawn = true;
            var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            Log.Debug($"first frame {since.TotalMilliseconds:F0} ms after start");
        }
    }

    /// <summary>The header of a recorded frame: the window, every texture and the font the calls use.</summary>
    DrawList StartRecording()
    {
        var list = new DrawList();
        list.Add("window", Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        foreach (var (name, width, height, levels) in textures.Sizes) list.Add("texture", name, width, height, levels);
        list.Add("font", font.Path ?? "", font.BaseSize, string.Concat(font.Codepoints.Select(char.ConvertFromUtf32)));
        return list;
    }

    /// <summary>Drives the window from a script: fixed 1/60 s frames as fast as they draw.</summary>
    public IFrameDriver ScriptDriver(GameHost host)
    {
        Raylib.SetTargetFPS(0);
        return new Driver(this, host);
    }

    sealed class Driver(GameWindow window, GameHost host) : IFrameDriver, IDisposable
    {
        readonly FrameCosts costs = new();
        string? recordTo;

        public GameHost Host { get; } = host;

        public void RunFrame(Vector2 pointer, bool fire1Held, bool backPressed)
        {
            var recording = recordTo is null ? null : window.StartRecording();
            costs.StartFrame();
            Host.Input.NextFrame(pointer, fire1Held, backPressed);
            window.frameWatch.Restart();
            Host.RunFrame(IFrameDriver.FrameTime);
            window.Draw(Host, null, recording);
            window.AfterFrame(Host);
            costs.EndFrame();
            if (recording is null) return;
            recording.Write(recordTo!);
            recordTo = null;
        }

        public void Measure(string section) => costs.Begin(section);

        public bool TryRecord(string path, out string error)
        {
            error = "";
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            recordTo = path;
            return true;
        }

        public void Dispose() => costs.Report();

        public bool TryScreenshot(string path, out string error)
        {
            error = "";
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Drawing again needs no game time: the picture is of the current state.
            window.Draw(Host, path);
            if (File.Exists(path)) return true;
            error = $"could not write {path}";
            return false;
        }
    }

    public void Dispose()
    {
        audio.Dispose();
        textures.Dispose();
        font.Dispose();
        Raylib.CloseWindow();
    }
}
