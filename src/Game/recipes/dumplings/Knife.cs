using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// The knife the child pulls down through the food: it only turns the finger's height into a knife height, 1.4 times
/// as far as the finger moves, and hands it to the cutting controller, which moves the knife along its cut line.
/// </summary>
public sealed class Knife : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float Reach = 1.4f;

    /// <summary>Off while the cutting controller moves the knife to its next line.</summary>
    public static bool bEnableDrag { get => V.bEnableDrag; set => V.bEnableDrag = value; }

    static KnifeValues V => EngineRuntime.Current.Services.Get<KnifeValues>();

    public CutScript? cs;
    /// <summary>Knife height minus the finger's world height × <see cref="Reach"/> at the drag's start.</summary>
    public Vector3 diffPos;
    public bool bDrag;

    protected override void Start() => cs ??= Camera.Main?.GetComponent<CutScript>();

    public void OnBeginDrag(PointerEvent e)
    {
        if (!bEnableDrag) return;
        bDrag = true;
        var pointer = e.WorldPosition();
        // Measured so that the knife starts where it is and then goes 1.4 times as far as the finger.
        diffPos = new Vector3(Transform.Position.X - pointer.X, Transform.Position.Y - Reach * pointer.Y, 0f);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!bEnableDrag)
        {
            bDrag = false;
            return;
        }
        if (bDrag) cs?.MoveKnife(diffPos.Y + e.WorldPosition().Y * Reach);
    }

    public void OnEndDrag(PointerEvent e) => bDrag = false;
}
