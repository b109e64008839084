using System.Runtime.CompilerServices;

namespace LanternKitchen.Game.Sound;

/// <summary>A small room: four damped combs into two all-passes. Leave the track a second of tail for the echoes.</summary>
internal static class Reverb
{
    static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    static readonly int[] AllPassDelays = [556, 441];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Track track, float wet, float size = 0.8f, float damping = 0.35f)
    {
        var combs = Array.ConvertAll(CombDelays, d => new Comb(d));
        var allPasses = Array.ConvertAll(AllPassDelays, d => new AllPass(d));
        var samples = track.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            float input = samples[i] * 0.25f;
            float echo = 0;
            for (int c = 0; c < combs.Length; c++) echo += combs[c].Process(input, size, damping);
            for (int a = 0; a < allPasses.Length; a++) echo = allPasses[a].Process(echo);
            samples[i] += wet * echo;
        }
    }

    /// <summary>A feedback delay whose loop is softened by a one-pole low-pass, so echoes darken as they fade.</summary>
    struct Comb(int delay)
    {
        readonly float[] line = new float[delay];
        int at;
        float low;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float input, float feedback, float damping)
        {
            float delayed = line[at];
            low = delayed + damping * (low - delayed);
            line[at] = input + feedback * low;
            if (++at == line.Length) at = 0;
            return delayed;
        }
    }

    /// <summary>Smears the echoes in time without colouring them.</summary>
    struct AllPass(int delay)
    {
        readonly float[] line = new float[delay];
        int at;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float input)
        {
            float delayed = line[at];
            line[at] = input + 0.5f * delayed;
            if (++at == line.Length) at = 0;
            return delayed - 0.5f * (input + 0.5f * delayed);
        }
    }
}
