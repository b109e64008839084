using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using AetherSettings = nkast.Aether.Physics2D.Settings;
using AetherVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace LanternKitchen.Engine;

/// <summary>Turns collider outlines into the physics library's convex shapes.</summary>
internal static class ColliderShapes
{
    /// <summary>Mass per square world unit.</summary>
    public const float Density = 1f;

    /// <summary>Shapes thinner than this (an object scaled to nothing) are left out.</summary>
    public const float SmallestSize = 1e-4f;

    const float SmallestArea = SmallestSize * SmallestSize;

    /// <summary>Maps a local outline into body space and adds it as one convex shape or, when concave or large, as convex pieces.</summary>
    public static void AddPolygon(in ShapeFrame toBody, ReadOnlySpan<Vector2> outline, List<Shape> into)
    {
        var vertices = new AetherVertices(outline.Length);
        foreach (var p in outline) vertices.Add(toBody.Apply(p).ToAether());
        if (vertices.GetArea() < SmallestArea) return;
        vertices.ForceCounterClockWise();
        if (vertices.Count <= AetherSettings.MaxPolygonVertices && vertices.IsConvex())
        {
            into.Add(new PolygonShape(vertices, Density));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip))
            if (piece.GetArea() >= SmallestArea) into.Add(new PolygonShape(piece, Density));
    }
}
