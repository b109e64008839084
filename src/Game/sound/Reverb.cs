using System.Runtime.CompilerServices;

namespace LanternKitchen.Game.Sound;

/// <summary>A small room: four damped combs into two all-passes. Leave the track a second of tail for the echoes.</summary>
internal static class Reverb
{
    static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    static readonly int[] AllPassDelays = [556, 441];

    [ThreadStatic] static float[]? room;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Track track, float wet, float size = 0.8f, float damping = 0.35f)
    {
        var samples = track.Samples;
        var echoes = Scratch.Take(ref room, samples.Length);
        foreach (int delay in CombDelays) Comb(samples, echoes, delay, size, damping);
        foreach (int delay in AllPassDelays) AllPass(echoes, delay);
        for (int i = 0; i < samples.Length; i++) samples[i] += wet * echoes[i];
    }

    /// <summary>Adds one damped feedback comb's output.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Comb(ReadOnlySpan<float> dry, Span<float> output, int delay, float feedback, float damping)
    {
        var line = new float[delay];
        int at = 0;
        float low = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float input = dry[i];
            float delayed = line[at];
            low = delayed + damping * (low - delayed);
            line[at] = input * 0.25f + feedback * low;
            if (++at == delay) at = 0;
            output[i] += delayed;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AllPass(Span<float> signal, int delay)
    {
        var line = new float[delay];
        int at = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            float delayed = line[at];
            line[at] = signal[i] + 0.5f * delayed;
            signal[i] = delayed - 0.5f * line[at];
            if (++at == delay) at = 0;
        }
    }
}
