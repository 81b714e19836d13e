namespace ToastCats.Desktop.Window;

/// <summary>
/// A texture's smaller levels, each the 2×2 average of the one before down to one pixel, laid
/// one after another behind the full-size pixels, as the graphics library takes them.
/// </summary>
static unsafe class MipLevels
{
    public static int Count(int width, int height)
    {
        int levels = 1;
        for (; width > 1 || height > 1; levels++) (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        return levels;
    }

    /// <summary>Bytes of the whole chain.</summary>
    public static long Bytes(int width, int height, int channels)
    {
        long total = 0;
        for (int level = Count(width, height); level > 0; level--)
        {
            total += (long)width * height * channels;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        return total;
    }

    /// <summary>Fills in the levels after the full-size pixels at the start of the buffer.</summary>
    public static void Fill(byte* data, int width, int height, int channels)
    {
        byte* from = data;
        for (int pw = width, ph = height; pw > 1 || ph > 1;)
        {
            int w = Math.Max(1, pw / 2), h = Math.Max(1, ph / 2);
            byte* to = from + (long)pw * ph * channels;
            for (int y = 0; y < h; y++)
            {
                byte* row0 = from + (long)Math.Min(2 * y, ph - 1) * pw * channels;
                byte* row1 = from + (long)Math.Min(2 * y + 1, ph - 1) * pw * channels;
                byte* o = to + (long)y * w * channels;
                for (int x = 0; x < w; x++)
                {
                    int x0 = Math.Min(2 * x, pw - 1) * channels, x1 = Math.Min(2 * x + 1, pw - 1) * channels;
                    for (int k = 0; k < channels; k++)
                        *o++ = (byte)((row0[x0 + k] + row0[x1 + k] + row1[x0 + k] + row1[x1 + k] + 2) >> 2);
                }
            }
            from = to;
            (pw, ph) = (w, h);
        }
    }
}
