/*
 * Filters one sample per Process call with coefficients set by Tune, which must come first; Tune
 * leaves the two state values alone, so the cutoff can move mid-signal without a restart.
 */
using System.Runtime.CompilerServices;

namespace LanternKitchen.Game.Sound;

/// <summary>State-variable filter (trapezoidal form): stable while its cutoff sweeps; band output peaks at unity.</summary>
internal struct Svf
{
    double ic1, ic2, a1, a2, a3, k;

    public void Tune(double cutoff, double q)
    {
        // The clamp tops out at 19845 Hz, short of half the rate, where the tangent would blow up.
        double g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, Track.Rate * 0.45) / Track.Rate);
        k = 1 / q;
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Process(double input, FilterMode mode)
    {
        double v3 = input - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => k * v1,
            _ => input - k * v1 - v2,
        };
    }
}
