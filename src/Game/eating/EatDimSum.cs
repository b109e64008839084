using System.Collections;
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.DimSum;

namespace LanternKitchen.Game;

/// <summary>
/// "EatDimSum": the steamer's lid lifts off the four dim sum, in their flavours' colours; each one is dipped in the
/// sauce chosen when they were steamed, then eaten.
/// </summary>
public sealed class EatDimSum : DippedPieceScene
{
    static readonly Vector3 LidArc = new(0f, 2f, 0f);

    /// <summary>The four dim sum (each a <see cref="DragItem"/>).</summary>
    public Image?[] dimSumPieces = [];
    /// <summary>The sauce drawn on each piece once it has been dipped.</summary>
    public Image?[] dimSumSauce = [];
    /// <summary>Dough colour by flavour, sauce colour by sauce.</summary>
    public ItemsColors? dimSumDoughColors, dimSumSauceColors;
    /// <summary>The steamer's lid and where it is lifted to.</summary>
    public SceneObject? bambooSteamerTop, bsTopEndPos;

    public EatDimSum() => SceneName = RecipeChains.EatDimSum;

    protected override int PieceCount => dimSumPieces.Length;

    /// <summary>The chosen flavours and sauce; a choice that was never made, or that no colour is listed for, keeps the dish's own colours.</summary>
    protected override void TintDish()
    {
        var flavors = GameData.dimSumFlavors;
        if (dimSumDoughColors is { } dough)
            for (int i = 0; i < dimSumPieces.Length && i < flavors.Length; i++)
                if (Listed(dough, flavors[i]) && dimSumPieces[i] is { } piece) piece.Color = dough.At(flavors[i]);
        if (dimSumSauceColors is { } sauces && Listed(sauces, GameData.selectedColor))
        {
            var sauce = sauces.At(GameData.selectedColor);
            if (imgSauce != null) imgSauce.Color = sauce;
            foreach (var glaze in dimSumSauce)
                if (glaze != null) glaze.Color = sauce;
        }
        photoStandBy = DimSumArt.Served(dimSumPieces.Select(p => p?.Color ?? Color.White).ToArray(), imgSauce?.Color ?? Color.White);
    }

    static bool Listed(ItemsColors colours, int index) => index >= 0 && index < colours.colors.Length;

    /// <summary>The lid rises off the steamer in an arc and is put away.</summary>
    protected override IEnumerator BeforeHint()
    {
        if (bambooSteamerTop == null || bsTopEndPos == null) yield break;
        SoundCalls.Play(s => s.ShowItemSound);
        var lid = bambooSteamerTop.Transform;
        yield return Motion.ArcMove(lid, lid.Position, bsTopEndPos.Transform.Position, LidArc, 0.8f);
        bambooSteamerTop.SetActive(false);
    }
}
