using System.Collections;
using System.Globalization;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.DimSum;

/// <summary>
/// "CookDimSum": the four dim sum sit in the bamboo steamer in their flavours' colours; the child puts the lid on, taps
/// the steamer base's button and the dim sum steam; then the sauce menu opens and the sauce dragged to the table is the
/// one they are eaten with (<see cref="GameData.selectedColor"/>).
/// </summary>
public sealed class CookDimSumScene : StepController
{
    public const string LidToken = "BSTop", CookingEndToken = "cookingEnd";

    public ScrollMenu? scrollMenu;
    /// <summary>The steamer base; "startCooking" is the whole steaming, and its end reports "cookingEnd".</summary>
    public Animator? animDeepFryer;
    public ItemsColors? dimSumColors;
    /// <summary>The dim sum in the steamer, in the order of <see cref="GameData.dimSumFlavors"/>.</summary>
    public Image?[] dimSumPieces = new Image?[MakeDimSumScene.Pieces];
    /// <summary>The steamer base's button, armed once the lid is on.</summary>
    public ItemAction? ButtonDeepFryer;
    /// <summary>The steam; only switched off here at the start, the steaming drives it.</summary>
    public SceneObject? psSmoke;
    /// <summary>0 before the steaming, 1 from the moment the base is switched on.</summary>
    public int phase;
    public int selectedSauce = -1;

    public CookDimSumScene()
    {
        SceneName = RecipeChains.CookDimSum;
        FirstPhase = new DragGates(0, ScrollMenuDrag: false);
        LoopingSounds = [s => s.BoilingSound];
        LogLoadNext = true;
    }

    protected override IEnumerator StartUp()
    {
        TintPieces();
        psSmoke?.SetActive(false);
        Prepare();
        yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(0.5f);
        ShowScene();
        yield return Wait.Seconds(0.5f);
        Ready();
        DragItem.OneItemEnabledNo = 1;
        ScrollMenuDragItem.bEnableDrag = false;
    }

    /// <summary>A dim sum made without a flavour keeps its plain dough.</summary>
    void TintPieces()
    {
        var flavors = GameData.dimSumFlavors;
        var colours = dimSumColors ?? DimSumMenus.DoughColors;
        for (int i = 0; i < dimSumPieces.Length && i < flavors.Length; i++)
            if (flavors[i] >= 0 && dimSumPieces[i] is { } piece) piece.Color = colours.At(flavors[i]);
    }

    /// <summary>"BSTop" from the lid, "MachineOn" from the base's button, "cookingEnd" from the steaming's end, "ds" and a button number from a sauce.</summary>
    public void NextPhase(string token)
    {
        if (token == LidToken)
        {
            if (ButtonDeepFryer != null) ButtonDeepFryer.bEnabled = true;
            TutorialHints.Show(1);
        }
        else if (token == "MachineOn")
        {
            TutorialHints.Stop();
            if (animDeepFryer != null)
            {
                animDeepFryer.Enabled = true;
                animDeepFryer.Play(DimSumAnimations.Cooking, 0f);
            }
            phase = 1;
            SoundCalls.Play(s => s.BoilingSound);
        }
        else if (token.StartsWith(CookingEndToken, StringComparison.Ordinal))
        {
            SoundCalls.Stop(s => s.BoilingSound);
            StartRoutine(CNextPhase());
        }
        else if (token.StartsWith("ds", StringComparison.Ordinal)) SauceChosen(token[2..]);
    }

    void SauceChosen(string button)
    {
        TutorialHints.Stop();
        if (!int.TryParse(button, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return;
        selectedSauce = n - 1;
        Log.Debug(selectedSauce.ToString(CultureInfo.InvariantCulture));
        Complete();
        GameData.selectedColor = selectedSauce;
    }

    IEnumerator CNextPhase()
    {
        TutorialHints.Stop();
        yield return null;
        if (phase != 1) yield break;
        if (animDeepFryer != null) animDeepFryer.Enabled = false;
        TutorialHints.Show(2);
        scrollMenu?.ShowMenu(0);
        SoundCalls.Play(s => s.ShowItemSound);
        ScrollMenuDragItem.bEnableDrag = true;
    }
}
