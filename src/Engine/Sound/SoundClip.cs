namespace LanternKitchen.Engine;

/// <summary>Mono 16-bit PCM at a sample rate, made from samples in -1..1.</summary>
public sealed class SoundClip
{
    /// <summary>The stored value of a sample of 1.</summary>
    public const float FullScale = short.MaxValue;

    /// <summary>Quantises the samples, clamped to -1..1; 16 bits are as clean as any speaker plays and half the memory of floats.</summary>
    public SoundClip(string name, ReadOnlySpan<float> samples, int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) Samples[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>Backend-owned playable copy; the engine never reads it.</summary>
    public object? BackendHandle { get; set; }
}
