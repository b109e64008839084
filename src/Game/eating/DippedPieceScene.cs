using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// A piece-by-piece eating scene whose pieces are dipped first: each piece is a <see cref="DragItem"/> of kind
/// "eatDimSum" (item number 1, the sauce bowl its target); dropped into the sauce it reports "InSauce" and the scene
/// makes the mouth its only target; at the mouth it reports "DSEat" and is eaten. The dim sum and the spring rolls.
/// </summary>
public abstract class DippedPieceScene : PieceEatingScene
{
    public const string InSauceToken = "InSauce", EatenToken = "DSEat";
    public const string PieceEatenLine = "DSEat ";

    /// <summary>The drag gate while the pieces wait, and the pieces' own item number.</summary>
    public const int NoItem = 0, PieceItemNo = 1;

    /// <summary>The drag gate once the time is up: no item has this number.</summary>
    public const int FrozenItemNo = 3;

    /// <summary>The sauce bowl.</summary>
    public Image? imgSauce;
    /// <summary>The piece being eaten.</summary>
    public DragItem? activeItem;
    /// <summary>"ActiveItemHolder", under which the piece in the player's hand sits.</summary>
    public SceneObject? activeItemHolder;

    protected sealed override void PrepareDish()
    {
        DragItem.OneItemEnabledNo = NoItem;
        TintDish();
    }

    /// <summary>Gives the pieces and the sauce the colours chosen earlier in the recipe.</summary>
    protected abstract void TintDish();

    protected override void OnTapToEatHidden() => DragItem.OneItemEnabledNo = PieceItemNo;

    /// <summary>"InSauce" (a prefix) from a dipped piece, "DSEat" from a piece at the mouth; other tokens are ignored.</summary>
    public void NextPhase(string token)
    {
        // After the time is up or the dish is eaten nothing more is taken, whatever a piece still reports.
        if (IsOver) return;
        if (token.StartsWith(InSauceToken, StringComparison.Ordinal))
        {
            activeItem = HeldPiece();
            if (activeItem != null && EatPos != null) activeItem.TargetPoint = [EatPos];
            SoundCalls.Play(s => s.SauceSound);
        }
        else if (token == EatenToken) Eat();
    }

    void Eat()
    {
        var piece = activeItem ?? HeldPiece();
        SoundCalls.StopAndPlay(s => s.EatSound);
        if (piece != null) SceneObject.Destroy(piece.Object);
        TutorialHints.Stop();
        activeItem = null;
        bool last = CountEaten();
        Log.Debug(PieceEatenLine + piecesLeft);
        DragItem.OneItemEnabledNo = PieceItemNo;
        if (last) DishEaten();
    }

    /// <summary>The piece under the holder: the one in the player's hand or waiting in the sauce.</summary>
    DragItem? HeldPiece() => activeItemHolder is { ChildCount: > 0 } holder ? holder.GetChild(0).GetComponent<DragItem>() : null;

    /// <summary>
    /// The piece in the hand stops where it is, its dip or glide cut short so that it never comes back to life, and no
    /// piece can be picked up any more (also when none was in the hand).
    /// </summary>
    protected override void FreezeFood()
    {
        if ((HeldPiece() ?? activeItem) is { } piece && piece.IsAlive())
        {
            activeItem = piece;
            piece.StopAllRoutines();
            piece.CancelRepeatCalls();
            piece.bDrag = false;
            piece.bIskoriscen = true;
        }
        DragItem.OneItemEnabledNo = FrozenItemNo;
    }
}
