/*
 * Checks the mixing step of the spring roll batter: when the tools appear, what counts as mixing,
 * and how the hand mixer is unlocked. Salted brings the scene to the moment the salt is in, and
 * the tests then let time pass until the tools are out. Tools are moved with pointer events aimed
 * at the tool's test point instead of the finger, and progress is the growth of mixingTime between
 * two reads.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.SpringRolls;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.SpringRolls;

public class SpringRollsMixTests
{
    const string Panel = "Canvas/" + SpringRollsMixIngredientsStage.ToolPanel + "/";
    const string HandMixer = Panel + SpringRollsMixIngredientsStage.HandMixer;
    const string Bowl = "Canvas/" + SpringRollsMixIngredientsStage.BowlHolder + "/BowlAnimationHolder/";

    static SpringRollsMixIngredients Scene => SceneObject.FindComponent<SpringRollsMixIngredients>()!;

    /// <summary>The scene with the water and flour in, at the moment the salt has been shaken in.</summary>
    static NoodleRig Salted(bool handMixerUnlocked = false)
    {
        // The unlocked items are set through the rig's setup callback. The second entry is the one
        // for this scene's hand mixer, 1 meaning unlocked.
        var rig = new NoodleRig(RecipeChains.SpringRollsMixIngredients, () => GameData.unlockedItems = [0, handMixerUnlocked ? 1 : 0]);
        rig.Host.RunUntil(() => DragItem.OneItemEnabledNo == 1 && !Child.ClicksBlocked);
        // The salt's message is sent straight to the camera in place of a drag, once item 1 is
        // enabled and clicks are free.
        rig.Do(() => Camera.Main!.Object.SendMessage("NextPhase", "Salt"));
        return rig;
    }

    [Fact]
    public void The_tools_come_out_only_once_the_salt_has_had_its_time()
    {
        using var rig = Salted();
        // Together with the next wait this brackets the moment the tools come out: after 2.2 and
        // by 2.4. The holder is fully faded in by 2.9, which is why the other tests wait 3.
        rig.Host.RunFor(2.2);
        Assert.False(rig.Read(() => Mixer.bEnabled));
        rig.Host.RunFor(0.2);
        Assert.True(rig.Read(() => Mixer.bEnabled && Scene.mixingPhase == 1 && Scene.cgMixerHolder!.Object.ActiveSelf));
        rig.Host.RunFor(0.5);
        Assert.Equal(1f, rig.Read(() => Scene.cgMixerHolder!.Alpha));
    }

    /// <summary>Picks the tool up by its middle and puts its tip in the middle of the bowl, then keeps the finger still.</summary>
    static void IntoTheBowl(NoodleRig rig, string tool)
    {
        var (grip, tip, middle) = rig.Read(() => (Child.ScreenPointOf(tool), Child.ScreenPointOf(tool + "/" + DragItem.TestPointName),
            (Child.ScreenPointOf(Bowl + "LimitTopLeft") + Child.ScreenPointOf(Bowl + "LimitBotomRight")) / 2f));
        rig.Host.PointerDown(grip);
        // The target adds the distance from tip to grip, so that the tip and not the finger ends
        // in the middle. With grip (100, 200), tip (80, 120) and middle (500, 300) the finger
        // stops at (520, 380).
        for (int i = 1; i <= 40; i++) rig.Host.PointerMove(Vector2.Lerp(grip, middle + grip - tip, i / 40f));
        rig.Host.RunFor(0.6);
    }

    /// <summary>
    /// The number is the mixing time gained in one second without moving: nothing for the whisk,
    /// HandMixerRate for the hand mixer.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, SpringRollsMixIngredients.HandMixerRate)]
    public void Held_still_in_the_bowl_the_whisk_does_not_mix_but_the_hand_mixer_does(bool handMixer, float perSecond)
    {
        using var rig = Salted(handMixerUnlocked: handMixer);
        rig.Host.RunFor(3);
        IntoTheBowl(rig, Panel + (handMixer ? SpringRollsMixIngredientsStage.HandMixer : SpringRollsMixIngredientsStage.Whisk));
        // Read after the tool has come to rest, so whatever was mixed on the way in does not
        // count.
        float before = rig.Read(() => Scene.mixingTime);
        rig.Host.RunFor(1);
        Assert.Equal(perSecond, rig.Read(() => Scene.mixingTime) - before, 0.03f);
        Assert.Equal(handMixer, rig.Read(() => Mixer.bHandMixer));
        rig.Host.PointerUp();
        Assert.Empty(rig.Faults);
    }

    [Fact]
    public void The_whisk_mixes_with_its_wires_in_the_batter_and_not_when_held_over_the_far_rim()
    {
        using var rig = Salted();
        rig.Host.RunFor(3);
        const string whisk = Panel + SpringRollsMixIngredientsStage.Whisk;
        var (grip, point, overTheRim, middle) = rig.Read(() =>
        {
            var opening = SceneObject.Find(Bowl + "MixerHolder")!.EnsureRectTransform();
            // The second aim lies above the centre of the opening by 0.7 of OpeningRy, towards the
            // far rim.
            return (Child.ScreenPointOf(whisk), Child.ScreenPointOf(whisk + "/" + DragItem.TestPointName),
                Camera.WorldPointToScreen(Camera.Main, opening.TransformPoint(new Vector3(0f, LanternKitchen.Game.Art.SpringRolls.BatterArt.OpeningRy * 0.7f, 0f))),
                Child.ScreenPointOf(opening.Object));
        });
        // The way from the test point to the finger. Added to a target, it puts the wires there
        // and not the hand.
        var handle = grip - point;
        rig.Host.PointerDown(grip);
        for (int i = 1; i <= 40; i++) rig.Host.PointerMove(Vector2.Lerp(grip, overTheRim + handle, i / 40f));
        rig.Host.RunFor(0.5);
        float before = rig.Read(() => Scene.mixingTime);
        Stir(rig, overTheRim + handle);
        Assert.Equal(before, rig.Read(() => Scene.mixingTime));

        for (int i = 1; i <= 20; i++) rig.Host.PointerMove(Vector2.Lerp(overTheRim, middle, i / 20f) + handle);
        rig.Host.RunFor(0.5);
        before = rig.Read(() => Scene.mixingTime);
        Stir(rig, middle + handle);
        // The same strokes that gained nothing over the rim must gain more than 0.3 in the middle.
        Assert.True(rig.Read(() => Scene.mixingTime) > before + 0.3f);
        rig.Host.PointerUp();
    }

    // Small strokes to and fro about a point, for a second.
    static void Stir(NoodleRig rig, Vector2 about)
    {
        // Each move after the first crosses 12 pixels sideways, so the tool keeps travelling yet
        // never strays more than 6 from the point.
        for (int i = 0; i < 60; i++) rig.Host.PointerMove(about + new Vector2(i % 2 == 0 ? 6f : -6f, 0f));
    }

    [Fact]
    public void A_video_unlocks_this_scenes_hand_mixer_and_not_the_fortune_cookie_one()
    {
        using var rig = Salted();
        rig.Host.RunFor(3);
        // Locked means the Mixer component is off, while a tap on the body still opens the video
        // offer.
        Assert.False(rig.Read(() => SceneObject.Find(HandMixer)!.GetComponent<Mixer>()!.Enabled));
        rig.Host.Tap(HandMixer + "/" + BatterAnimations.MixerBody);
        rig.Host.RunFor(0.5);
        Assert.NotNull(rig.Read(() => SceneObject.Find("Canvas/PopUps/" + WatchVideoPopUpStage.Name)));

        // Reports the video as watched without playing one; the step after it lets the scene act
        // on the result before it is read.
        rig.Do(() => WatchVideoPopUp.instance!.FinishWatchingVideo());
        rig.Host.Step();
        // Only the second entry has changed.
        Assert.Equal([0, 1], rig.Read(() => GameData.unlockedItems));
        Assert.Null(rig.Read(() => SceneObject.Find(SpringRollsMixIngredients.HandMixerLockPath)));
        Assert.True(rig.Read(() => SceneObject.Find(HandMixer)!.GetComponent<Mixer>()!.Enabled));
        // With the Button gone a tap can no longer bring up the offer, and the line below makes
        // sure no tint or transparency stays on the mixer's graphics.
        Assert.Null(rig.Read(() => SceneObject.Find(HandMixer)!.GetComponent<Button>()));
        Assert.All(rig.Read(() => SceneObject.Find(HandMixer)!.GetComponentsInChildren<Graphic>()), g => Assert.True(g.StateTint == Color.White && g.Color.A == 1f, $"{g.Object.Name} drawn {g.Color} tinted {g.StateTint}"));
        Assert.Empty(rig.Faults);
    }
}
