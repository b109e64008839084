using nkast.Aether.Physics2D.Collision.Shapes;

namespace LanternKitchen.Engine;

/// <summary>A circle around the offset; the radius grows with the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A radius must be 0 or more");
            radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame toBody, List<Shape> into)
    {
        float r = radius * toBody.MaxScale;
        if (r < ColliderShapes.SmallestSize) return;
        into.Add(new CircleShape(r, ColliderShapes.Density) { Position = toBody.Apply(Offset).ToAether() });
    }
}
