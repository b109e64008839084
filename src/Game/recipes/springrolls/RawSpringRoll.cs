using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// A fried spring roll that the child carries from the basket onto a free slot of the tray. It cannot be lifted above
/// the scene's top limit; dropped anywhere else it glides back into the basket.
/// </summary>
public sealed class RawSpringRoll : TrayPiece
{
    public const string TopMovementLimitName = "TopMovementLimit";
    public const string PlacedToken = "SpringRoll";

    sealed class Gate
    {
        public bool Enabled;
    }

    /// <summary>The rolls may be dragged.</summary>
    public static bool bEnabled { get => EngineRuntime.Current.Services.Get<Gate>().Enabled; set => EngineRuntime.Current.Services.Get<Gate>().Enabled = value; }

    public float x, y;
    public float scaleFactor = 1f;

    protected override bool DragOpen => bEnabled;
    protected override string TopLimitName => TopMovementLimitName;
    protected override string Placed => PlacedToken;

    protected override void Start() => CallLater(nameof(Init), 0.1f);

    void Init()
    {
        TakeHome();
        DragScale = EndScale = Vector3.One;
    }

    /// <summary>The rolls have come out of the oil: their home is now where they are, at the size they are.</summary>
    public void SetFryerStartPostionAndScale()
    {
        // With a local scale of 0.8 and a scaleFactor of 1.5, the roll is dragged at 1.2 and ends
        // at 1.5 on the tray.
        StartScale = Transform.LocalScale;
        DragScale = scaleFactor * StartScale;
        EndScale = new Vector3(scaleFactor);
        StartPosition = Transform.Position;
    }

    protected override void Following()
    {
        x = Input.PointerPosition.X;
        y = Input.PointerPosition.Y;
    }
}
