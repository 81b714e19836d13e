using System.Numerics;
using Raylib_cs;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Input;
using ToastCats.Game;

namespace ToastCats.Desktop.Window;

/// <summary>
/// The desktop window: the 720×1280 canvas letterboxed into a resizable window, our
/// pictures as textures, a Korean-capable font, and sound where a device exists. Keys and a
/// gamepad reach the game as keys; F11 and Alt+Enter switch full screen; the game pauses while
/// the window is minimised or has lost the focus; the pointer is a hand over what takes a tap.
/// </summary>
public sealed class GameWindow : IDisposable
{
    static readonly Color Bars = new(58, 42, 36, 255);
    readonly TextureCache textures;
    readonly GlyphFont font;
    readonly RaylibRenderer renderer;
    readonly RaylibAudio audio;
    // The windowed place, kept while full screen so the next start can open the window there.
    WindowPlace? windowed;

    public GameWindow(int width, int height, string? fontSetting, IEnumerable<string> preloadTexts)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        // Without a display the window library fails deep inside and takes the process with it.
        if (OperatingSystem.IsLinux() && !HasDisplay()) throw new NoDisplayException();
        Raylib.InitWindow(width, height, "Toast Cats");
        if (!Raylib.IsWindowReady()) throw new NoDisplayException();
        FitToScreen(width, height);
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

    // A window asked larger than the screen is shrunk, keeping its shape, to fit on it.
    static void FitToScreen(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight)) return;
        float k = Math.Min(screenWidth / (float)width, screenHeight / (float)height);
        Raylib.SetWindowSize(Math.Max(90, (int)(width * k)), Math.Max(160, (int)(height * k)));
        Raylib.SetWindowPosition(0, 0);
    }

    // The window library talks to X (on Wayland through its X server): a display it can open is one we can open.
    static bool HasDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            // The window library makes Xlib thread-safe, which must be the first Xlib call of the
            // process: this check comes first, so it does that itself.
            XInitThreads();
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    static extern int XInitThreads();

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(string? name);

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);

    public IAudioDevice Audio => audio;

    /// <summary>Plays until the window closes or the game quits; real input, real frame times.</summary>
    public void Run(GameHost host)
    {
        var events = new InputQueue();
        bool hooked = MouseButtonHook.TryInstall((down, at) => events.Button(down, CurrentLetterbox(host).ToCanvas(at)));
        if (!hooked) Log.Debug("mouse buttons are read once a frame: GLFW was not found in raylib's library");
        bool sampled = false;
        bool first = true;
        bool hand = false, musicHeld = false;
        var handAt = new Vector2(float.NaN);
        var pause = new FocusPause();
        var gamepad = new GamepadKeys();
        while (!Raylib.WindowShouldClose() && !host.QuitRequested)
        {
            pause.Step(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), Raylib.GetFrameTime());
            audio.SetMasterVolume(pause.Volume);
            if (pause.Silent != musicHeld)
            {
                musicHeld = pause.Silent;
                audio.PauseMusic(musicHeld);
            }
            if (pause.Paused)
            {
                // No game time passes; the window keeps drawing and the fading music keeps being fed.
                while (Raylib.GetKeyPressed() != 0) { }
                events.Clear();
                audio.Update();
                Draw(host, null);
                continue;
            }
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
                bool alt = Held(KeyboardKey.LeftAlt, KeyboardKey.RightAlt);
                if (key == (int)KeyboardKey.Escape) events.Back();
                else if (key == (int)KeyboardKey.F11 || (alt && key is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter)) ToggleFullscreen();
                else if (KeyMap.Name((KeyboardKey)key, Held(KeyboardKey.LeftControl, KeyboardKey.RightControl), alt,
                    Held(KeyboardKey.LeftShift, KeyboardKey.RightShift)) is { } name) events.Key(name);
            }
            gamepad.Poll(events);
            host.Input.NextFrame(events, pointer, Raylib.GetMouseWheelMove());
            // A long stall (window dragged, machine asleep) counts as one short frame.
            host.RunFrame(Math.Min(Raylib.GetFrameTime(), 0.1f));
            // Looked at again when the pointer moves; a popup opening under a resting pointer waits for the next move.
            if (pointer != handAt)
            {
                handAt = pointer;
                ShowHand(host, pointer, ref hand);
            }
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

    // Over a button or a slider that a press would reach, the pointer is a hand.
    static void ShowHand(GameHost host, Vector2 pointer, ref bool shown)
    {
        bool over = host.Scene is { } scene && scene.Pointer.HitTest(pointer, out var target) is not null
            && target is Engine.Widgets.Button { Interactable: true } or Engine.Widgets.Slider;
        if (over == shown) return;
        shown = over;
        Raylib.SetMouseCursor(over ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    static bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    void ToggleFullscreen()
    {
        if (!FullScreen) windowed = Current();
        Raylib.ToggleBorderlessWindowed();
    }

    static WindowPlace Current()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlace { x = (int)at.X, y = (int)at.Y, width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight() };
    }

    /// <summary>The window's place to remember: where it stands, or, full screen, where it stood before.</summary>
    public WindowPlace Place
    {
        get
        {
            if (!FullScreen || windowed is null) return Current();
            return new WindowPlace { x = windowed.x, y = windowed.y, width = windowed.width, height = windowed.height, fullscreen = true };
        }
    }

    /// <summary>Puts the window where it was left, when that spot is on a screen now, and full screen if it was.</summary>
    public void MoveTo(WindowPlace place)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            if (place.x >= origin.X && place.y >= origin.Y && place.x < origin.X + Raylib.GetMonitorWidth(m) && place.y < origin.Y + Raylib.GetMonitorHeight(m))
            {
                Raylib.SetWindowPosition(place.x, place.y);
                break;
            }
        }
        if (place.fullscreen && !FullScreen) ToggleFullscreen();
    }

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

    /// <summary>
    /// Drives the window from a script or the autoplayer: fixed 1/60 s frames, as fast as they
    /// draw, or at 60 a second for a player to watch. Closing the window quits the game.
    /// </summary>
    public IFrameDriver ScriptDriver(GameHost host, bool watchable = false)
    {
        Raylib.SetTargetFPS(watchable ? 60 : 0);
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
            if (Raylib.WindowShouldClose()) Host.Quit();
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
