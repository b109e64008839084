using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>Where a physics body sits in the world: position and angle in radians.</summary>
internal readonly record struct BodyPose(Vector2 Position, float Angle)
{
    /// <summary>The pose of a transform whose world matrix is already known (the angle is its world rotation about z).</summary>
    public static BodyPose Of(Transform t, in Matrix4x4 world) => new(new Vector2(world.M41, world.M42), t.EulerZ * (MathF.PI / 180f));
}
