using System.Collections;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.Dumplings;
using LanternKitchen.Game.Recipes.Dumplings;

namespace LanternKitchen.Game;

/// <summary>
/// "EatSweetDumplings": the four dumplings float in a bowl of sweet syrup, in their flavour's colour; the child dips
/// the spoon in from above to scoop one and carries it to the mouth, one after another.
/// </summary>
public sealed class EatSweetDumplingsScene : PieceEatingScene
{
    /// <summary>The dumplings in the bowl; their names begin with "SD".</summary>
    public SceneObject[] dumplings = [];
    public ItemsColors? sweetDumplingsDoughColors;
    /// <summary>The spoon that scoops a dumpling and carries it to the mouth.</summary>
    public Spoon? spoon;
    /// <summary>The dumpling on the spoon.</summary>
    public SceneObject? activeItem;

    public EatSweetDumplingsScene() => SceneName = RecipeChains.EatSweetDumplings;

    protected override int PieceCount => dumplings.Length;

    /// <summary>The flavour's colour on every dumpling (the usual one when none was chosen), and on the photo card.</summary>
    protected override void PrepareDish()
    {
        var colour = DumplingMenus.DoughColor(GameData.selectedFlavor, sweetDumplingsDoughColors);
        foreach (var dumpling in dumplings)
            if (dumpling.GetComponent<Image>() is { } image) image.Color = colour;
        photoStandBy = DumplingArt.ServedBowl(colour);
    }

    /// <summary>The spoon waits, used, until the child has tapped to eat.</summary>
    protected override IEnumerator BeforeHint()
    {
        if (spoon != null) spoon.bIskoriscen = true;
        yield break;
    }

    protected override void OnEatingStarted()
    {
        if (spoon != null) spoon.bIskoriscen = false;
    }

    /// <summary>"SD…": a dumpling is on the spoon, which now heads for the mouth; "EndDrag": it has been eaten.</summary>
    public void NextPhase(string token)
    {
        // After the time is up or the bowl is empty nothing more is taken, whatever the spoon still reports.
        if (IsOver || spoon == null) return;
        if (token.StartsWith("SD", StringComparison.Ordinal))
        {
            if (EatPos != null) spoon.TargetPoint = [EatPos];
            activeItem = spoon.activeItem;
        }
        else if (token == "EndDrag") Eat();
    }

    void Eat()
    {
        SoundCalls.StopAndPlay(s => s.EatSound);
        var eaten = activeItem;
        activeItem = null;
        bool last = CountEaten();
        if (eaten != null) dumplings = dumplings.Where(d => d.Name != eaten.Name).ToArray();
        if (eaten != null) SceneObject.Destroy(eaten);
        if (last)
        {
            spoon!.bIskoriscen = true;
            spoon.bDrag = false;
            spoon.StartMoveBack();
            DishEaten();
            return;
        }
        spoon!.TargetPoint = [.. dumplings];
    }

    /// <summary>Time is up: the spoon stops where it is, whatever it was doing, and cannot be picked up any more.</summary>
    protected override void FreezeFood()
    {
        if (spoon == null || !spoon.IsAlive()) return;
        spoon.StopAllRoutines();
        spoon.CancelRepeatCalls();
        spoon.bDrag = false;
        spoon.bIskoriscen = true;
    }
}
