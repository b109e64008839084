using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// "BakeFortuneCookies": the child slides the tray of dough circles into the oven; the tray runs the baking itself (a
/// drag item of the kind "BakeFC") and tells the scene when the oven goes on, when the circles have baked and when it is
/// done. The Home dialog pauses the game here, so the baking clock and the oven stand still while it is open.
/// </summary>
public sealed class FortuneCookieBake : StepController
{
    public const string BakingState = "Baking";

    public ItemsColors? itemsColors;
    /// <summary>Child 0 is the tray itself, children 1 and up the cookies.</summary>
    public SceneObject? cookieTray;
    public DragItem? diCookieTray;
    public Animator? animOven;
    public Sprite? sprBaked;

    public FortuneCookieBake()
    {
        SceneName = RecipeChains.BakeFortuneCookies;
        FirstPhase = new DragGates(1, true);
    }

    IEnumerable<Image> Cookies =>
        cookieTray == null ? [] : cookieTray.Children.Skip(1).Select(c => c.GetComponent<Image>()).OfType<Image>();

    protected override IEnumerator StartUp()
    {
        var flavor = MixIngredientsFlavors.FlavorColor(GameData.selectedFlavor, itemsColors);
        foreach (var cookie in Cookies) cookie.Color = flavor;
        Prepare();
        yield return Wait.Seconds(1f);
        ShowScene();
        Ready();
        yield return Wait.Seconds(1f);
        if (diCookieTray != null) diCookieTray.Enabled = true;
    }

    /// <summary>The tray is in: the oven starts.</summary>
    public void OvenOn()
    {
        if (animOven != null) animOven.Enabled = true;
    }

    /// <summary>The circles have baked: each becomes a baked cookie in its flavour's colour.</summary>
    public void ChangeImages()
    {
        foreach (var cookie in Cookies) cookie.Sprite = sprBaked;
    }

    /// <summary>The tray is coming out: the step is done.</summary>
    public void StoveOff() => Complete();

    /// <summary>The Home dialog pauses the game: the baking clock and the oven stand still.</summary>
    protected override void OnHomeOpened()
    {
        GlobalVariables.PauseGame(PauseSource.UI);
        if (animOven != null) animOven.Speed = 0f;
    }

    protected override void OnHomeClosed()
    {
        GlobalVariables.UnpauseGame(PauseSource.UI);
        if (animOven != null) animOven.Speed = 1f;
    }
}
