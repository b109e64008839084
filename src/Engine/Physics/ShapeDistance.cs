/*
 * Measures how far a world point lies from a fixture by moving the point into the body's local
 * space, where the shape's centre or vertices are given. Body transforms only rotate and
 * translate, so the local distance equals the world distance.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace LanternKitchen.Engine;

/// <summary>Exact distance from a world point to a fixture's shape: 0 inside or on it.</summary>
internal static class ShapeDistance
{
    public static float To(Fixture fixture, Vector2 worldPoint)
    {
        fixture.Body.GetTransform(out AetherTransform xf);
        var p = AetherTransform.Divide(worldPoint.ToAether(), ref xf).ToNumerics();
        // A point 0.3 from the centre of a circle of radius 0.5 gives -0.2, which Max raises to 0.
        // Other shapes give infinity, which no finite query radius reaches.
        return fixture.Shape switch
        {
            CircleShape c => MathF.Max(0f, Vector2.Distance(p, c.Position.ToNumerics()) - c.Radius),
            PolygonShape poly => ToConvexPolygon(poly, p),
            _ => float.PositiveInfinity,
        };
    }

    static float ToConvexPolygon(PolygonShape poly, Vector2 p)
    {
        var vertices = poly.Vertices;
        var normals = poly.Normals;
        bool inside = true;
        float best = float.PositiveInfinity;
        for (int i = 0; i < vertices.Count; i++)
        {
            var a = vertices[i].ToNumerics();
            var b = vertices[(i + 1) % vertices.Count].ToNumerics();
            // Normals point outward, so one positive dot product puts the point outside a convex
            // polygon.
            if (Vector2.Dot(normals[i].ToNumerics(), p - a) > 0f) inside = false;
            best = MathF.Min(best, ToSegment(p, a, b));
        }
        return inside ? 0f : best;
    }

    static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point on the edge; a zero-length edge uses a, avoiding 0/0.
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
