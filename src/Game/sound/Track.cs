using System.Runtime.CompilerServices;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Sound;

/// <summary>A mono render buffer; a looping track wraps whatever is written past its end back to its start.</summary>
internal sealed class Track
{
    public const int Rate = 44100;

    /// <summary>Nothing is made above this: shrill for young ears and lost on small speakers anyway.</summary>
    public const double Ceiling = 14000;

    /// <summary>Hz under which a track's offset from zero is taken out.</summary>
    const double DcCutoff = 12;

    /// <summary>Seconds before a loop's start within which it may be turned to start at a zero crossing.</summary>
    const double CrossingSearch = 0.1;

    /// <summary>Decibels under its peak at which a one-shot has rung out.</summary>
    const double RingOut = 60;

    readonly float[] samples;

    public Track(double seconds, bool loop = false)
    {
        samples = new float[Math.Max(1, ToIndex(seconds))];
        Loop = loop;
    }

    public bool Loop { get; }
    public int Length => samples.Length;
    public double Duration => (double)samples.Length / Rate;
    public Span<float> Samples => samples;

    public static int ToIndex(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Time of a sample on the track's own clock; wraps on a loop so periodic modulations line up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double TimeAt(int index)
    {
        if (Loop)
        {
            index %= samples.Length;
            if (index < 0) index += samples.Length;
        }
        return (double)index / Rate;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int index, float value)
    {
        if ((uint)index >= (uint)samples.Length)
        {
            if (!Loop) return;
            index %= samples.Length;
            if (index < 0) index += samples.Length;
        }
        samples[index] += value;
    }

    /// <summary>Adds a sound starting at <paramref name="at"/> seconds; a loop wraps it around, a one-shot cuts it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(ReadOnlySpan<float> source, double at, float gain)
    {
        int start = ToIndex(at);
        if (!Loop)
        {
            int skip = Math.Max(0, -start);
            int end = Math.Min(source.Length, samples.Length - start);
            for (int i = skip; i < end; i++) samples[start + i] += source[i] * gain;
            return;
        }
        int offset = ((start % samples.Length) + samples.Length) % samples.Length;
        int done = 0;
        while (done < source.Length)
        {
            int run = Math.Min(source.Length - done, samples.Length - offset);
            var target = samples.AsSpan(offset, run);
            var part = source.Slice(done, run);
            for (int i = 0; i < run; i++) target[i] += part[i] * gain;
            done += run;
            offset = 0;
        }
    }

    /// <summary>
    /// Scales to a loudness (LUFS, the loudest 100 ms), held back where that would take the peak over
    /// <paramref name="ceiling"/>. A one-shot ends once it has rung out, 60 dB under its peak, with a short fade over
    /// that last whisper, and starts with a short fade, so it starts and ends at rest.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundClip ToClip(string name, double loudness, float ceiling)
    {
        float max = Peak(samples);
        int length = Loop ? samples.Length : RungOut(max);
        var clip = samples.AsSpan(0, length);
        if (!Loop)
        {
            Fade(clip, Math.Min(length / 4, ToIndex(0.002)), fromStart: true);
            Fade(clip, Math.Min(length / 4, ToIndex(0.01)), fromStart: false);
        }
        double measured = Loudness.ShortTerm(clip, Rate, Loop);
        if (max > 0 && !double.IsNegativeInfinity(measured))
        {
            float scale = (float)Math.Min(Loudness.Gain(loudness - measured), ceiling / max);
            foreach (ref float sample in clip) sample *= scale;
        }
        return new SoundClip(name, clip, Rate);
    }

    /// <summary>The samples up to the last one within 60 dB of the peak, and the end fade's length past it.</summary>
    int RungOut(float peak)
    {
        float floor = peak * (float)Loudness.Gain(-RingOut);
        int last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) < floor) last--;
        return Math.Min(samples.Length, last + 1 + ToIndex(0.01));
    }

    static float Peak(ReadOnlySpan<float> samples)
    {
        float max = 0;
        foreach (float s in samples) max = Math.Max(max, Math.Abs(s));
        return max;
    }

    /// <summary>A gentle two-pole low-pass over the whole track; a loop's filter is first run over its tail.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void LowPass(double cutoff)
    {
        var filter = new Svf();
        filter.Tune(cutoff, 0.707);
        if (Loop)
        {
            for (int i = Math.Max(0, samples.Length - ToIndex(0.05)); i < samples.Length; i++) filter.Process(samples[i], FilterMode.LowPass);
        }
        for (int i = 0; i < samples.Length; i++) samples[i] = (float)filter.Process(samples[i], FilterMode.LowPass);
    }

    /// <summary>Takes out any offset from zero: a high-pass far under hearing (run once round a loop first), then the mean.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RemoveOffset()
    {
        var filter = new Svf();
        filter.Tune(DcCutoff, 0.707);
        if (Loop)
        {
            foreach (float sample in samples) filter.Process(sample, FilterMode.HighPass);
        }
        double sum = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)filter.Process(samples[i], FilterMode.HighPass);
            sum += samples[i];
        }
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    /// <summary>
    /// Turns a loop so it begins where it crosses zero most gently, a moment before its own start (so no attack of its
    /// first beat is lost): it then starts from silence and its join still runs on without a step.
    /// </summary>
    public void StartAtZeroCrossing()
    {
        if (!Loop) throw new InvalidOperationException("Only a loop can be turned to start elsewhere.");
        int best = 0;
        float bestStep = float.MaxValue;
        for (int k = Math.Max(1, samples.Length - ToIndex(CrossingSearch)); k < samples.Length; k++)
        {
            float before = samples[k - 1], after = samples[k];
            if (before <= 0 == after <= 0) continue;
            float step = Math.Abs(before) + Math.Abs(after);
            if (step < bestStep)
            {
                bestStep = step;
                best = k;
            }
        }
        var head = samples[..best];
        Array.Copy(samples, best, samples, 0, samples.Length - best);
        head.CopyTo(samples, samples.Length - best);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Fade(Span<float> samples, int count, bool fromStart)
    {
        for (int i = 0; i < count; i++)
        {
            float gain = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / count));
            samples[fromStart ? i : samples.Length - 1 - i] *= gain;
        }
    }
}
