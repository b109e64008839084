using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace LanternKitchen.Engine;

/// <summary>
/// A 2D collision shape on its object's layer. Without a Rigidbody2D on the object or an ancestor it is static and
/// follows its transform; with one it moves with that body. Triggers are found by queries but stop nothing.
/// </summary>
public abstract class Collider2D : Behaviour
{
    Vector2 offset;
    bool isTrigger;

    [NotCopied] PhysicsWorld? world;
    [NotCopied] Body? ownBody;
    [NotCopied] Body? fixturesBody;
    [NotCopied] readonly List<Fixture> fixtures = new();
    [NotCopied] Matrix4x4 syncedMatrix;
    [NotCopied] ShapeFrame builtFrame;
    [NotCopied] int shapeVersion, builtVersion = -1, failedVersion = -1;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; ShapeChanged(); }
    }

    /// <summary>A trigger is found by queries and passed through by bodies.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            foreach (var f in fixtures) f.IsSensor = value;
        }
    }

    /// <summary>The object's layer, which query masks select on.</summary>
    public int Layer => Object.Layer;

    /// <summary>The live body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            world?.EnsureSynced();
            return fixturesBody?.Tag as Rigidbody2D;
        }
    }

    /// <summary>Whether the point (world units) lies inside or on this collider; false while it is not live.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (world == null) return false;
        world.EnsureSynced();
        foreach (var f in fixtures)
            if (ShapeDistance.To(f, point) == 0f) return true;
        return false;
    }

    /// <summary>Distance from a world point to this collider (0 inside), as of the last sync.</summary>
    internal float DistanceTo(Vector2 point)
    {
        float best = float.PositiveInfinity;
        foreach (var f in fixtures) best = MathF.Min(best, ShapeDistance.To(f, point));
        return best;
    }

    /// <summary>Adds the shapes (in body space) for the given map from local space; none when the shape is degenerate.</summary>
    internal abstract void BuildShapes(in ShapeFrame toBody, List<Shape> into);

    /// <summary>Marks the shape for a rebuild at the next sync (after its size, radius or points changed).</summary>
    protected void ShapeChanged()
    {
        shapeVersion++;
        world?.MarkDirty();
    }

    protected override void OnEnable()
    {
        world = Runtime.GetSystem<PhysicsWorld>();
        world.Add(this);
    }

    protected override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }

    /// <summary>Drops the fixtures and the own static body (the collider left the world).</summary>
    internal void Release(PhysicsWorld w)
    {
        ClearFixtures();
        DropOwnBody(w);
    }

    /// <summary>Drops the fixtures that live on this body (it is leaving the world); the next sync finds a new home.</summary>
    internal void Detach(Body body)
    {
        if (fixturesBody == body) ClearFixtures();
    }

    /// <summary>Brings the fixtures in line with the transform, the shape settings and the body this collider belongs to.</summary>
    internal void Sync(PhysicsWorld w)
    {
        var rb = Object.GetComponentInParent<Rigidbody2D>();
        var matrix = Transform.LocalToWorld;
        bool moved = matrix != syncedMatrix;
        syncedMatrix = matrix;

        Body? home;
        if (rb == null)
        {
            if (ownBody == null || moved)
            {
                var pose = BodyPose.Of(Transform, matrix);
                if (ownBody == null) ownBody = w.World.CreateBody(pose.Position.ToAether(), pose.Angle, BodyType.Static);
                else ownBody.SetTransform(pose.Position.ToAether(), pose.Angle);
                moved = true;
            }
            home = ownBody;
        }
        else
        {
            if (ownBody != null)
            {
                ClearFixtures();
                DropOwnBody(w);
            }
            home = rb.Body;
            if (home == null)
            {
                ClearFixtures();
                return;
            }
        }

        if (!moved && home == fixturesBody && builtVersion == shapeVersion) return;
        var toBody = ShapeFrame.Relative(matrix, new BodyPose(home.Position.ToNumerics(), home.Rotation));
        if (home == fixturesBody && builtVersion == shapeVersion && toBody.IsCloseTo(builtFrame)) return;
        Rebuild(home, toBody);
    }

    void Rebuild(Body home, in ShapeFrame toBody)
    {
        ClearFixtures();
        fixturesBody = home;
        builtFrame = toBody;
        builtVersion = shapeVersion;
        var shapes = new List<Shape>(1);
        try { BuildShapes(toBody, shapes); }
        catch (Exception e)
        {
            if (failedVersion != shapeVersion) Log.Exception($"{GetType().Name} shape on \"{Object.Name}\"", e);
            failedVersion = shapeVersion;
            return;
        }
        bool awake = home.Awake;
        foreach (var shape in shapes)
        {
            var f = home.CreateFixture(shape);
            f.IsSensor = isTrigger;
            f.Tag = this;
            fixtures.Add(f);
        }
        // Adding a fixture wakes a body; a body put to sleep before its shapes were built stays asleep.
        if (home.BodyType != BodyType.Static) home.Awake = awake;
    }

    void DropOwnBody(PhysicsWorld w)
    {
        if (ownBody != null) w.World.Remove(ownBody);
        ownBody = null;
    }

    void ClearFixtures()
    {
        foreach (var f in fixtures)
        {
            // Like a removed body, a removed fixture may linger in the library's reused arrays.
            f.Tag = null;
            fixturesBody?.Remove(f);
        }
        fixtures.Clear();
        fixturesBody = null;
        builtVersion = -1;
    }
}
