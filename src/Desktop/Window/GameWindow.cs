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
    readonly TextureCache textures;
    readonly GlyphFont font;
    readonly RaylibRenderer renderer;
    readonly RaylibAudio audio;

    public GameWindow(int width, int height, string? fontSetting, IEnumerable<string> preloadTexts)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "Toast Cats");
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib.SetTargetFPS(60);

        // Pictures are drawn for the largest window this screen can hold (a full-height
        // canvas), at least at canvas size, while the font loads.
        int screenHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        var pictures = TextureCache.Prepare(Math.Clamp(screenHeight / 1280f, 1f, 2f));

        var fontPath = SystemFont.Find(fontSetting);
        if (fontPath is null) Log.Error("No Korean-capable font was found; Korean text will not show. Install one (fonts-nanum) or name one in settings.json as \"font\".");
        else Log.Debug($"font {fontPath}");
        font = new GlyphFont(fontPath, preloadTexts);
        textures = new TextureCache(pictures.GetAwaiter().GetResult());
        renderer = new RaylibRenderer(textures, font);
        audio = new RaylibAudio();
    }

    public IAudioDevice Audio => audio;

    /// <summary>Plays until the window closes or the game quits; real input, real frame times.</summary>
    public void Run(GameHost host)
    {
        var events = new InputQueue();
        bool hooked = MouseButtonHook.TryInstall((down, at) => events.Button(down, CurrentLetterbox(host).ToCanvas(at)));
        if (!hooked) Log.Debug("mouse buttons are read once a frame: GLFW was not found in raylib's library");
        bool sampled = false;
        bool first = true;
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
            {
                if (key == (int)KeyboardKey.Escape) events.Back();
                else if (KeyMap.Name((KeyboardKey)key, Held(KeyboardKey.LeftControl, KeyboardKey.RightControl), Held(KeyboardKey.LeftAlt, KeyboardKey.RightAlt),
                    Held(KeyboardKey.LeftShift, KeyboardKey.RightShift)) is { } name) events.Key(name);
            }
            host.Input.NextFrame(events, pointer, Raylib.GetMouseWheelMove());
            // A long stall (window dragged, machine asleep) counts as one short frame.
            host.RunFrame(Math.Min(Raylib.GetFrameTime(), 0.1f));
            Draw(host, null);
            if (first)
            {
                first = false;
                var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
                Log.Debug($"first frame {since.TotalMilliseconds:F0} ms after start");
            }
        }
    }

    static bool Held(KeyboardKey left, KeyboardKey right) => Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right);

    Letterbox CurrentLetterbox(GameHost host) =>
        Letterbox.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), host.CanvasSize);

    void Draw(GameHost host, string? screenshot)
    {
        font.Refresh();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        var box = CurrentLetterbox(host);
        renderer.Begin(box);
        host.Draw(renderer);
        if (screenshot is not null)
        {
            // Draw calls wait in a batch; what is read back must include all of them.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }

    /// <summary>Drives the window from a script: fixed 1/60 s frames as fast as they draw.</summary>
    public IFrameDriver ScriptDriver(GameHost host)
    {
        Raylib.SetTargetFPS(0);
        return new Driver(this, host);
    }

    sealed class Driver(GameWindow window, GameHost host) : IFrameDriver, IDisposable
    {
        readonly List<double> costs = new(4096);
        readonly System.Diagnostics.Stopwatch watch = new();

        public GameHost Host { get; } = host;

        public void RunFrame(Vector2 pointer, bool fire1Held, bool backPressed, string? key = null)
        {
            watch.Restart();
            Host.Input.NextFrame(pointer, fire1Held, backPressed, key: key);
            Host.RunFrame(IFrameDriver.FrameTime);
            window.Draw(Host, null);
            costs.Add(watch.Elapsed.TotalMilliseconds);
        }

        // What each frame cost to update and draw, for judging the frame rate the window can hold.
        public void Dispose()
        {
            if (costs.Count == 0) return;
            var sorted = costs.Order().ToArray();
            Log.Debug($"frames {sorted.Length}: mean {sorted.Average():F2} ms, p99 {sorted[(int)(sorted.Length * 0.99)]:F2} ms, max {sorted[^1]:F2} ms");
        }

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
