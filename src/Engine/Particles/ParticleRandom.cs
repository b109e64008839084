namespace LanternKitchen.Engine;

/// <summary>A small deterministic generator (xorshift32), so a seeded effect always emits the same way.</summary>
internal struct ParticleRandom
{
    uint state;

    public ParticleRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Evenly in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Pick(FloatRange range) => range.Lerp(Next());
}
