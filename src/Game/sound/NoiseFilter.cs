namespace LanternKitchen.Game.Sound;

/// <summary>
/// How a noise is coloured: a filter whose cutoff sweeps exponentially from <see cref="From"/> to <see cref="To"/>,
/// then an optional two-pole low-pass (<see cref="Smooth"/> Hz, 0 for none) that takes the edge off.
/// </summary>
internal readonly record struct NoiseFilter(FilterMode Mode, double From, double To, double Q = 0.707, double Smooth = 0)
{
    public static NoiseFilter Band(double centre, double q, double smooth = 0) => new(FilterMode.BandPass, centre, centre, q, smooth);
    public static NoiseFilter Sweep(double from, double to, double q, double smooth = 0) => new(FilterMode.BandPass, from, to, q, smooth);
    public static NoiseFilter Low(double cutoff) => new(FilterMode.LowPass, cutoff, cutoff);
    public static NoiseFilter High(double cutoff, double smooth = 0) => new(FilterMode.HighPass, cutoff, cutoff, 0.707, smooth);
}
