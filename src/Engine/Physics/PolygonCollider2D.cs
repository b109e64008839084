using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace LanternKitchen.Engine;

/// <summary>A simple polygon (convex or not) through the given points plus the offset, in the object's local space.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>A copy of the outline; setting it checks that the outline is a simple polygon of three or more points.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 3) throw new ArgumentException("A polygon needs three or more points", nameof(value));
            var outline = new AetherVertices(value.Select(p => p.ToAether()));
            if (!outline.IsSimple()) throw new ArgumentException("The polygon's edges cross or repeat a point", nameof(value));
            points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame toBody, List<Shape> into)
    {
        var offset = Offset;
        var local = new Vector2[points.Length];
        for (int i = 0; i < local.Length; i++) local[i] = points[i] + offset;
        ColliderShapes.AddPolygon(toBody, local, into);
    }
}
