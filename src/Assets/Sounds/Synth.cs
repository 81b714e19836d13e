using System.Buffers;
using System.Runtime.CompilerServices;

namespace ToastCats.Assets.Sounds;

/// <summary>One sine component of a tone: frequency ratio to the fundamental, level and decay time (seconds).</summary>
internal readonly record struct Partial(double Ratio, double Amp, double Decay);

/// <summary>
/// Small additive synthesis toolkit. Each generator renders one note into pooled scratch, shapes its edges and
/// mixes it into a float buffer in [-1, 1]; with wrap, the part past the buffer's end is folded into its start,
/// which is how looping music keeps its seam continuous.
/// </summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    const int TableSize = 4096;

    // Glides change pitch every sample, so they read a table rather than call Math.Sin per partial per sample;
    // linear interpolation keeps it accurate to ~1e-6.
    static readonly float[] SineTable = BuildSineTable();

    static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }

    /// <summary>Sine of a phase given in cycles (any real value).</summary>
    public static double Sin(double cycles)
    {
        double x = (cycles - Math.Floor(cycles)) * TableSize;
        int i = (int)x;
        double frac = x - i;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * frac;
    }

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float[] Buffer(double seconds) => new float[Samples(seconds)];

    public static double Hz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Adds a fixed-pitch tone made of exponentially decaying partials.</summary>
    public static void AddNote(Span<float> buf, double start, double length, double freq, double amp,
        ReadOnlySpan<Partial> partials, double attack = 0.005, double release = 0.03, bool wrap = false)
    {
        var rented = Rent(length, out var tone);
        RenderPartials(tone, freq, partials);
        ShapeAndMix(buf, start, tone, amp, attack, release, wrap);
        ArrayPool<double>.Shared.Return(rented);
    }

    static void RenderPartials(Span<double> tone, double freq, ReadOnlySpan<Partial> partials)
    {
        // Two partials a pass: the recurrences are independent, so the CPU runs them side by side.
        for (int k = 0; k < partials.Length; k += 2)
        {
            var one = Resonator.For(freq, partials[k]);
            var two = k + 1 < partials.Length ? Resonator.For(freq, partials[k + 1]) : default;
            int end = Math.Min(tone.Length, Math.Max(one.End, two.End));
            AddPair(tone[..end], one.C, one.D, one.Y1, two.C, two.D, two.Y1);
        }
    }

    // Plain value parameters keep the recurrence state in registers (struct fields or out locals went to memory).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once at load: skip the slow first JIT tier
    static void AddPair(Span<double> tone, double c1, double d1, double y1, double c2, double d2, double y2)
    {
        double p1 = 0, p2 = 0;
        for (int i = 1; i < tone.Length; i++)
        {
            tone[i] += y1 + y2;
            double n1 = c1 * y1 - d1 * p1, n2 = c2 * y2 - d2 * p2;
            p1 = y1; y1 = n1;
            p2 = y2; y2 = n2;
        }
    }

    /// <summary>
    /// Damped-sine recurrence y[i+1] = C·y[i] − D·y[i−1] from y[0] = 0, y[1] = Y1, which yields
    /// Amp·decay^i·sin(ωi) with two multiplies a sample; End is where it has faded below -80 dB and can stop.
    /// </summary>
    readonly record struct Resonator(double C, double D, double Y1, int End)
    {
        public static Resonator For(double freq, Partial p)
        {
            double f = freq * p.Ratio;
            if (f >= SampleRate / 2.0) return default; // an aliased partial would sound harsh
            double w = 2 * Math.PI * f / SampleRate, decay = Math.Exp(-1.0 / (p.Decay * SampleRate));
            int end = (int)Math.Min(int.MaxValue, Math.Ceiling(9.3 * p.Decay * SampleRate));
            return new(2 * decay * Math.Cos(w), decay * decay, p.Amp * decay * Math.Sin(w), end);
        }
    }

    /// <summary>
    /// Adds a tone whose pitch follows <paramref name="freqAt"/> (time fraction 0..1 to Hz). Partial k is scaled
    /// by brightness^k, so <paramref name="brightAt"/> can open and close the timbre like a mouth.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddGlide(Span<float> buf, double start, double length, Func<double, double> freqAt, double amp,
        ReadOnlySpan<Partial> partials, double attack, double release, Func<double, double>? brightAt = null)
    {
        var rented = Rent(length, out var tone);
        Span<double> phases = stackalloc double[partials.Length];
        Span<double> levels = stackalloc double[partials.Length];
        Span<double> decays = stackalloc double[partials.Length];
        for (int k = 0; k < partials.Length; k++)
        {
            phases[k] = 0;
            levels[k] = partials[k].Amp;
            decays[k] = Math.Exp(-1.0 / (partials[k].Decay * SampleRate));
        }

        for (int i = 0; i < tone.Length; i++)
        {
            double u = (double)i / tone.Length, f = freqAt(u), bright = brightAt?.Invoke(u) ?? 1, weight = 1, sum = 0;
            for (int k = 0; k < partials.Length; k++)
            {
                double fk = f * partials[k].Ratio;
                if (fk < SampleRate / 2.0) sum += weight * levels[k] * Sin(phases[k]);
                phases[k] += fk / SampleRate;
                levels[k] *= decays[k];
                weight *= bright;
            }
            tone[i] = sum;
        }
        ShapeAndMix(buf, start, tone, amp, attack, release, wrap: false);
        ArrayPool<double>.Shared.Return(rented);
    }

    /// <summary>
    /// Adds a burst of band-passed noise (one-pole coefficients in 0..1) that decays and fades out over its last
    /// third; seeded, so a clip is the same every time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddNoise(Span<float> buf, double start, double length, double amp, double decay,
        double lowpass, double highpass, uint seed, bool wrap = false)
    {
        var rented = Rent(length, out var tone);
        uint state = seed == 0 ? 0x9E3779B9u : seed;
        double low1 = 0, low = 0, high = 0, level = 1, levelDecay = Math.Exp(-1.0 / (decay * SampleRate));
        for (int i = 0; i < tone.Length; i++)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5; // xorshift32
            double white = state / (double)uint.MaxValue * 2 - 1;
            // Two low-pass poles take the hiss off the top; subtracting a slower one removes the rumble.
            low1 += lowpass * (white - low1);
            low += lowpass * (low1 - low);
            high += highpass * (low - high);
            tone[i] = level * (low - high);
            level *= levelDecay;
        }
        ShapeAndMix(buf, start, tone, amp, attack: 0.002, release: length / 3, wrap);
        ArrayPool<double>.Shared.Return(rented);
    }

    // Pooled scratch: the music plays hundreds of notes and fresh arrays this size would churn the large-object heap.
    static double[] Rent(double seconds, out Span<double> tone)
    {
        int n = Samples(seconds);
        var rented = ArrayPool<double>.Shared.Rent(n);
        tone = rented.AsSpan(0, n);
        tone.Clear();
        return rented;
    }

    static void ShapeAndMix(Span<float> buf, double start, Span<double> tone, double amp, double attack, double release,
        bool wrap)
    {
        int n = tone.Length, a = Math.Min(Samples(attack), n / 2), r = Math.Min(Samples(release), n / 2);
        RaisedCosine(tone[..a], rising: true);
        RaisedCosine(tone[(n - r)..], rising: false);
        Mix(buf, Samples(start), tone, amp, wrap);
    }

    /// <summary>Multiplies by a raised-cosine ramp that reaches exactly zero at the outer end, so notes never click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void RaisedCosine(Span<double> part, bool rising)
    {
        int len = part.Length;
        if (len == 0) return;
        // cos(kθ) by the Chebyshev recurrence: thousands of ramp samples a note, without a Math.Cos each.
        double theta = Math.PI / len, twoCos = 2 * Math.Cos(theta), prev = Math.Cos(-theta), cur = 1;
        for (int k = 0; k < len; k++)
        {
            part[rising ? k : len - 1 - k] *= 0.5 - 0.5 * cur;
            double next = twoCos * cur - prev;
            prev = cur;
            cur = next;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Mix(Span<float> buf, int s0, ReadOnlySpan<double> tone, double amp, bool wrap)
    {
        if (wrap && buf.Length > 0) s0 %= buf.Length;
        while (tone.Length > 0 && s0 < buf.Length)
        {
            int count = Math.Min(tone.Length, buf.Length - s0);
            var target = buf.Slice(s0, count);
            for (int i = 0; i < count; i++) target[i] += (float)(amp * tone[i]);
            if (!wrap) return;
            tone = tone[count..];
            s0 = 0;
        }
    }

    /// <summary>
    /// Scales a clip so its loudest 50 ms window has the given RMS, then lowers it further if the peak would
    /// pass <paramref name="peakCap"/>. The RMS is taken after a gentle 400 Hz high-pass, a rough stand-in for the
    /// ear being less sensitive to low notes, so a low hum and a high bell come out about equally loud.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalize(Span<float> buf, double targetRms, double peakCap, int rate = SampleRate)
    {
        int window = Math.Min(buf.Length, (int)Math.Round(0.05 * rate));
        if (window == 0) return;
        // Two copies of the same high-pass, one running a window behind, give the sliding sum without a buffer.
        var ahead = new HighPass(400, rate);
        var behind = new HighPass(400, rate);
        double sum = 0, loudest = 0, peak = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double y = ahead.Next(buf[i]);
            sum += y * y;
            if (i >= window)
            {
                double old = behind.Next(buf[i - window]);
                sum -= old * old;
            }
            if (i >= window - 1) loudest = Math.Max(loudest, sum);
            peak = Math.Max(peak, Math.Abs(buf[i]));
        }

        loudest = Math.Sqrt(Math.Max(0, loudest) / window);
        if (loudest <= 0 || peak <= 0) return;
        double gain = Math.Min(targetRms / loudest, peakCap / peak);
        for (int i = 0; i < buf.Length; i++) buf[i] = (float)(buf[i] * gain);
    }

    struct HighPass(double cutoff, int rate)
    {
        readonly double k = Math.Exp(-2 * Math.PI * cutoff / rate);
        double lastIn, lastOut;

        public double Next(double x)
        {
            lastOut = k * (lastOut + x - lastIn);
            lastIn = x;
            return lastOut;
        }
    }

    /// <summary>Short raised-cosine fades at both ends, a last guard against clicks.</summary>
    public static void FadeEdges(Span<float> buf, double fadeIn = 0.002, double fadeOut = 0.01)
    {
        int n = buf.Length, a = Math.Min(Samples(fadeIn), n / 2), r = Math.Min(Samples(fadeOut), n / 2);
        for (int i = 0; i < a; i++) buf[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / a));
        for (int i = 0; i < r; i++) buf[n - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / r));
    }

    // A windowed-sinc low-pass at 10 kHz, symmetric, its taps summing to one.
    static readonly double[] HalfBand = BuildHalfBand(31, 10000.0 / SampleRate);

    static double[] BuildHalfBand(int taps, double cutoff)
    {
        var h = new double[taps];
        int mid = taps / 2;
        for (int i = 0; i < taps; i++)
        {
            double x = i - mid, sinc = x == 0 ? 2 * cutoff : Math.Sin(2 * Math.PI * cutoff * x) / (Math.PI * x);
            h[i] = sinc * (0.42 - 0.5 * Math.Cos(2 * Math.PI * i / (taps - 1)) + 0.08 * Math.Cos(4 * Math.PI * i / (taps - 1))); // Blackman
        }
        double sum = h.Sum();
        for (int i = 0; i < taps; i++) h[i] /= sum;
        return h;
    }

    /// <summary>
    /// Every second sample of <paramref name="buf"/> after a low-pass that keeps what the lower rate can hold,
    /// written over the buffer's first half, which is returned (a minute of music needs no second buffer).
    /// The filter reads round the ends, so a loop stays seamless (a piece that ends is silent at both anyway).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Span<float> HalfRate(Span<float> buf)
    {
        int n = buf.Length, mid = HalfBand.Length / 2, count = n / 2;
        // Past the first few outputs, each reads only samples after the one it overwrites; those few wait aside,
        // and so does the start that the last outputs read round to.
        Span<float> head = stackalloc float[Math.Min(count, mid + 1)];
        for (int i = 0; i < head.Length; i++) head[i] = Filtered(buf, 2 * i - mid);
        for (int i = head.Length; i < count; i++) buf[i] = Filtered(buf, 2 * i - mid);
        head.CopyTo(buf);
        return buf[..count];
    }

    static float Filtered(ReadOnlySpan<float> buf, int at)
    {
        int n = buf.Length;
        double sum = 0;
        if (at >= 0 && at + HalfBand.Length <= n)
            for (int k = 0; k < HalfBand.Length; k++) sum += HalfBand[k] * buf[at + k];
        else
            for (int k = 0; k < HalfBand.Length; k++) sum += HalfBand[k] * buf[((at + k) % n + n) % n];
        return (float)sum;
    }

    public static short[] ToPcm16(ReadOnlySpan<float> buf)
    {
        var pcm = new short[buf.Length];
        for (int i = 0; i < buf.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(buf[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}
