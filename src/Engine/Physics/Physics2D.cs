using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// 2D physics queries and settings of the current runtime, by layer mask. Colliders moved by code since the last
/// step are found where they are now. Several results come nearest first, then smaller z, then older first.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Every layer but "Ignore Raycast": the mask a query uses when given none.</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    static PhysicsWorld World => EngineRuntime.Current.GetSystem<PhysicsWorld>();

    /// <summary>World units per second squared; (0, -9.81) at start.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// The nearest collider along the ray within the distance, or null. A collider containing the origin is hit at
    /// distance 0 with the normal facing back along the ray, so a zero direction makes this a point test.
    /// </summary>
    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        if (!(distance >= 0f)) throw new ArgumentOutOfRangeException(nameof(distance), distance, "A ray's distance must be 0 or more");
        return World.Raycast(origin, direction, distance, layerMask);
    }

    /// <summary>The first collider (in result order) that overlaps the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        World.FirstOverlap(point, radius, layerMask);

    /// <summary>Every collider overlapping the circle, in result order.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        World.OverlapCircle(point, radius, layerMask);

    /// <summary>The first collider (in result order) containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        World.FirstOverlap(point, 0f, layerMask);

    /// <summary>Every collider containing the point, smaller z first, then older first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        World.OverlapCircle(point, 0f, layerMask);
}
