using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// "MakeFortuneCookies": four baked discs on the rack, each dragged to the folding place, given the message strip and
/// tapped to fold it; the folded cookie flies home. When all four are folded the Next button leads to the chocolate.
/// </summary>
public sealed class MakeFortuneCookies : StepController
{
    public const int Cookies = 4;

    public ItemsColors? itemsColors;
    public List<FortuneCookieDrag> fortuneCookies = new();
    public int fortuneCookiesDone;

    public MakeFortuneCookies()
    {
        SceneName = RecipeChains.MakeFortuneCookies;
        // The message strip (item 1) waits until a cookie sits at the folding place.
        FirstPhase = new DragGates(0, true);
    }

    protected override IEnumerator StartUp()
    {
        FortuneCookieDrag.bShowTut = true;
        FortuneCookieDrag.bEnabled = false;
        var colour = MixIngredientsFlavors.FlavorColor(GameData.selectedFlavor, itemsColors);
        foreach (var cookie in fortuneCookies) cookie.SetColor(colour);
        yield return RevealScene(0.1f, 0.5f);
        FortuneCookieDrag.bEnabled = true;
    }

    /// <summary>A cookie has been folded; the fourth completes the scene.</summary>
    public void FinishMakingFortuneCookie()
    {
        fortuneCookiesDone++;
        TutorialHints.Stop();
        if (fortuneCookiesDone == Cookies)
        {
            Complete();
            return;
        }
        // Every cookie is shown the way, not only the first: the hand comes back from the next cookie still flat.
        FortuneCookieDrag.bShowTut = true;
        TutorialHints.MoveStart(0, fortuneCookies.FirstOrDefault(cookie => !cookie.bIskoriscen && cookie.shapeNo < 1)?.Object);
        TutorialHints.Show(0);
    }
}
