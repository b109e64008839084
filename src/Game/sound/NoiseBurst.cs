using System.Runtime.CompilerServices;

namespace LanternKitchen.Game.Sound;

/// <summary>Filtered noise: hiss, whooshes, rumbles, and (with a density) sparse crackle impulses.</summary>
internal static class NoiseBurst
{
    const int RetuneEvery = 32;

    /// <summary>
    /// Adds coloured noise. With <paramref name="density"/> &gt; 0 the source is random impulses at that mean rate per
    /// second instead of white noise: crackles, grains, patter. <paramref name="modulation"/> scales the gain by the
    /// track's own time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(Track track, double at, double duration, float amp, Envelope envelope, NoiseFilter filter, uint seed,
        double density = 0, Func<double, double>? modulation = null)
    {
        var random = new SoundRandom(seed);
        var svf = new Svf();
        int start = Track.ToIndex(at);
        int count = Track.ToIndex(duration);
        double ratio = filter.To / filter.From;
        var smoother = new Svf();
        if (filter.Smooth > 0) smoother.Tune(filter.Smooth, 0.707);
        var gains = envelope.Start(duration);
        var sway = new SlowCurve(modulation, track, start);
        double impulseChance = density / Track.Rate;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Track.Rate;
            if (i % RetuneEvery == 0) svf.Tune(filter.From * Math.Pow(ratio, t / duration), filter.Q);
            double source;
            if (density > 0)
            {
                source = random.Range(0, 1) < impulseChance ? random.Bipolar() * 4 : 0;
            }
            else
            {
                source = random.Bipolar();
            }
            double filtered = svf.Process(source, filter.Mode);
            if (filter.Smooth > 0) filtered = smoother.Process(filtered, FilterMode.LowPass);
            double gain = gains.Next();
            gain *= sway.Next();
            track.Add(start + i, (float)(amp * gain * filtered));
        }
    }
}
