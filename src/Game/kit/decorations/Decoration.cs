using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// A placed sticker that a finger can drag: while dragged it is a solid dynamic body chasing the finger, at rest a
/// kinematic trigger, so a dragged sticker passes over the others and only the scene's solid shapes stop it. It moves
/// only while the scene's transform tool is attached to it.
/// </summary>
public sealed class Decoration : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The fastest a sticker chases the finger, in world units per second.</summary>
    public const float MaxSpeed = 10f;

    static DecorationValues Gate => EngineRuntime.Current.Services.Get<DecorationValues>();

    /// <summary>Decorations can be dragged at all (app-wide; scene controllers switch editing with it).</summary>
    public static bool bEnableDrag { get => Gate.bEnableDrag; set => Gate.bEnableDrag = value; }

    /// <summary>The tool while it is attached to this decoration; dragging needs it.</summary>
    public DecorationTransform? decorationTransform;
    /// <summary>Pointer world point minus the decoration's position at drag start.</summary>
    public Vector3 dragOffset;
    /// <summary>Where the decoration is heading.</summary>
    public Vector3 destintaion;
    /// <summary>Speed factor of the chase.</summary>
    public float sens = 10f;
    public Rigidbody2D? body;
    public Collider2D? shape;
    /// <summary>Being dragged.</summary>
    public bool bMove;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>();
        shape = GetComponent<Collider2D>();
        destintaion = Transform.Position;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!bEnableDrag || decorationTransform == null) return;
        var pointer = e.WorldPosition();
        dragOffset = new Vector3(pointer.X - Transform.Position.X, pointer.Y - Transform.Position.Y, 0f);
        body?.WakeUp();
        if (shape != null) shape.IsTrigger = false;
        if (body != null) body.IsKinematic = false;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!bEnableDrag || e.Delta == Vector2.Zero || decorationTransform == null || decorationTransform.bDecorationTransformButtonDown) return;
        bMove = true;
        var pointer = e.WorldPosition();
        destintaion = new Vector3(pointer.X - dragOffset.X, pointer.Y - dragOffset.Y, 0f);
    }

    public void OnEndDrag(PointerEvent e) => DeactivateDecoration();

    protected override void Update()
    {
        if (!bEnableDrag || !bMove) return;
        var position = Transform.Position;
        var velocity = new Vector2(destintaion.X - position.X, destintaion.Y - position.Y) * sens;
        if (velocity.Length() > MaxSpeed) velocity = Vector2.Normalize(velocity) * MaxSpeed;
        if (body != null) body.Velocity = velocity;
        decorationTransform?.FollowActiveDecoration();
    }

    /// <summary>Back to rest where it is: asleep, a kinematic trigger, heading nowhere.</summary>
    public void DeactivateDecoration()
    {
        bMove = false;
        if (body != null)
        {
            // A kinematic body keeps any velocity it has; at rest it must stay put.
            body.Velocity = Vector2.Zero;
            body.Sleep();
            body.IsKinematic = true;
        }
        if (shape != null) shape.IsTrigger = true;
        destintaion = Transform.Position;
    }
}
