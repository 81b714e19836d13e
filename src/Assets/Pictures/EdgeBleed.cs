using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ToastCats.Assets.Pictures;

/// <summary>
/// Colours the fully transparent pixels of a straight-alpha picture after their nearest visible ones
/// (alpha stays 0), so that bilinear filtering and mipmaps don't pull soft edges towards black.
/// The transparent pixels touching visible ones take the alpha-weighted mean of those neighbours; the
/// next <see cref="Rings"/> - 1 rings outwards each take the colour of the pixel that reaches them first;
/// whatever lies further takes the mean visible colour of the picture.
/// </summary>
internal static class EdgeBleed
{
    /// <summary>How far, in pixels, edge colours reach: every mipmap level up to an eighth of the size.</summary>
    public const int Rings = 8;

    // One mark a pixel, on a grid with a one-cell border so that neighbours need no bounds checks.
    private const byte Uncoloured = 0, Coloured = 1, Border = 2;

    /// <summary>Runs every path once on a tiny picture, so that the code is compiled before it is needed.</summary>
    public static void Prepare()
    {
        var tiny = new byte[Vector<byte>.Count * 4 * 4 * 4];
        tiny[3] = 255;
        Apply(tiny, Vector<byte>.Count * 4, 4);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Span<byte> rgba, int w, int h)
    {
        var px = MemoryMarshal.Cast<byte, uint>(rgba);
        if (w <= 0 || h <= 0 || px.Length != w * h) throw new ArgumentException("Pixel count does not match the size.", nameof(rgba));
        int stride = w + 2;
        var marks = ArrayPool<byte>.Shared.Rent(stride * (h + 2));
        try
        {
            uint mean = MarkVisible(px, marks, w, h, out int visible);
            if (visible == 0 || visible == px.Length) return;

            ReadOnlySpan<int> around = [-stride - 1, -stride, -stride + 1, -1, 1, stride - 1, stride, stride + 1];
            ReadOnlySpan<int> aroundPx = [-w - 1, -w, -w + 1, -1, 1, w - 1, w, w + 1];
            var ring = FirstRing(marks, w, h);
            foreach (var (m, i) in CollectionsMarshal.AsSpan(ring))
            {
                uint r = 0, g = 0, b = 0, weight = 0;
                for (int k = 0; k < 8; k++)
                {
                    if (marks[m + around[k]] != Coloured) continue;
                    uint p = px[i + aroundPx[k]], a = p >> 24;
                    r += (p & 0xFFu) * a;
                    g += ((p >> 8) & 0xFFu) * a;
                    b += ((p >> 16) & 0xFFu) * a;
                    weight += a;
                }
                float inv = 1f / weight;
                px[i] = (uint)(r * inv + 0.5f) | (uint)(g * inv + 0.5f) << 8 | (uint)(b * inv + 0.5f) << 16;
            }
            foreach (var (m, _) in CollectionsMarshal.AsSpan(ring)) marks[m] = Coloured;

            // Further out the exact mix matters less than the cost: a plain copy of the nearest colour will do.
            int coloured = ring.Count;
            var next = new List<(int Mark, int Pixel)>(ring.Count);
            for (int step = 2; step <= Rings && ring.Count > 0; step++)
            {
                next.Clear();
                foreach (var (m, i) in CollectionsMarshal.AsSpan(ring))
                    for (int k = 0; k < 8; k++)
                    {
                        int n = m + around[k];
                        if (marks[n] != Uncoloured) continue;
                        marks[n] = Coloured;
                        px[i + aroundPx[k]] = px[i];
                        next.Add((n, i + aroundPx[k]));
                    }
                coloured += next.Count;
                (ring, next) = (next, ring);
            }

            if (visible + coloured < px.Length) FillUncoloured(px, marks, w, h, mean);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(marks);
        }
    }

