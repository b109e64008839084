using System.Collections;
using System.Globalization;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// "FortuneCookieMixIngredients": water, flour, sugar and butter go into the bowl one after another, a flavour jar is
/// pulled from the strip and poured in, then the child stirs the dough smooth with the whisk or, once a video has
/// unlocked it, the electric hand mixer (<see cref="GameData.unlockedItems"/> entry 0, for the rest of the run).
/// </summary>
public sealed class FortuneCookieMixIngredients : DoughMixingScene
{
    public const string MixerHolderPath = "Canvas/" + FortuneCookieMixIngredientsStage.BowlHolder + "/BowlAnimationHolder/MixerHolder";
    public const string HandMixerLockPath = "Canvas/" + FortuneCookieMixIngredientsStage.ToolPanel + "/" + FortuneCookieMixIngredientsStage.HandMixer + "/Lock";
    public const int HandMixerEntry = 0;

    public const string BowlSugar = "InsertSugar";

    public ScrollMenu? scrollMenu;

    public FortuneCookieMixIngredients()
    {
        SceneName = RecipeChains.FortuneCookieMixIngredients;
        FirstPhase = new DragGates(0, true);
        DirectNext = true;
    }

    protected override int MixerEntry => HandMixerEntry;
    protected override string MixerLockPath => HandMixerLockPath;

    /// <summary>The Next button comes with a second celebration.</summary>
    protected override void ShowNext() => Complete();

    protected override string ToolHolderPath => MixerHolderPath;

    protected override void BeforePrepare()
    {
        if (GameData.unlockedItems[HandMixerEntry] == 1)
        {
            cgMixerHolder?.Object.SetActive(true);
            UnlockHandMixer();
        }
        scrollMenu?.Object.SetActive(false);
        cgMixerHolder?.Object.SetActive(false);
    }

    /// <summary>The ingredients' messages and the flavour jar's "JF" with its button number; anything else is ignored.</summary>
    public void NextPhase(string gameStatePhase)
    {
        switch (gameStatePhase)
        {
            case "PitcherFillMold":
                StartRoutine(nameof(WaitNextPhase), 1);
                break;
            case "PitcherFillMoldEnd":
                SoundCalls.Stop(s => s.WaterSound);
                DragItem.OneItemEnabledNo = 2;
                TutorialHints.Show(1);
                break;
            case "Flour":
                StartRoutine(nameof(WaitNextPhase), 2);
                break;
            case "FlourEnd":
                DragItem.OneItemEnabledNo = 3;
                TutorialHints.Show(2);
                break;
            case "Sugar":
                StartRoutine(nameof(WaitNextPhase), 3);
                break;
            case "SugarEnd":
                DragItem.OneItemEnabledNo = 4;
                TutorialHints.Show(3);
                break;
            case "ButterEnd":
                DragItem.OneItemEnabledNo = -1;
                Mixer.bEnabled = true;
                mixingPhase = 1;
                DoughHolder?.SetActive(true);
                StartRoutine(nameof(WaitNextPhase), 4);
                TutorialHints.Show(4);
                break;
            default:
                if (FlavorButton(gameStatePhase) is { } button) PickFlavor(button);
                break;
        }
    }

    // "JF" and the jar's button number (from 1); the whole number is read, so a strip of ten jars or more works too.
    static int? FlavorButton(string token) =>
        token.StartsWith("JF", StringComparison.Ordinal)
        && int.TryParse(token.AsSpan(2), NumberStyles.None, CultureInfo.InvariantCulture, out int button) && button >= 1 ? button : null;

    void PickFlavor(int button)
    {
        GameData.selectedFlavor = button - 1;
        var group = scrollMenu is { } menu && menu.activeMenu >= 0 && menu.activeMenu < menu.menus.Length ? menu.menus[menu.activeMenu] : null;
        imgDoughColor = MixIngredientsFlavors.FlavorColor(GameData.selectedFlavor, group?.itemColors);
        StartRoutine(nameof(WaitNextPhase), 5);
    }

    IEnumerator WaitNextPhase(int phase)
    {
        TutorialHints.Stop();
        yield return null;
        switch (phase)
        {
            case 1:
                yield return PourWater();
                break;
            case 2:
                yield return PourFlour();
                break;
            case 3:
                yield return Wait.Seconds(0.8f);
                animBowl?.Play(BowlSugar);
                SoundCalls.StopAndPlay(s => s.SugarSound);
                break;
            case 4:
                scrollMenu?.Object.SetActive(true);
                yield return null;
                scrollMenu?.ShowMenu(0);
                SoundCalls.Play(s => s.ShowItemSound);
                break;
            case 5:
                yield return Wait.Seconds(5f);
                scrollMenu?.HideMenu();
                Log.Debug("HIDE");
                yield return Wait.Seconds(1f);
                SoundCalls.Play(s => s.ShowItemSound);
                yield return FadeInTools();
                scrollMenu?.Object.SetActive(false);
                TutorialHints.Show(5);
                break;
        }
    }
}
