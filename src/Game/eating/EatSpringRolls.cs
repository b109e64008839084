using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// "EatSpringRolls": the fried spring rolls on their plate, each dipped in the sweet chilli sauce and carried to the
/// hungry mouth before the time runs out.
/// </summary>
public sealed class EatSpringRolls : DippedPieceScene
{
    /// <summary>The spring rolls (each a <see cref="DragItem"/>).</summary>
    public Image?[] springRolls = [];
    /// <summary>The sauce drawn on each roll once it has been dipped.</summary>
    public Image?[] springRollsSauce = [];

    public EatSpringRolls() => SceneName = RecipeChains.EatSpringRolls;

    protected override int PieceCount => springRolls.Length;

    /// <summary>Every roll takes the colour of the sauce in the dish.</summary>
    protected override void TintDish()
    {
        if (imgSauce == null) return;
        foreach (var sauce in springRollsSauce)
            if (sauce != null) sauce.Color = imgSauce.Color;
    }
}
