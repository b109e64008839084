using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// A circle of raw dough stamped out of the sheet: once the scene opens dragging (<see cref="bEnabled"/>), a finger can
/// lift it, stretched, and carry it to the tray. Dropped near a free slot it glides onto it, settles flat, tells the
/// scene "Dough" and stays there for good; dropped elsewhere it flies back to where it was cut.
/// </summary>
public sealed class RawDoughCut : TrayPiece
{
    public const string LimitName = "DoughMovementLimit";

    static RawDoughCutValues V => EngineRuntime.Current.Services.Get<RawDoughCutValues>();

    /// <summary>Pieces may be dragged (app-wide; the scene opens it once the tray is there).</summary>
    public static bool bEnabled { get => V.bEnabled; set => V.bEnabled = value; }

    protected override bool DragOpen => bEnabled;
    protected override string TopLimitName => LimitName;
    protected override string Placed => "Dough";

    protected override void Start() => StartRoutine(StartUp());

    // The piece flies back to the size of its stamping place.
    IEnumerator StartUp()
    {
        yield return Wait.Seconds(0.1f);
        TakeHome();
        DragScale = new Vector3(1.6f, 1f, 1f);
        EndScale = new Vector3(1.2f, 0.75f, 1f);
        if (ParentOld?.Parent is { } place) StartScale = place.Transform.LocalScale;
    }
}
