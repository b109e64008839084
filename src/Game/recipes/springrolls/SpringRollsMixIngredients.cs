using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// "SpringRollsMixIngredients": water, flour and salt go into the bowl one after another, then the child stirs the
/// batter smooth with the whisk or, once it is unlocked by a video, the electric hand mixer. The hand mixer's unlock
/// (<see cref="GameData.unlockedItems"/> entry 1) lasts for the run.
/// </summary>
public sealed class SpringRollsMixIngredients : DoughMixingScene
{
    /// <summary>
    /// The bowl's slot and the tool panel are both called "MixerHolder", so only the full path
    /// tells them apart: this one goes through BowlHolder, the lock's path directly from Canvas.
    /// </summary>
    public const string MixerHolderPath = "Canvas/" + SpringRollsMixIngredientsStage.BowlHolder + "/BowlAnimationHolder/MixerHolder";
    public const string HandMixerLockPath = "Canvas/" + SpringRollsMixIngredientsStage.ToolPanel + "/" + SpringRollsMixIngredientsStage.HandMixer + "/Lock";
    public const int HandMixerEntry = 1;

    public SpringRollsMixIngredients()
    {
        SceneName = RecipeChains.SpringRollsMixIngredients;
        FirstPhase = new DragGates(0, true);
        DirectNext = true;
    }

    protected override int MixerEntry => HandMixerEntry;
    protected override string MixerLockPath => HandMixerLockPath;

    protected override string ToolHolderPath => MixerHolderPath;

    protected override void BeforeShow()
    {
        // The unlock is kept in GameData rather than in the scene, so it has to be applied again
        // to the newly built, locked mixer.
        if (GameData.unlockedItems[HandMixerEntry] == 1) UnlockHandMixer();
        cgMixerHolder?.Object.SetActive(false);
    }

    /// <summary>The ingredients' messages: the water pitcher's, the flour's and the salt's.</summary>
    public void NextPhase(string gameStatePhase)
    {
        TutorialHints.Stop();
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
            case "Salt":
                TutorialHints.Show(3);
                StartRoutine(nameof(WaitNextPhase), 3);
                break;
        }
    }

    IEnumerator WaitNextPhase(int phase)
    {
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
                // The two waits add up to 2.3 seconds for the shaking, before the batter and the
                // tools appear.
                yield return Wait.Seconds(0.8f);
                yield return Wait.Seconds(1.5f);
                DragItem.OneItemEnabledNo = 0;
                Mixer.bEnabled = true;
                mixingPhase = 1;
                DoughHolder?.SetActive(true);
                yield return FadeInTools();
                break;
        }
    }
}
