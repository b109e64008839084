using System.Runtime.CompilerServices;

namespace LanternKitchen.Game.Sound;

/// <summary>Oscillator voices: a tone with optional harmonics, exponential glide and vibrato.</summary>
internal static class Tone
{
    static readonly double[] Pure = [1];

    /// <summary>
    /// Adds a tone gliding from <paramref name="from"/> to <paramref name="to"/> Hz over <paramref name="glide"/>
    /// seconds (the whole tone when 0). <paramref name="modulation"/> scales the gain by the track's own time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(Track track, double at, double duration, double from, double to, float amp, Envelope envelope,
        double[]? harmonics = null, double glide = 0, double vibratoRate = 0, double vibratoDepth = 0,
        Func<double, double>? modulation = null)
    {
        harmonics ??= Pure;
        int start = Track.ToIndex(at);
        int count = Track.ToIndex(duration);
        int glideSamples = Math.Max(1, Track.ToIndex(glide > 0 ? glide : duration));
        double glideStep = Math.Pow(to / from, 1.0 / glideSamples);
        double frequency = from;
        double phase = 0;
        var gains = envelope.Start(duration);
        var sway = new SlowCurve(modulation, track, start);
        for (int i = 0; i < count; i++)
        {
            double f = frequency;
            if (i < glideSamples) frequency *= glideStep;
            if (vibratoDepth > 0) f *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoRate * i / Track.Rate);
            phase += 2 * Math.PI * f / Track.Rate;
            if (phase > 2 * Math.PI) phase -= 2 * Math.PI;
            double gain = gains.Next();
            gain *= sway.Next();
            track.Add(start + i, (float)(amp * gain * Harmonics(phase, f, harmonics)));
        }
    }

    /// <summary>Sum of the harmonics below the ceiling, by the Chebyshev recurrence from one sine and cosine.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static double Harmonics(double phase, double frequency, double[] levels)
    {
        var (sin, cos) = Math.SinCos(phase);
        double sum = levels[0] * sin;
        double previous = 0, current = sin;
        for (int h = 1; h < levels.Length && frequency * (h + 1) < Track.Ceiling; h++)
        {
            double next = 2 * cos * current - previous;
            previous = current;
            current = next;
            sum += levels[h] * current;
        }
        return sum;
    }
}
