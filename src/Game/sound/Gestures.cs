namespace LanternKitchen.Game.Sound;

/// <summary>Small building blocks that many clips share: bubbles, ticks, thumps, wood knocks, bells, coins.</summary>
internal static class Gestures
{
    const double LoopOverlap = 0.25;

    static readonly Partial[] TickModes = [new(1, 1, 1), new(1.73, 0.45, 0.7), new(2.91, 0.2, 0.45)];
    static readonly Partial[] WoodModes = [new(1, 1, 0.03), new(2.57, 0.45, 0.015), new(4.1, 0.2, 0.008)];
    static readonly Partial[] BellModes = [new(1, 1, 1), new(2, 0.3, 0.6), new(2.76, 0.12, 0.4), new(5.4, 0.04, 0.2)];
    static readonly Partial[] ClinkModes = [new(1, 1, 0.03), new(2.3, 0.4, 0.015), new(3.9, 0.2, 0.008)];
    static readonly Partial[] CoinModes = [new(1, 1, 0.22), new(2.76, 0.45, 0.12), new(5.4, 0.2, 0.06), new(8.93, 0.08, 0.03)];

    /// <summary>An air bubble: a short sine whose pitch rises as it closes.</summary>
    public static void Bubble(Track track, double at, double frequency, float amp, double decay = 0.025) =>
        Tone.Add(track, at, decay * 5, frequency, frequency * 1.6, amp, Envelope.Hit(0.002, decay));

    /// <summary>A small hard click; <paramref name="decay"/> is the time constant of its main mode.</summary>
    public static void Tick(Track track, double at, double frequency, float amp, double decay = 0.005) =>
        Strike.Add(track, at, frequency, amp, Scaled(TickModes, decay), 0.0008);

    /// <summary>A soft low body hit: a sine that drops onto its pitch.</summary>
    public static void Thump(Track track, double at, double frequency, float amp, double decay = 0.05) =>
        Tone.Add(track, at, decay * 6, frequency * 1.8, frequency, amp, Envelope.Hit(0.003, decay), glide: 0.04);

    /// <summary>A knock on wood (chopping board, woodblock).</summary>
    public static void Wood(Track track, double at, double frequency, float amp) =>
        Strike.Add(track, at, frequency, amp, WoodModes, 0.001);

    /// <summary>A soft bell; <paramref name="ring"/> is the time constant of its fundamental.</summary>
    public static void Bell(Track track, double at, double frequency, float amp, double ring = 0.5) =>
        Strike.Add(track, at, frequency, amp, Scaled(BellModes, ring), 0.002);

    /// <summary>A small metal plate: coins, candy clinks, ice.</summary>
    public static void Coin(Track track, double at, double frequency, float amp) =>
        Strike.Add(track, at, frequency, amp, CoinModes, 0.001);

    /// <summary>
    /// Noise spanning a whole loop that overlaps itself at the wrap with an equal-power cross-fade, so a filtered
    /// noise bed has no seam.
    /// </summary>
    public static void LoopBed(Track track, float amp, NoiseFilter filter, uint seed, double density = 0,
        Func<double, double>? modulation = null) =>
        NoiseBurst.Add(track, 0, track.Duration + LoopOverlap, amp, Envelope.LoopBed(LoopOverlap), filter, seed, density, modulation);

    /// <summary>A short bright tap of glass or hard candy.</summary>
    public static void Clink(Track track, double at, double frequency, float amp) =>
        Strike.Add(track, at, frequency, amp, ClinkModes, 0.001);

    static Partial[] Scaled(Partial[] modes, double decay) =>
        Array.ConvertAll(modes, m => m with { Decay = m.Decay * decay });
}
