namespace LanternKitchen.Engine;

/// <summary>
/// How loud a sound is to the ear, in LUFS: K-weighted mean square over a window, as loudness meters measure it
/// (a full-scale 1 kHz sine reads −3.01). Short sounds are judged by their loudest window.
/// </summary>
public static class Loudness
{
    /// <summary>Seconds of the window whose loudest stretch rates a sound: short enough for a click, long enough for the ear.</summary>
    public const double Window = 0.1;

    /// <summary>What silence reads.</summary>
    public const double Silence = double.NegativeInfinity;

    const double Offset = -0.691;

    /// <summary>
    /// The loudest <see cref="Window"/> of the samples. A loop is measured as it plays, round and round: the filters
    /// have settled when measuring starts and the window wraps over the join.
    /// </summary>
    public static double ShortTerm(ReadOnlySpan<float> samples, int sampleRate, bool loop = false)
    {
        if (samples.Length == 0) return Silence;
        var weighted = Weighted(samples, sampleRate, loop);
        int window = Math.Max(1, Math.Min(weighted.Length, (int)Math.Round(Window * sampleRate)));
        double sum = 0;
        for (int i = 0; i < window; i++) sum += weighted[i] * weighted[i];
        double loudest = sum;
        int lastStart = loop ? weighted.Length - 1 : weighted.Length - window;
        for (int start = 1; start <= lastStart; start++)
        {
            double leaving = weighted[start - 1];
            double entering = weighted[(start + window - 1) % weighted.Length];
            sum += entering * entering - leaving * leaving;
            loudest = Math.Max(loudest, sum);
        }
        return FromMeanSquare(loudest / window);
    }

    /// <summary>The loudest window of a clip, read from its 16-bit samples.</summary>
    public static double ShortTerm(SoundClip clip, bool loop = false) => ShortTerm(ToFloats(clip), clip.SampleRate, loop);

    /// <summary>The gain, in decibels, that a volume of 0..1 applies.</summary>
    public static double Decibels(double gain) => gain > 0 ? 20 * Math.Log10(gain) : Silence;

    /// <summary>The linear gain of a number of decibels.</summary>
    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>A clip's samples as -1..1.</summary>
    public static float[] ToFloats(SoundClip clip) => Array.ConvertAll(clip.Samples, s => s / SoundClip.FullScale);

    static double FromMeanSquare(double meanSquare) => meanSquare > 0 ? Offset + 10 * Math.Log10(meanSquare) : Silence;

    static double[] Weighted(ReadOnlySpan<float> samples, int sampleRate, bool loop)
    {
        var filter = new KWeighting(sampleRate);
        if (loop)
        {
            foreach (float s in samples) filter.Process(s);
        }
        var weighted = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++) weighted[i] = filter.Process(samples[i]);
        return weighted;
    }
}
