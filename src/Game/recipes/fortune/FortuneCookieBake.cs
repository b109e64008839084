using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// "BakeFortuneCookies": the child slides the tray of dough circles into the oven; the tray runs the baking itself (a
/// drag item of the kind "BakeFC") and tells the scene when the oven goes on, when the circles have baked and when it is
/// done. The Home dialog pauses the game here, so the baking clock and the oven stand still while it is open.
/// </summary>
public sealed class FortuneCookieBake : Behaviour
{
    public const string BakingState = "Baking";

    public readonly StepScene step;

    public ItemsColors? itemsColors;
    /// <summary>Child 0 is the tray itself, children 1 and up the cookies.</summary>
    public SceneObject? cookieTray;
    public DragItem? diCookieTray;
    public Animator? animOven;
    public Sprite? sprBaked;

    public FortuneCookieBake() => step = new StepScene(this, new StepSceneSettings
    {
        Scene = RecipeChains.BakeFortuneCookies,
        FirstPhase = new DragGates(1, true),
    });

    IEnumerable<Image> Cookies =>
        cookieTray == null ? [] : cookieTray.Children.Skip(1).Select(c => c.GetComponent<Image>()).OfType<Image>();

    protected override void Start() => StartRoutine(StartUp());

    IEnumerator StartUp()
    {
        var flavor = MixIngredientsFlavors.FlavorColor(GameData.selectedFlavor, itemsColors);
        foreach (var cookie in Cookies) cookie.Color = flavor;
        step.Prepare();
        yield return Wait.Seconds(1f);
        step.ShowScene();
        step.Ready();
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
    public void StoveOff() => step.Complete();

    // Once Next or Yes has been chosen the buttons do nothing, and a pause taken then would outlive the scene.
    public void ButtonHomeClicked()
    {
        if (step.IsLeaving) return;
        GlobalVariables.PauseGame(PauseSource.UI);
        if (animOven != null) animOven.Speed = 0f;
        step.ButtonHomeClicked();
    }

    public void ButtonHomeYesClicked()
    {
        Resume();
        step.ButtonHomeYesClicked();
    }

    public void ButtonHomeNoClicked()
    {
        Resume();
        step.ButtonHomeNoClicked();
    }

    void Resume()
    {
        if (step.IsLeaving) return;
        GlobalVariables.UnpauseGame(PauseSource.UI);
        if (animOven != null) animOven.Speed = 1f;
    }

    public void ButtonNextClicked() => step.ButtonNextClicked();
}
