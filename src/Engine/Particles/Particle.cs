using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>One live particle, in the effect's simulation space.</summary>
internal struct Particle
{
    public Vector2 Position, Velocity;
    public float Age, Lifetime, Size, Rotation, Spin;
}
