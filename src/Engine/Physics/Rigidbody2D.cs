using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace LanternKitchen.Engine;

/// <summary>
/// Puts its object (and the colliders on it and below it) under simulation. The transform follows the body after
/// each physics step; a transform moved by code moves the body before the next step or query.
/// A disabled body takes its colliders out of the world with it. Angles and angular velocity are in degrees.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    const float Degrees = 180f / MathF.PI;

    RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    Vector2 velocity;
    float angularVelocity;
    float gravityScale = 1f;
    bool freezeRotation;

    [NotCopied] PhysicsWorld? world;
    [NotCopied] Matrix4x4 syncedMatrix;
    [NotCopied] BodyPose syncedPose;
    [NotCopied] Vector2? pendingMove;
    [NotCopied] Vector2 velocityBeforeMove;

    /// <summary>The simulated body while this component is live.</summary>
    internal Body? Body { get; private set; }

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (Body != null) Body.BodyType = ToAether(value);
        }
    }

    /// <summary>Kinematic (true) or dynamic (false).</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>World units per second; setting a non-zero velocity wakes the body.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? velocity;
        set
        {
            velocity = value;
            if (Body != null) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity * Degrees : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value / Degrees;
        }
    }

    /// <summary>Multiplies the world's gravity for this body (0: it floats).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = value;
    }

    /// <summary>Contacts never turn a body whose rotation is frozen.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body != null) Body.FixedRotation = value;
        }
    }

    /// <summary>A sleeping body is skipped by the solver until something touches it, it gets a velocity or it is woken.</summary>
    public bool IsAwake => Body?.Awake ?? false;

    public void Sleep()
    {
        if (Body != null) Body.Awake = false;
    }

    public void WakeUp()
    {
        if (Body != null) Body.Awake = true;
    }

    /// <summary>
    /// Moves the body to a world position during the next physics step, sweeping through what lies between
    /// (a kinematic body pushes dynamic ones and ends exactly there); its velocity is kept.
    /// </summary>
    public void MovePosition(Vector2 position) => pendingMove = position;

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

    internal void CreateBody(World physics)
    {
        syncedMatrix = Transform.LocalToWorld;
        syncedPose = BodyPose.Of(Transform, syncedMatrix);
        var body = physics.CreateBody(syncedPose.Position.ToAether(), syncedPose.Angle, ToAether(bodyType));
        body.Tag = this;
        body.IgnoreGravity = true;
        body.FixedRotation = freezeRotation;
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity / Degrees;
        Body = body;
    }

    /// <summary>Keeps the motion for a later return to the world and takes the body out.</summary>
    internal void DestroyBody(World physics)
    {
        if (Body == null) return;
        velocity = Body.LinearVelocity.ToNumerics();
        angularVelocity = Body.AngularVelocity * Degrees;
        // The library reuses its step arrays and leaves old entries in them: a removed body must not lead back here.
        Body.Tag = null;
        physics.Remove(Body);
        Body = null;
    }

    /// <summary>Moves the body to its transform when code moved the transform since the last sync.</summary>
    internal void SyncFromTransform()
    {
        if (Body == null) return;
        var matrix = Transform.LocalToWorld;
        if (matrix == syncedMatrix) return;
        syncedMatrix = matrix;
        syncedPose = BodyPose.Of(Transform, matrix);
        Body.SetTransform(syncedPose.Position.ToAether(), syncedPose.Angle);
    }

    internal void BeforeStep(float step, Vector2 gravity)
    {
        if (Body == null) return;
        if (pendingMove is { } target)
        {
            velocityBeforeMove = Body.LinearVelocity.ToNumerics();
            Body.LinearVelocity = ((target - Body.Position.ToNumerics()) / step).ToAether();
            Body.Awake = true;
        }
        if (bodyType == RigidbodyType2D.Dynamic && gravityScale != 0f && Body.Awake)
            Body.ApplyForce((gravity * (gravityScale * Body.Mass)).ToAether());
    }

    /// <summary>Finishes a MovePosition and writes the body's pose into the transform when it changed.</summary>
    internal void AfterStep()
    {
        if (Body == null) return;
        if (pendingMove is { } target)
        {
            pendingMove = null;
            if (bodyType == RigidbodyType2D.Kinematic) Body.SetTransform(target.ToAether(), Body.Rotation);
            Body.LinearVelocity = velocityBeforeMove.ToAether();
        }
        var pose = new BodyPose(Body.Position.ToNumerics(), Body.Rotation);
        if (pose == syncedPose) return;
        var t = Transform;
        if (pose.Position != syncedPose.Position) t.Position = new Vector3(pose.Position, t.Position.Z);
        if (pose.Angle != syncedPose.Angle) t.EulerZ = pose.Angle * Degrees;
        syncedPose = pose;
        syncedMatrix = t.LocalToWorld;
    }

    static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
