using System.Runtime.CompilerServices;

namespace LanternKitchen.Game.Sound;

/// <summary>Small seeded generator so every clip comes out the same on every run.</summary>
internal struct SoundRandom(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint NextBits()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in -1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Bipolar() => (NextBits() >> 8) * (2f / (1 << 24)) - 1f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Range(double min, double max) => min + (NextBits() >> 8) * (1.0 / (1 << 24)) * (max - min);

    public int Below(int count) => (int)(NextBits() % (uint)count);
}
