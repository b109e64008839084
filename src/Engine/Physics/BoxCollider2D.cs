/*
 * Supplies a box's four corners to the shared polygon builder and asks for a rebuild when its size
 * is set.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace LanternKitchen.Engine;

/// <summary>A rectangle of the given size around the offset, in the object's local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            // The negated comparison makes NaN fail too; a zero size passes, and AddPolygon then
            // adds no shape.
            if (!(value.X >= 0f && value.Y >= 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box size must be 0 or more on both axes");
            size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame toBody, List<Shape> into)
    {
        var half = size / 2f;
        var o = Offset;
        // Corners run counter-clockwise from the lower left: size (2, 1) without offset starts
        // (-1, -0.5), (1, -0.5).
        ColliderShapes.AddPolygon(toBody, [o - half, o + new Vector2(half.X, -half.Y), o + half, o + new Vector2(-half.X, half.Y)], into);
    }
}
