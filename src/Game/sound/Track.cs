using System.Runtime.CompilerServices;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Sound;

/// <summary>A mono render buffer; a looping track wraps whatever is written past its end back to its start.</summary>
internal sealed class Track
{
    public const int Rate = 44100;

    /// <summary>Nothing is made above this: shrill for young ears and lost on small speakers anyway.</summary>
    public const double Ceiling = 14000;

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

    /// <summary>Scales to the given peak; a one-shot also gets short edge fades so it starts and ends at rest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundClip ToClip(string name, float peak)
    {
        if (!Loop)
        {
            Fade(Math.Min(samples.Length / 4, ToIndex(0.002)), fromStart: true);
            Fade(Math.Min(samples.Length / 4, ToIndex(0.01)), fromStart: false);
        }
        float max = 0;
        foreach (float s in samples) max = Math.Max(max, Math.Abs(s));
        if (max > 0)
        {
            float scale = peak / max;
            for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
        }
        return new SoundClip(name, samples, Rate);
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Fade(int count, bool fromStart)
    {
        for (int i = 0; i < count; i++)
        {
            float gain = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / count));
            samples[fromStart ? i : samples.Length - 1 - i] *= gain;
        }
    }
}
