/*
 * Puts scenes through unfinished attempts and checks that the hint hand returns by itself. Each
 * entry in cases builds its own rig, acts out one attempt and hands the rig over to the test,
 * which disposes it. The theory takes its names from the same dictionary, so a new entry becomes a
 * new test. Waiting is timed from the moment the hand is off the screen, against the interval read
 * from the tutorial itself.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Dumplings;
using LanternKitchen.Game.Recipes.SpringRolls;
using LanternKitchen.Game.Tests.Dumplings;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Kit;

/// <summary>Whenever a step is not done and the child leaves everything alone, the hand shows the hint again within one replay interval.</summary>
public class HandComesBackTests
{
    static bool HandShown => Tutorial.Instance?.Showing != null;

    /// <summary>Each case leaves the scene with the child's finger lifted after an attempt that did not finish the step.</summary>
    static readonly Dictionary<string, Func<NoodleRig>> cases = new()
    {
        ["stopped mid-roll"] = () =>
        {
            const string kitchen = "Canvas/" + MakeSweetDumplingsStage.Kitchen + "/";
            var rig = new NoodleRig(RecipeChains.MakeSweetDumplings);
            rig.Host.RunFor(0.5);
            Fingers.DragAndRest(rig, rig.Host.ScreenPointOf(kitchen + MakeSweetDumplingsStage.DoughPlate + "/Dough1"), rig.Host.ScreenPointOf(kitchen + MakeSweetDumplingsStage.DoughPlace));
            // The pin is enabled only after the dough has been put in its place, so rolling cannot
            // begin before this.
            rig.Host.RunUntil(() => SceneObject.FindComponent<MakeSweetDumplingsScene>()!.rollingPin!.bEnabled, 5);
            var pin = rig.Host.ScreenPointOf(kitchen + MakeSweetDumplingsStage.PinHolder + "/" + MakeSweetDumplingsStage.Pin);
            rig.Host.PointerDown(pin);
            // Follows one sine wave up and down: the angle ends at 30 × 0.2 = 6 radians, just
            // short of a full turn. The offset runs from about 162 down to about -137, a real roll
            // that is cut off before the step is done.
            for (int i = 1; i <= 30; i++) rig.Host.PointerMove(pin + new Vector2(0f, 150f * MathF.Sin(i * 0.2f) + 12f));
            rig.Host.PointerUp();
            return rig;
        },
        ["dropped short of the sugar, glided home"] = () =>
        {
            const string kitchen = "Canvas/" + SugarGlazeStage.Kitchen + "/";
            var rig = new NoodleRig(RecipeChains.SugarGlaze);
            rig.Host.RunFor(2.2);
            var from = rig.Host.ScreenPointOf(kitchen + SugarGlazeStage.Plate + "/SD1");
            Fingers.DragAndRest(rig, from, from + new Vector2(0f, 120f));
            return rig;
        },
        ["a locked mixer tapped and declined"] = () =>
        {
            var rig = new NoodleRig(RecipeChains.SpringRollsMixIngredients, () => GameData.unlockedItems = [0, 0]);
            rig.Host.RunUntil(() => DragItem.OneItemEnabledNo == 1 && !Child.ClicksBlocked);
            // Reports the salt straight to the scene instead of dragging it, which brings the
            // scene on to the mixer.
            rig.Do(() => Camera.Main!.Object.SendMessage("NextPhase", "Salt"));
            rig.Host.RunFor(3);
            rig.Host.Tap("Canvas/" + SpringRollsMixIngredientsStage.ToolPanel + "/" + SpringRollsMixIngredientsStage.HandMixer + "/" + BatterAnimations.MixerBody);
            rig.Host.RunFor(0.5);
            // The pop-up has to be open here, or declining it would prove nothing.
            Assert.NotNull(rig.Read(() => SceneObject.Find("Canvas/PopUps/" + WatchVideoPopUpStage.Name)));
            rig.Do(() => WatchVideoPopUp.instance!.ButtonNoClicked());
            return rig;
        },
    };

    public static TheoryData<string> Cases() => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hand_comes_back_within_one_replay_interval(string attempt)
    {
        using var rig = cases[attempt]();
        // Whatever the scene shows on its own first, once it is off the screen the child is left alone.
        rig.Host.RunUntil(() => !HandShown, 10);
        float interval = rig.Read(() => Tutorial.Instance!.repeatTime);
        // Allows 1.5 s on top of the interval. TryRunUntil returns false when time runs out, so
        // the failure can name the attempt.
        Assert.True(rig.Host.TryRunUntil(() => HandShown, interval + 1.5), $"no hand {interval + 1.5} s after: {attempt}");
    }
}
