using System.Numerics;
using System.Runtime.CompilerServices;

namespace LanternKitchen.Game.Sound;

/// <summary>
/// A plucked string (Karplus-Strong with a fractional, movable delay), so a held note can carry the
/// left-hand vibrato of a zither. Only one period of the string is kept, in a small ring.
/// </summary>
internal static class Pluck
{
    /// <summary>Samples over which the string's length is held still; vibrato is far slower than this.</summary>
    const int Block = 32;

    /// <param name="brightness">0..1: how much of the pick's edge is in the attack.</param>
    /// <param name="ring">Seconds for the fundamental to die away by 60 dB.</param>
    /// <param name="vibratoDelay">Seconds before the vibrato sets in.</param>
    /// <param name="vibratoDepth">Vibrato depth in semitones.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(Track track, double at, double duration, double frequency, float amp, uint seed,
        double brightness = 0.5, double ring = 2, double vibratoDelay = 0, double vibratoDepth = 0, double vibratoRate = 5)
    {
        int count = Track.ToIndex(duration);
        int period = (int)Math.Ceiling(Track.Rate / frequency);
        double longest = Track.Rate / frequency * Math.Pow(2, vibratoDepth / 12);
        int mask = (int)BitOperations.RoundUpToPowerOf2((uint)longest + 3) - 1;
        Span<float> y = stackalloc float[mask + 1];
        Excite(y[..Math.Min(count, period)], seed, brightness);

        // Past the pick, each sample is the two-point average of the string one period back, read between samples:
        // y[n] = g * (f*y[i+1] + y[i] + (1-f)*y[i-1]) with i = n - floor(delay), f its fraction.
        float g = (float)(0.5 * Math.Pow(10, -3 / (ring * frequency)));
        var edges = Envelope.Held(0.0015, 0.12).Start(duration);
        int start = Track.ToIndex(at);
        for (int blockStart = 0; blockStart < count; blockStart += Block)
        {
            double t = (double)blockStart / Track.Rate;
            double f = frequency;
            if (vibratoDepth > 0 && t > vibratoDelay)
            {
                double swell = Math.Min(1, (t - vibratoDelay) / 0.3);
                f *= Math.Pow(2, swell * vibratoDepth / 12 * Math.Sin(2 * Math.PI * vibratoRate * (t - vibratoDelay)));
            }
            double delay = Track.Rate / f - 0.5;
            int whole = (int)delay;
            float next = g * (float)(delay - whole);
            float previous = g - next;
            int end = Math.Min(count, blockStart + Block);
            for (int n = blockStart; n < end; n++)
            {
                int i = n - whole;
                if (n >= period && i > 0) y[n & mask] = next * y[(i + 1) & mask] + g * y[i & mask] + previous * y[(i - 1) & mask];
                track.Add(start + n, (float)(amp * edges.Next() * y[n & mask]));
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Excite(Span<float> period, uint seed, double brightness)
    {
        var random = new SoundRandom(seed);
        float smoothing = (float)(0.08 + 0.9 * brightness);
        float state = 0, mean = 0, peak = 0;
        for (int i = 0; i < period.Length; i++)
        {
            state += smoothing * (random.Bipolar() - state);
            period[i] = state;
            mean += state;
        }
        mean /= period.Length;
        for (int i = 0; i < period.Length; i++)
        {
            period[i] -= mean;
            peak = Math.Max(peak, Math.Abs(period[i]));
        }
        if (peak == 0) return;
        for (int i = 0; i < period.Length; i++) period[i] /= peak;
    }
}
