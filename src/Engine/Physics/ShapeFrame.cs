using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// A 2D affine map from a collider's local space into its body's space: the images of the x and y axes and of
/// the origin. Shapes are rebuilt only when this map changes, so moving a whole object costs a pose update only.
/// </summary>
internal readonly record struct ShapeFrame(Vector2 AxisX, Vector2 AxisY, Vector2 Origin)
{
    /// <summary>The map from a collider whose world matrix is given into the space of a body with the given pose.</summary>
    public static ShapeFrame Relative(in Matrix4x4 world, BodyPose body)
    {
        var (sin, cos) = MathF.SinCos(body.Angle);
        Vector2 Unrotate(Vector2 v) => new(v.X * cos + v.Y * sin, -v.X * sin + v.Y * cos);
        return new ShapeFrame(
            Unrotate(new Vector2(world.M11, world.M12)),
            Unrotate(new Vector2(world.M21, world.M22)),
            Unrotate(new Vector2(world.M41, world.M42) - body.Position));
    }

    public Vector2 Apply(Vector2 local) => AxisX * local.X + AxisY * local.Y + Origin;

    /// <summary>The larger stretch of the two axes (a circle's radius grows with it).</summary>
    public float MaxScale => MathF.Max(AxisX.Length(), AxisY.Length());

    public bool IsCloseTo(in ShapeFrame other, float tolerance = 1e-5f) =>
        Near(AxisX, other.AxisX, tolerance) && Near(AxisY, other.AxisY, tolerance) && Near(Origin, other.Origin, tolerance);

    static bool Near(Vector2 a, Vector2 b, float tolerance) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;
}
