using Raylib_cs;
using ToastCats.Assets.Pictures;
using ToastCats.Desktop.Native;

namespace ToastCats.Desktop.Window;

/// <summary>
/// Every picture as a mipmapped texture, drawn for the size the window shows the canvas at, so
/// it is crisp without holding more pixels than the window can show. From the moment the
/// program starts, worker threads draw the pictures with their smaller levels into buffers of
/// their own (<see cref="PixelMemory"/>); the window's thread puts them up in strips, within a
/// time each frame, and frees the buffers. The first frame's pictures are drawn together and put
/// up whole before it shows; after it no frame waits for a picture: one not up yet is drawn next
/// and shows a frame or a few later. When the window's size changes for good, the pictures are
/// drawn again behind the frames by fewer workers, the ones the screen shows first, each old
/// texture shown until its new one is up.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    sealed class Slot(PictureInfo info)
    {
        public readonly PictureInfo Info = info;
        public Texture2D Texture;
        // Set by the thread that drew it, taken by the upload; guarded by the cache's lock.
        public byte* Pixels;
        public int Width, Height, Levels;
        public bool Queued, Drawing, Urgent;
        // The frame that last asked for it; the window's thread only.
        public long Shown = -1;
    }

    /// <summary>
    /// Pixels taken from a slot and going up a strip at a time into a new texture. One picture goes
    /// up at a time, so one is made and filled again for each: a frame's uploads allocate nothing.
    /// </summary>
    sealed class Filling
    {
        public Slot Slot = null!;
        public byte* Pixels;
        public int Width, Height, Levels;
        public Texture2D Texture;
        public int Level, Row;
        public long Offset;

        public Filling Start(Slot slot, byte* pixels, int width, int height, int levels, Texture2D texture)
        {
            (Slot, Width, Height, Levels, Texture) = (slot, width, height, levels, texture);
            Pixels = pixels;
            (Level, Row, Offset) = (0, 0, 0);
            return this;
        }
    }

    readonly object gate = new();
    readonly Slot[] slots;
    readonly Dictionary<string, Slot> byName = new(StringComparer.Ordinal);
    readonly List<Slot> queue = [];
    // At start-up the workers draw what the first frames need as fast as they can, but leave the
    // window's thread a core; a redraw for a new size is no hurry and takes fewer, so that the
    // frames it runs behind keep their pace.
    static readonly int StartWorkers = Math.Clamp(Environment.ProcessorCount - 2, 1, 8);
    static readonly int RedrawWorkers = Math.Clamp(Environment.ProcessorCount / 4, 1, 2);
    // The workers run at most this far ahead of the uploads, so that drawn pixels waiting for
    // their turn do not pile up beside the textures already made from them.
    const long MaxWaitingBytes = 8 << 20;
    // One strip: about a quarter of a millisecond to put up on a software renderer.
    const long StripBytes = 256 << 10;
    long waitingBytes;
    int workers, waiting;
    bool disposed, allUp;
    Filling? filling;
    readonly Filling upload = new();
    long frame;

    /// <summary>Starts drawing every picture at a scale (pixels per canvas unit) on worker threads.</summary>
    public TextureCache(float scale)
    {
        slots = [.. PictureBook.All.Select(p => new Slot(p))];
        foreach (var s in slots) byName[s.Info.Name] = s;
        Start(scale, StartWorkers);
    }

    public float Scale { get; private set; }

    /// <summary>Draws every picture again for a new scale, behind the frames: those shown in the last frame first.</summary>
    public void Rescale(float scale) => Start(scale, RedrawWorkers);

    void Start(float scale, int workerLimit)
    {
        lock (gate)
        {
            Scale = scale;
            allUp = false;
            queue.Clear();
            foreach (var s in slots.Where(s => s.Shown >= frame - 1).Concat(slots.Where(s => s.Shown < frame - 1)))
            {
                s.Queued = true;
                queue.Add(s);
            }
            while (workers < workerLimit)
            {
                workers++;
                new Thread(Work) { IsBackground = true, Name = "pictures" }.Start();
            }
        }
    }

    void Work()
    {
        bool lowered = false;
        while (true)
        {
            // Until the first frame shows, the window's thread waits for the workers; after it
            // they yield to it.
            if (!lowered && Volatile.Read(ref frame) > 0)
            {
                LowPriority.ForThisThread();
                lowered = true;
            }
            Slot slot;
            float scale;
            lock (gate)
            {
                while (waitingBytes > MaxWaitingBytes && queue.Count > 0 && !queue[0].Urgent && !disposed) Monitor.Wait(gate);
                if (queue.Count == 0 || disposed) { workers--; return; }
                slot = Take(queue[0]);
                scale = Scale;
            }
            Draw(slot, scale);
        }
    }

    // Under the lock: the slot leaves the queue and is being drawn.
    Slot Take(Slot slot)
    {
        queue.Remove(slot);
        slot.Queued = slot.Urgent = false;
        slot.Drawing = true;
        return slot;
    }

    void Draw(Slot slot, float scale)
    {
        var (w, h) = PictureBook.PixelSize(slot.Info, scale);
        long bytes = MipLevels.Bytes(w, h, 4);
        byte* pixels = null;
        try
        {
            pixels = PixelMemory.Alloc(bytes);
            PictureBook.RenderInto(slot.Info.Name, scale, new Span<byte>(pixels, w * h * 4));
            MipLevels.Fill(pixels, w, h, 4);
        }
        catch (Exception e)
        {
            // A picture that cannot be drawn shows nothing; whoever waits for it goes on.
            ToastCats.Engine.Diagnostics.Log.Error($"The picture {slot.Info.Name} could not be drawn: {e.Message}");
            if (pixels is not null) PixelMemory.Free(pixels, bytes);
            lock (gate)
            {
                slot.Drawing = false;
                Monitor.PulseAll(gate);
            }
            return;
        }
        lock (gate)
        {
            slot.Drawing = false;
            Forget(slot);
            if (disposed) { PixelMemory.Free(pixels, bytes); return; }
            slot.Pixels = pixels;
            (slot.Width, slot.Height, slot.Levels) = (w, h, MipLevels.Count(w, h));
            waitingBytes += bytes;
            if (waiting > 0) Monitor.PulseAll(gate);
        }
    }

    // Under the lock: drawn pixels that will not be uploaded are freed.
    void Forget(Slot slot)
    {
        if (slot.Pixels is null) return;
        long bytes = MipLevels.Bytes(slot.Width, slot.Height, 4);
        PixelMemory.Free(slot.Pixels, bytes);
        slot.Pixels = null;
        waitingBytes -= bytes;
    }

    /// <summary>
    /// The picture's texture, of the current size or the one before; false for one not up yet,
    /// which is then drawn before every other (the frame never waits for it).
    /// </summary>
    public bool TryGet(string name, out Texture2D texture)
    {
        if (!byName.TryGetValue(name, out var slot)) { texture = default; return false; }
        slot.Shown = frame;
        texture = slot.Texture;
        if (texture.Id == 0) Hurry(slot);
        return texture.Id != 0;
    }

    // The slot goes to the front of the queue, for the next free worker.
    void Hurry(Slot slot)
    {
        lock (gate)
        {
            if (!slot.Queued || slot.Urgent) return;
            queue.Remove(slot);
            queue.Insert(0, slot);
            slot.Urgent = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// Draws the pictures a frame is about to show, the workers and this thread together, and puts
    /// them up whole: before the first frame, which has nothing to show before them, and for a
    /// screenshot, which shows what the player would see once they are up.
    /// </summary>
    public void Prefetch(IEnumerable<string> names)
    {
        var wanted = names.Where(byName.ContainsKey).Select(n => byName[n]).ToList();
        lock (gate)
        {
            foreach (var s in wanted.Where(s => s.Queued).Reverse())
            {
                queue.Remove(s);
                queue.Insert(0, s);
                s.Urgent = true;
            }
            Monitor.PulseAll(gate);
        }
        while (filling is not null) FillStrip();
        foreach (var s in wanted) Ready(s);
    }

    void Ready(Slot slot)
    {
        bool drawHere = false;
        float scale;
        lock (gate)
        {
            scale = Scale;
            if (slot.Pixels is null && slot.Queued)
            {
                Take(slot);
                drawHere = true;
            }
            else
            {
                waiting++;
                while (slot.Pixels is null && slot.Drawing) Monitor.Wait(gate);
                waiting--;
            }
        }
        if (drawHere) Draw(slot, scale);
        if (Begin(slot) is { } whole)
        {
            filling = whole;
            while (filling is not null) FillStrip();
        }
    }

    /// <summary>Puts drawn pictures up, a strip at a time, until the time is spent (at least one strip); call once a frame.</summary>
    public void UploadSome(double milliseconds)
    {
        Volatile.Write(ref frame, frame + 1);
        if (allUp) return;
        long until = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(milliseconds * System.Diagnostics.Stopwatch.Frequency / 1000);
        do
        {
            if (filling is null && (filling = Begin(Next())) is null)
            {
                lock (gate) allUp = workers == 0 && queue.Count == 0 && waitingBytes == 0;
                return;
            }
            FillStrip();
        }
        while (System.Diagnostics.Stopwatch.GetTimestamp() < until);
    }

    // The drawn picture to put up next: one the screen waits for, then one it shows at the old
    // size, then any.
    Slot? Next()
    {
        Slot? best = null;
        int bestRank = -1;
        lock (gate)
            foreach (var s in slots)
            {
                if (s.Pixels is null) continue;
                int rank = s.Shown < frame - 1 ? 0 : s.Texture.Id == 0 ? 2 : 1;
                if (rank > bestRank) (best, bestRank) = (s, rank);
            }
        return best;
    }

    // Takes a slot's drawn pixels for a new texture with room for every level.
    Filling? Begin(Slot? slot)
    {
        if (slot is null) return null;
        byte* pixels;
        int w, h, levels;
        lock (gate)
        {
            if (slot.Pixels is null) return null;
            pixels = slot.Pixels;
            (w, h, levels) = (slot.Width, slot.Height, slot.Levels);
            slot.Pixels = null;
        }
        var texture = new Texture2D { Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        // Where strips cannot be had, the whole chain goes up at once.
        texture.Id = Rlgl.LoadTexture(GlSubImage.Available ? null : pixels, w, h, PixelFormat.UncompressedR8G8B8A8, levels);
        var next = upload.Start(slot, pixels, w, h, levels, texture);
        if (!GlSubImage.Available) next.Level = levels;
        return next;
    }

    // One strip of the picture being filled up; after its last, the texture replaces the slot's.
    void FillStrip()
    {
        var f = filling!;
        if (f.Level < f.Levels)
        {
            int w = Math.Max(1, f.Width >> f.Level), h = Math.Max(1, f.Height >> f.Level);
            int rows = (int)Math.Clamp(StripBytes / (w * 4L), 1, h - f.Row);
            Rlgl.EnableTexture(f.Texture.Id);
            GlSubImage.Rows(f.Level, f.Row, w, rows, f.Pixels + f.Offset);
            Rlgl.DisableTexture();
            f.Offset += (long)rows * w * 4;
            f.Row += rows;
            if (f.Row == h) (f.Level, f.Row) = (f.Level + 1, 0);
            if (f.Level < f.Levels) return;
        }
        filling = null;
        long bytes = MipLevels.Bytes(f.Width, f.Height, 4);
        PixelMemory.Free(f.Pixels, bytes);
        lock (gate)
        {
            waitingBytes -= bytes;
            Monitor.PulseAll(gate);
        }
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(f.Texture, TextureWrap.Repeat);
        if (f.Slot.Texture.Id != 0) Raylib.UnloadTexture(f.Slot.Texture);
        f.Slot.Texture = f.Texture;
    }

    /// <summary>Every picture's name, size in pixels at the current scale and number of levels.</summary>
    public IEnumerable<(string Name, int Width, int Height, int Levels)> Sizes =>
        slots.Select(s => PictureBook.PixelSize(s.Info, Scale)).Zip(slots, (size, s) => (s.Info.Name, size.Width, size.Height, MipLevels.Count(size.Width, size.Height)));

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            queue.Clear();
            foreach (var s in slots) Forget(s);
            Monitor.PulseAll(gate);
        }
        if (filling is { } f)
        {
            PixelMemory.Free(f.Pixels, MipLevels.Bytes(f.Width, f.Height, 4));
            Raylib.UnloadTexture(f.Texture);
            filling = null;
        }
        foreach (var s in slots)
            if (s.Texture.Id != 0) Raylib.UnloadTexture(s.Texture);
    }
}
