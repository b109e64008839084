/*
 * Mixes one struck note into a track, giving each partial its own sine that starts at zero, rises
 * over the shared attack and decays at its own rate.
 */
using System.Runtime.CompilerServices;

namespace LanternKitchen.Game.Sound;

/// <summary>Struck objects (bells, coins, wood, clock ticks) as sums of exponentially decaying modes.</summary>
internal static class Strike
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(Track track, double at, double frequency, float amp, ReadOnlySpan<Partial> partials, double attack = 0.0015)
    {
        int start = Track.ToIndex(at);
        int attackSamples = Math.Max(1, Track.ToIndex(attack));
        foreach (var partial in partials)
        {
            double f = frequency * partial.Ratio;
            if (f >= Track.Ceiling) continue;
            // Seven decay times bring the level down to e^-7, about 0.0009 or -61 dB, so little is
            // left to cut off at the end.
            int count = Track.ToIndex(partial.Decay * 7) + attackSamples;
            double step = 2 * Math.PI * f / Track.Rate;
            double cos = Math.Cos(step), sin = Math.Sin(step);
            double x = 1, y = 0;
            double fall = Math.Exp(-1.0 / (partial.Decay * Track.Rate));
            double level = amp * partial.Level;
            for (int i = 0; i < count; i++)
            {
                double rise = i < attackSamples ? 0.5 - 0.5 * Math.Cos(Math.PI * i / attackSamples) : 1;
                track.Add(start + i, (float)(level * rise * y));
                level *= fall;
                // Turning the point (x, y) by one step gives the next sine without a Sin call; nx
                // holds the new x because y still needs the old one.
                double nx = x * cos - y * sin;
                y = x * sin + y * cos;
                x = nx;
            }
        }
    }
}
