using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace LanternKitchen.Engine;

/// <summary>
/// The 2D physics of one runtime: colliders and bodies on a physics-library world, stepped on the fixed physics
/// step (after FixedUpdate, before routines waiting for a step) and synced from moved transforms before every
/// step and query. Query results come in a fixed order: nearest first (distance 0 when the collider contains the
/// point or the ray's origin), then smaller world z (nearer the camera), then older colliders first.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    /// <summary>Rays with no given length stop here; the level is a few units across.</summary>
    const float LongestRay = 10_000f;

    readonly List<Collider2D> colliders = new();
    readonly List<Rigidbody2D> bodies = new();
    readonly List<Candidate> found = new();
    readonly QueryReportFixtureDelegate collectOverlap;
    readonly RayCastReportFixtureDelegate collectRayHit;
    EngineRuntime? runtime;
    long syncedVersion = -1;
    bool dirty = true;
    Vector2 queryPoint;
    float queryRadius;
    int queryMask;

    struct Candidate
    {
        public Collider2D Collider;
        public Fixture Fixture;
        public float Distance;
        public Vector2 Normal;
        public float Z;
    }

    public PhysicsWorld()
    {
        World = new World(AetherVector2.Zero);
        World.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        World.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        World.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        collectOverlap = CollectOverlap;
        collectRayHit = CollectRayHit;
    }

    /// <summary>World units per second squared, applied to dynamic bodies times their gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Physics steps simulated so far.</summary>
    public long StepCount { get; private set; }

    internal World World { get; }

    void IEngineSystem.Attach(EngineRuntime r) => runtime = r;

    void IEngineSystem.PhysicsStep(float step)
    {
        EnsureSynced();
        foreach (var b in bodies) b.BeforeStep(step, Gravity);
        World.Step(step);
        foreach (var b in bodies) b.AfterStep();
        syncedVersion = runtime!.TransformVersion;
        StepCount++;
    }

    internal void MarkDirty() => dirty = true;

    internal void Add(Collider2D c)
    {
        colliders.Add(c);
        dirty = true;
    }

    internal void Remove(Collider2D c)
    {
        colliders.Remove(c);
        c.Release(this);
    }

    internal void Add(Rigidbody2D b)
    {
        bodies.Add(b);
        b.CreateBody(World);
        dirty = true;
    }

    internal void Remove(Rigidbody2D b)
    {
        bodies.Remove(b);
        if (b.Body is { } body)
            foreach (var c in colliders) c.Detach(body);
        b.DestroyBody(World);
        dirty = true;
    }

    /// <summary>Brings bodies and fixtures in line with the transforms when anything moved or changed since the last sync.</summary>
    internal void EnsureSynced()
    {
        if (!dirty && syncedVersion == runtime!.TransformVersion) return;
        dirty = false;
        foreach (var b in bodies) b.SyncFromTransform();
        foreach (var c in colliders) c.Sync(this);
        syncedVersion = runtime!.TransformVersion;
    }

    internal Collider2D[] OverlapCircle(Vector2 center, float radius, int mask)
    {
        FindOverlaps(center, radius, mask);
        return Sorted();
    }

    internal Collider2D? FirstOverlap(Vector2 center, float radius, int mask)
    {
        FindOverlaps(center, radius, mask);
        return found.Count == 0 ? null : found[Best()].Collider;
    }

    internal RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        FindOverlaps(origin, 0f, mask);
        var back = direction.LengthSquared() > 0f ? -Vector2.Normalize(direction) : Vector2.Zero;
        for (int i = 0; i < found.Count; i++) found[i] = found[i] with { Normal = back };
        if (back != Vector2.Zero && distance > 0f)
        {
            var dir = -back;
            float length = MathF.Min(distance, LongestRay);
            queryPoint = origin;
            queryRadius = length;
            queryMask = mask;
            World.RayCast(collectRayHit, origin.ToAether(), (origin + dir * length).ToAether());
        }
        if (found.Count == 0) return null;
        var best = found[Best()];
        float at = best.Distance > 0f ? Refine(best, origin, -back) : 0f;
        return new RaycastHit2D(best.Collider, origin - back * at, best.Normal, at);
    }

    /// <summary>Casts again on the hit fixture with a ray just past it, so a long ray still gives an exact distance.</summary>
    static float Refine(in Candidate hit, Vector2 origin, Vector2 direction)
    {
        float length = hit.Distance + 1f;
        var input = new RayCastInput { Point1 = origin.ToAether(), Point2 = (origin + direction * length).ToAether(), MaxFraction = 1f };
        return hit.Fixture.RayCast(out var output, ref input, 0) ? output.Fraction * length : hit.Distance;
    }

    void FindOverlaps(Vector2 center, float radius, int mask)
    {
        if (!(radius >= 0f) || float.IsInfinity(radius)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A query radius must be 0 or more");
        EnsureSynced();
        found.Clear();
        queryPoint = center;
        queryRadius = radius;
        queryMask = mask;
        var box = new AABB(new AetherVector2(center.X - radius, center.Y - radius), new AetherVector2(center.X + radius, center.Y + radius));
        World.QueryAABB(collectOverlap, ref box);
    }

    bool CollectOverlap(Fixture fixture)
    {
        var c = (Collider2D)fixture.Tag;
        if (!Layers.Contains(queryMask, c.Layer)) return true;
        float d = ShapeDistance.To(fixture, queryPoint);
        if (d <= queryRadius) Keep(c, fixture, d, Vector2.Zero);
        return true;
    }

    float CollectRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        var c = (Collider2D)fixture.Tag;
        if (!Layers.Contains(queryMask, c.Layer)) return -1f;
        Keep(c, fixture, fraction * queryRadius, normal.ToNumerics());
        return 1f;
    }

    /// <summary>Records a collider once, at its nearest fixture.</summary>
    void Keep(Collider2D c, Fixture fixture, float distance, Vector2 normal)
    {
        for (int i = 0; i < found.Count; i++)
        {
            if (found[i].Collider != c) continue;
            if (distance < found[i].Distance) found[i] = found[i] with { Fixture = fixture, Distance = distance, Normal = normal };
            return;
        }
        found.Add(new Candidate { Collider = c, Fixture = fixture, Distance = distance, Normal = normal, Z = c.Transform.Position.Z });
    }

    int Best()
    {
        int best = 0;
        for (int i = 1; i < found.Count; i++)
            if (Compare(found[i], found[best]) < 0) best = i;
        return best;
    }

    Collider2D[] Sorted()
    {
        if (found.Count == 0) return [];
        found.Sort(Compare);
        var result = new Collider2D[found.Count];
        for (int i = 0; i < result.Length; i++) result[i] = found[i].Collider;
        return result;
    }

    static int Compare(Candidate a, Candidate b)
    {
        int byDistance = a.Distance.CompareTo(b.Distance);
        if (byDistance != 0) return byDistance;
        int byDepth = a.Z.CompareTo(b.Z);
        return byDepth != 0 ? byDepth : a.Collider.CreationId.CompareTo(b.Collider.CreationId);
    }
}
