using System.Numerics;
using Raylib_cs;
using ToastCats.Desktop.Native;
using ToastCats.Engine.Audio;
using ToastCats.Engine.Diagnostics;
using ToastCats.Engine.Hosting;
using ToastCats.Engine.Input;
using ToastCats.Engine.Rendering;
using ToastCats.Game;
using ToastCats.Game.Platform;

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
    // Pictures are drawn for the window between these scales; beyond them mip levels shrink
    // them and the largest is stretched.
    const float MinScale = 0.25f, MaxScale = 2f;
    // Behind the frames, pictures drawn on the workers are put up for up to this long a frame
    // while the frame has taken less than the second figure so far; a longer frame puts up one
    // strip.
    const double UploadMilliseconds = 2, UploadWhileUnder = 8;
    // A page of the font's full set takes about 4 ms to go up: it waits for a frame whose update
    // took less than this and whose drawing left the frame under the figure above (the characters
    // a frame shows are on a page of their own by then).
    const double FontPageAfterUpdateUnder = 2;
    // A scene change builds the new scene's parts while the frame's update has taken less than
    // this, one part at least, and the rest in the frames after.
    const double BuildWhileUnder = 3;
    readonly System.Diagnostics.Stopwatch frameWatch = new();
    double updateMilliseconds;
    readonly TextureCache textures;
    readonly GlyphFont font;
    readonly RaylibRenderer renderer;
    readonly RoundedFill rounded;
    readonly RaylibAudio audio;
    readonly int width, height;
    // The window being made on a worker: its handle, or 0 when it could not be made.
    readonly Task<nint>? opening;
    bool opened;
    // The host's first update ran while the window opened; its frame is still to be drawn.
    bool updatedAhead;
    RaylibCamera? camera;
    // The windowed place, kept while full screen so the next start can open the window there.
    WindowPlace? windowed;

    /// <summary>
    /// Starts on workers what calls no raylib function (the pictures for the window's size, the
    /// font file and the texts' characters), starts the window library and, on Linux, begins
    /// opening the window on a worker; <see cref="Open"/> makes it this thread's. The font's atlas
    /// is drawn once the window stands, and the sound device opens and its clips are made after
    /// the first frame.
    /// </summary>
    public GameWindow(int width, int height, string? fontSetting, IEnumerable<string> texts)
    {
        (this.width, this.height) = (width, height);
        // Nothing started here calls raylib before the window library stands: raylib's state is
        // not made for a second thread while its window starts.
        float scale = PictureScale(Letterbox.Fit(new Vector2(width, height), GameHost.DefaultCanvas).Scale);
        var pictures = Task.Run(() => new TextureCache(scale));
        font = new GlyphFont(fontSetting, texts);
        audio = new RaylibAudio();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // No multisampling: the pictures and glyphs bring their own smooth edges, and so do
        // rounded panels (RoundedFill); four samples a pixel only slowed every frame.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        // Raylib goes on past a window library that could not reach the display and crashes, so
        // that start is made first here. No connection to the display is opened to look before:
        // the X server, busy, now and then hangs up on a client that connects just after one left.
        if (OperatingSystem.IsLinux())
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) throw new NoDisplayException();
            if (GlfwStart.Failure() is { } failure)
            {
                Log.Debug($"the window library did not start: {failure}");
                throw new NoDisplayException();
            }
            // The window and its GL context take tens of milliseconds to make (the driver loaded
            // and started): on X a worker may make them while the game is put on its host and
            // its title built here, and hand them over.
            if (GlfwContext.Available)
                opening = Task.Run(() =>
                {
                    Raylib.InitWindow(width, height, "Toast Cats");
                    return Raylib.IsWindowReady() ? GlfwContext.Release() : 0;
                });
        }
        textures = pictures.GetAwaiter().GetResult();
        renderer = new RaylibRenderer(textures, font, rounded = new RoundedFill());
    }

    /// <summary>
    /// Opens the window, where it was left when a place is given, once the game's first update,
    /// when a host is given, has run meanwhile (the title's scene built: nothing in it touches
    /// the window); <see cref="Run"/> then draws that update as the first frame.
    /// </summary>
    public void Open(WindowPlace? place = null, GameHost? updateFirst = null)
    {
        if (updateFirst is not null)
        {
            try
            {
                var watch = System.Diagnostics.Stopwatch.StartNew();
                // The window's first frame time, as raylib gives it before any frame was drawn.
                updateFirst.RunFrame(0);
                updateMilliseconds = watch.Elapsed.TotalMilliseconds;
            }
            catch
            {
                // Not given up on with the window still being made on the worker.
                if (opening is not null) Task.WaitAny(opening);
                throw;
            }
            updatedAhead = true;
        }
        if (opening is null) Raylib.InitWindow(width, height, "Toast Cats");
        else if (opening.GetAwaiter().GetResult() is var window and not 0) GlfwContext.Take(window);
        opened = true;
        if (!Raylib.IsWindowReady()) throw new NoDisplayException();
        font.Open();
        if (font.Path is null) Log.Error("No Korean-capable font was found; Korean text will not show. Install one (fonts-nanum) or name one in settings.json as \"font\".");
        else Log.Debug($"font {font.Path}");
        FitToScreen(width, height);
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib.SetTargetFPS(60);
        if (place is not null) MoveTo(place);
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

    static float PictureScale(float windowScale) => Math.Clamp(windowScale, MinScale, MaxScale);

    public IAudioDevice Audio => audio;

    /// <summary>The host's camera: photos drawn by this window.</summary>
    public ICamera CameraFor(GameHost host) => camera = new RaylibCamera(host, renderer);

    /// <summary>Plays until the window closes or the game quits; real input, real frame times.</summary>
    public void Run(GameHost host)
    {
        var events = new InputQueue();
        bool hooked = MouseButtonHook.TryInstall((down, at) => events.Button(down, CurrentLetterbox(host).ToCanvas(at)));
        if (!hooked) Log.Debug("mouse buttons are read once a frame: GLFW was not found in raylib's library");
        bool sampled = false;
        bool hand = false, musicHeld = false;
        var handAt = new Vector2(float.NaN);
        var pause = new FocusPause();
        var gamepad = new GamepadKeys();
        SpreadSceneBuilds(host);
        // The first update ran while the window was being made: its frame is drawn before any other.
        if (updatedAhead)
        {
            updatedAhead = false;
            frameWatch.Restart();
            Draw(host, null);
            AfterFrame(host);
        }
        while (!Raylib.WindowShouldClose() && !host.QuitRequested)
        {
            bool wasPaused = pause.Paused;
            pause.Step(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), Raylib.GetFrameTime());
            if (pause.Paused != wasPaused) Log.Debug(pause.Paused ? "the game pauses: the window is minimised or out of focus" : "the game goes on: the window is back");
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
            frameWatch.Restart();
            // A long stall (window dragged, machine asleep) counts as one short frame.
            host.RunFrame(Math.Min(Raylib.GetFrameTime(), 0.1f));
            updateMilliseconds = frameWatch.Elapsed.TotalMilliseconds;
            // Looked at again when the pointer moves; a popup opening under a resting pointer waits for the next move.
            if (pointer != handAt)
            {
                handAt = pointer;
                ShowHand(host, pointer, ref hand);
            }
            Draw(host, null);
            AfterFrame(host);
        }
    }

    void SpreadSceneBuilds(GameHost host) => host.HasTimeToBuild = () => frameWatch.Elapsed.TotalMilliseconds < BuildWhileUnder;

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

    // Puts the window where it was left, when that spot is on a screen now, and full screen if it was.
    void MoveTo(WindowPlace place)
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

    bool drawn;
    // What the last frame's buffer swap took; paced at 60 a second, the swap also waits for the
    // next sixtieth, so it is left out of what the frame has taken.
    double swapMilliseconds;
    bool paced = true;
    float sizeSeen;
    int framesAtSize;

    /// <summary>Between frames: a page of the font and a few more pictures up, and pictures drawn again once the window has kept a new size for half a second.</summary>
    void AfterFrame(GameHost host)
    {
        // A font page or some pictures: neither after a frame that came near its sixtieth of a
        // second, but always a strip of a picture, so that they keep coming on a busy machine.
        double spent = frameWatch.Elapsed.TotalMilliseconds - (paced ? swapMilliseconds : 0);
        if (updateMilliseconds >= FontPageAfterUpdateUnder || spent >= UploadWhileUnder || !font.UploadAtlasPage())
            textures.UploadSome(Math.Clamp(UploadWhileUnder - spent, 0, UploadMilliseconds));
        float wanted = PictureScale(CurrentLetterbox(host).Scale);
        if (wanted != sizeSeen) (sizeSeen, framesAtSize) = (wanted, 0);
        else if (++framesAtSize == 30 && MathF.Abs(wanted / textures.Scale - 1) > 0.1f) textures.Rescale(wanted);
    }

    void Draw(GameHost host, string? screenshot, DrawList? recording = null)
    {
        // The first frame's pictures are drawn together, on the workers and here, before it is,
        // and the characters of its texts put on a page.
        if (!drawn) textures.Prefetch(PictureNames.Of(host, font));
        font.Refresh();
        camera?.Develop();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        recording?.Add("clear", Bars.R, Bars.G, Bars.B, Bars.A);
        var box = CurrentLetterbox(host);
        renderer.Begin(box);
        renderer.Recording = recording;
        SideScenery.Draw(renderer, box);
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
        // The batch is drawn first, so that what EndDrawing takes is the buffer swap alone.
        Rlgl.DrawRenderBatchActive();
        long swapFrom = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        swapMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(swapFrom).TotalMilliseconds;
        if (!drawn)
        {
            drawn = true;
            audio.Open();
            var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            Log.Debug($"first frame {since.TotalMilliseconds:F0} ms after start");
            // Whoever started the game waits for this line: it goes out now, not with the next batch.
            Log.Flush();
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

    /// <summary>
    /// Drives the window from a script or the autoplayer: fixed 1/60 s frames, as fast as they
    /// draw, or at 60 a second for a player to watch. Closing the window quits the game. With the
    /// save store's counts, its frame log tells what the saves cost the frames.
    /// </summary>
    public IFrameDriver ScriptDriver(GameHost host, bool watchable = false, SaveCounts? saves = null)
    {
        Raylib.SetTargetFPS(watchable ? 60 : 0);
        paced = watchable;
        SpreadSceneBuilds(host);
        return new Driver(this, host, saves);
    }

    sealed class Driver(GameWindow window, GameHost host, SaveCounts? saves) : IFrameDriver, IDisposable
    {
        readonly FrameCosts costs = new(saves);
        string? recordTo;

        public GameHost Host { get; } = host;

        public void RunFrame(Vector2 pointer, bool fire1Held, bool backPressed, string? key = null)
        {
            var recording = recordTo is null ? null : window.StartRecording();
            costs.StartFrame();
            Host.Input.NextFrame(pointer, fire1Held, backPressed, key: key);
            window.frameWatch.Restart();
            Host.RunFrame(IFrameDriver.FrameTime);
            window.updateMilliseconds = window.frameWatch.Elapsed.TotalMilliseconds;
            window.Draw(Host, null, recording);
            window.AfterFrame(Host);
            costs.EndFrame(window.swapMilliseconds);
            if (Raylib.WindowShouldClose()) Host.Quit();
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

        public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

        public bool TryScreenshot(string path, out string error)
        {
            error = "";
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Drawing again needs no game time: the picture is of the current state, with every
            // picture it shows up, as a player sees it a few frames on.
            window.textures.Prefetch(PictureNames.Of(Host, window.font));
            window.Draw(Host, path);
            if (File.Exists(path)) return true;
            error = $"could not write {path}";
            return false;
        }
    }

    public void Dispose()
    {
        // A window the worker made that was never taken (the game's start failed) is taken to be closed.
        if (opening is not null && !opened)
        {
            Task.WaitAny(opening);
            if (opening.IsCompletedSuccessfully && opening.Result != 0) GlfwContext.Take(opening.Result);
        }
        audio.Dispose();
        camera?.Dispose();
        textures.Dispose();
        font.Dispose();
        rounded.Dispose();
        // A window that never opened (its start failed, or the game's before it) has nothing to close.
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
