using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// "SugarGlaze": the four dumplings lie on a plate beside a tray of sugar; the child rolls each one in the sugar until
/// it is coated, and it goes back to the plate by itself. Four coated dumplings complete the scene.
/// </summary>
public sealed class SweetDumplingsSugarGlazeScene : StepController
{
    public const int Dumplings = 4;

    public List<Image> sweetDumplingsImgs = new();
    public ItemsColors? sweetsColors;
    public int sweetDumplingsDone;

    public SweetDumplingsSugarGlazeScene()
    {
        SceneName = RecipeChains.SugarGlaze;
        FirstPhase = new DragGates(1, false);
    }

    protected override IEnumerator StartUp()
    {
        SweetDumplingsSugar.bFirstTut = true;
        var colour = DumplingMenus.DoughColor(GameData.selectedFlavor, sweetsColors);
        foreach (var image in sweetDumplingsImgs) image.Color = colour;
        yield return RevealScene(1f, 1f);
    }

    /// <summary>A dumpling has its sugar coat; the fourth completes the scene.</summary>
    public void FinishAddingSugar()
    {
        sweetDumplingsDone++;
        if (sweetDumplingsDone == Dumplings)
        {
            Complete();
            return;
        }
        TutorialHints.MoveStart(0, sweetDumplingsImgs.Select(i => i.GetComponent<SweetDumplingsSugar>()).FirstOrDefault(d => d is { bIskoriscen: false })?.Object);
        TutorialHints.ShowWhenIdle(0);
    }
}
