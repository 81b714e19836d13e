using System.Runtime.InteropServices;
using Raylib_cs;
using ToastCats.Assets.Pictures;
using ToastCats.Desktop.Native;

namespace ToastCats.Desktop.Window;

/// <summary>
/// Every picture as a mipmapped texture, drawn for the size the window shows the canvas at, so
/// it is crisp without holding more pixels than the window can show. From the moment the
/// program starts, worker threads draw the pictures with their smaller levels into buffers
/// outside the managed heap; the window's thread uploads a few each frame and frees the buffers.
/// A picture a frame needs before its turn is drawn, or waited for, and uploaded at once. When
/// the window's size changes for good, the pictures are drawn again behind the frames, each old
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
    }

    readonly object gate = new();
    readonly Slot[] slots;
    readonly Dictionary<string, Slot> byName = new(StringComparer.Ordinal);
    readonly List<Slot> queue = [];
    readonly int workerCount = Math.Max(1, Environment.ProcessorCount - 2);
    // The workers run at most this far ahead of the uploads, so that drawn pixels waiting for
    // their turn do not pile up beside the textures already made from them.
    const long MaxWaitingBytes = 8 << 20;
    long waitingBytes;
    int workers, waiting;
    bool disposed, allUp;

    /// <summary>Starts drawing every picture at a scale (pixels per canvas unit) on worker threads.</summary>
    public TextureCache(float scale)
    {
        slots = [.. PictureBook.All.Select(p => new Slot(p))];
        foreach (var s in slots) byName[s.Info.Name] = s;
        Rescale(scale);
    }

    public float Scale { get; private set; }

    /// <summary>Draws every picture again for a new scale, behind the frames.</summary>
    public void Rescale(float scale)
    {
        lock (gate)
        {
            Scale = scale;
            allUp = false;
            queue.Clear();
            foreach (var s in slots)
            {
                s.Queued = true;
                queue.Add(s);
            }
            while (workers < workerCount)
            {
                workers++;
                new Thread(Work) { IsBackground = true, Name = "pictures" }.Start();
            }
        }
    }

    void Work()
    {
        while (true)
        {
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
        var pixels = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            PictureBook.RenderInto(slot.Info.Name, scale, new Span<byte>(pixels, w * h * 4));
            MipLevels.Fill(pixels, w, h, 4);
        }
        catch (Exception e)
        {
            // A picture that cannot be drawn shows nothing; whoever waits for it goes on.
            ToastCats.Engine.Diagnostics.Log.Error($"The picture {slot.Info.Name} could not be drawn: {e.Message}");
            NativeMemory.Free(pixels);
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
            if (disposed) { NativeMemory.Free(pixels); return; }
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
        NativeMemory.Free(slot.Pixels);
        slot.Pixels = null;
        waitingBytes -= MipLevels.Bytes(slot.Width, slot.Height, 4);
    }

    /// <summary>The picture's texture; one that is not up yet is drawn or waited for and uploaded now.</summary>
    public bool TryGet(string name, out Texture2D texture)
    {
        if (!byName.TryGetValue(name, out var slot)) { texture = default; return false; }
        if (slot.Texture.Id == 0) Ready(slot);
        texture = slot.Texture;
        return texture.Id != 0;
    }

    /// <summary>Draws the pictures a frame is about to show first, the workers and this thread together, and uploads them.</summary>
    public void Prefetch(IEnumerable<string> names)
    {
        var wanted = names.Where(byName.ContainsKey).Select(n => byName[n]).Where(s => s.Texture.Id == 0).ToList();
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
        Upload(slot);
    }

    /// <summary>Uploads drawn pictures until the time is spent; call once a frame.</summary>
    public void UploadSome(double milliseconds)
    {
        if (allUp) return;
        lock (gate)
            if (workers == 0 && queue.Count == 0 && waitingBytes == 0)
            {
                allUp = true;
                NativeHeap.GiveBackFreeMemory();
                return;
            }
        long until = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(milliseconds * System.Diagnostics.Stopwatch.Frequency / 1000);
        foreach (var slot in slots)
        {
            if (slot.Pixels is null) continue;
            Upload(slot);
            if (System.Diagnostics.Stopwatch.GetTimestamp() > until) return;
        }
    }

    void Upload(Slot slot)
    {
        byte* pixels;
        int w, h, levels;
        lock (gate)
        {
            pixels = slot.Pixels;
            (w, h, levels) = (slot.Width, slot.Height, slot.Levels);
            slot.Pixels = null;
            if (pixels is not null)
            {
                waitingBytes -= MipLevels.Bytes(w, h, 4);
                Monitor.PulseAll(gate);
            }
        }
        if (pixels is null) return;
        var image = new Image { Data = pixels, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        NativeMemory.Free(pixels);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        if (slot.Texture.Id != 0) Raylib.UnloadTexture(slot.Texture);
        slot.Texture = texture;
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
        foreach (var s in slots)
            if (s.Texture.Id != 0) Raylib.UnloadTexture(s.Texture);
    }
}