    /// <summary>Marks the visible pixels, a vector at a time, and returns their alpha-weighted mean colour (alpha 0).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint MarkVisible(ReadOnlySpan<uint> px, Span<byte> marks, int w, int h, out int visible)
    {
        int stride = w + 2, lanes = Vector<uint>.Count, block = 4 * lanes;
        marks[..stride].Fill(Border);
        marks.Slice((h + 1) * stride, stride).Fill(Border);
        long sr = 0, sg = 0, sb = 0, sa = 0, seen = 0;
        var low = new Vector<uint>(0xFFu);
        for (int y = 0; y < h; y++)
        {
            var row = px.Slice(y * w, w);
            var dst = marks.Slice((y + 1) * stride, stride);
            dst[0] = dst[^1] = Border;
            dst = dst[1..];
            // A lane sums at most w / lanes pixels of one row, far from overflowing.
            Vector<uint> vr = default, vg = default, vb = default, va = default, vn = default;
            int x = 0;
            for (; x + block <= w; x += block)
            {
                var p0 = new Vector<uint>(row[x..]);
                var p1 = new Vector<uint>(row[(x + lanes)..]);
                var p2 = new Vector<uint>(row[(x + 2 * lanes)..]);
                var p3 = new Vector<uint>(row[(x + 3 * lanes)..]);
                var a0 = Vector.ShiftRightLogical(p0, 24);
                var a1 = Vector.ShiftRightLogical(p1, 24);
                var a2 = Vector.ShiftRightLogical(p2, 24);
                var a3 = Vector.ShiftRightLogical(p3, 24);
                vr += (p0 & low) * a0 + (p1 & low) * a1 + (p2 & low) * a2 + (p3 & low) * a3;
                vg += (Vector.ShiftRightLogical(p0, 8) & low) * a0 + (Vector.ShiftRightLogical(p1, 8) & low) * a1
                    + (Vector.ShiftRightLogical(p2, 8) & low) * a2 + (Vector.ShiftRightLogical(p3, 8) & low) * a3;
                vb += (Vector.ShiftRightLogical(p0, 16) & low) * a0 + (Vector.ShiftRightLogical(p1, 16) & low) * a1
                    + (Vector.ShiftRightLogical(p2, 16) & low) * a2 + (Vector.ShiftRightLogical(p3, 16) & low) * a3;
                va += a0 + a1 + a2 + a3;
                var m0 = Vector.Min(a0, Vector<uint>.One);
                var m1 = Vector.Min(a1, Vector<uint>.One);
                var m2 = Vector.Min(a2, Vector<uint>.One);
                var m3 = Vector.Min(a3, Vector<uint>.One);
                vn += m0 + m1 + m2 + m3;
                Vector.Narrow(Vector.Narrow(m0, m1), Vector.Narrow(m2, m3)).CopyTo(dst[x..]);
            }
            sr += Vector.Sum(vr); sg += Vector.Sum(vg); sb += Vector.Sum(vb); sa += Vector.Sum(va); seen += Vector.Sum(vn);
            for (; x < w; x++)
            {
                uint p = row[x], a = p >> 24;
                dst[x] = a == 0 ? Uncoloured : Coloured;
                sr += (p & 0xFFu) * a;
                sg += ((p >> 8) & 0xFFu) * a;
                sb += ((p >> 16) & 0xFFu) * a;
                sa += a;
                seen += Math.Min(a, 1);
            }
        }
        visible = (int)seen;
        if (sa == 0) return 0;
        return (uint)((sr + sa / 2) / sa) | (uint)((sg + sa / 2) / sa) << 8 | (uint)((sb + sa / 2) / sa) << 16;
    }

    /// <summary>The transparent pixels touching a visible one, as (mark, pixel) indices, found a vector of marks at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static List<(int Mark, int Pixel)> FirstRing(byte[] marks, int w, int h)
    {
        int stride = w + 2, lanes = Vector<byte>.Count;
        ref byte grid = ref MemoryMarshal.GetArrayDataReference(marks);
        var ring = new List<(int, int)>();
        for (int y = 1; y <= h; y++)
        {
            int x = 1, rowPx = (y - 1) * w - 1;
            // A vector ending at x = w reads at most the border cell after it, inside the grid.
            for (; x + lanes <= w + 1; x += lanes)
            {
                int at = y * stride + x;
                var near = Load(ref grid, at - stride - 1) | Load(ref grid, at - stride) | Load(ref grid, at - stride + 1)
                    | Load(ref grid, at - 1) | Load(ref grid, at + 1)
                    | Load(ref grid, at + stride - 1) | Load(ref grid, at + stride) | Load(ref grid, at + stride + 1);
                var hit = Vector.Equals(Load(ref grid, at), Vector<byte>.Zero) & near & Vector<byte>.One;
                if (hit == Vector<byte>.Zero) continue;
                for (int k = 0; k < lanes; k++)
                    if (hit[k] != 0) ring.Add((at + k, rowPx + x + k));
            }
            for (; x <= w; x++)
            {
                int at = y * stride + x;
                if (marks[at] == Uncoloured && ((marks[at - stride - 1] | marks[at - stride] | marks[at - stride + 1] | marks[at - 1]
                    | marks[at + 1] | marks[at + stride - 1] | marks[at + stride] | marks[at + stride + 1]) & Coloured) != 0)
                    ring.Add((at, rowPx + x));
            }
        }
        return ring;

        static Vector<byte> Load(ref byte grid, int at) => Vector.LoadUnsafe(ref grid, (nuint)at);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillUncoloured(Span<uint> px, byte[] marks, int w, int h, uint colour)
    {
        int stride = w + 2, lanes = Vector<byte>.Count;
        for (int y = 0; y < h; y++)
        {
            var row = marks.AsSpan((y + 1) * stride + 1, w);
            var dst = px.Slice(y * w, w);
            int x = 0;
            for (; x + lanes <= w; x += lanes)
            {
                var chunk = new Vector<byte>(row[x..]);
                if (chunk == Vector<byte>.Zero) dst.Slice(x, lanes).Fill(colour);
                else if (Vector.EqualsAny(chunk, Vector<byte>.Zero))
                    for (int k = x; k < x + lanes; k++)
                        if (row[k] == Uncoloured) dst[k] = colour;
            }
            for (; x < w; x++)
                if (row[x] == Uncoloured) dst[x] = colour;
        }
    }
}
