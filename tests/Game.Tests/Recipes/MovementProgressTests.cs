/*
 * Checks that progress made by moving a held tool depends on elapsed time and not on the number of
 * frames. Each entry of the steps table builds a rig at the frame rate it is given, brings a scene
 * to the moment its tool is held, and returns a Ready with the finger's position, the swing, a
 * progress reader and the expected rate. The theory runs each entry at four frame rates, lets Move
 * swing the finger for half a second and compares the gain with the rate. The rig passes to the
 * test inside the Ready, and the test disposes it.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Dumplings;
using LanternKitchen.Game.Recipes.Fortune;
using LanternKitchen.Game.Recipes.SpringRolls;
using LanternKitchen.Game.Tests.Dumplings;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Recipes;

/// <summary>Every "progress while moving" grows by the same amount for the same second of movement, whatever the frame rate.</summary>
public class MovementProgressTests
{
    /// <summary>A step brought to the moment its tool is held, ready to be moved.</summary>
    sealed record Ready(NoodleRig Rig, Vector2 Finger, Vector2 Swing, Func<float> Progress, float PerSecond);

    /// <summary>
    /// Held as functions so that a rig is built only when its case runs. The keys double as the
    /// theory's case names, so renaming one renames its test cases.
    /// </summary>
    static readonly Dictionary<string, Func<int, Ready>> steps = new()
    {
        ["rolling"] = fps =>
        {
            const string kitchen = "Canvas/" + MakeSweetDumplingsStage.Kitchen + "/";
            var rig = new NoodleRig(RecipeChains.MakeSweetDumplings, framesPerSecond: fps);
            rig.Host.RunFor(0.5);
            // The pin is reached only by way of the dough: it has to lie on its place first, and
            // the wait below then gives the pin time to become enabled.
            Fingers.DragAndRest(rig, rig.Host.ScreenPointOf(kitchen + MakeSweetDumplingsStage.DoughPlate + "/Dough1"), rig.Host.ScreenPointOf(kitchen + MakeSweetDumplingsStage.DoughPlace));
            var scene = rig.Read(() => SceneObject.FindComponent<MakeSweetDumplingsScene>()!);
            rig.Host.RunUntil(() => scene.rollingPin!.bEnabled, 5);
            var pin = rig.Host.ScreenPointOf(kitchen + MakeSweetDumplingsStage.PinHolder + "/" + MakeSweetDumplingsStage.Pin);
            return new(rig, Take(rig, pin), new Vector2(0f, 150f), () => scene.normalisedTime, MakeSweetDumplingsScene.RollRate);
        },
        ["stretching"] = fps =>
        {
            var rig = new NoodleRig(RecipeChains.StretchAndCutDough, framesPerSecond: fps);
            var scene = rig.Read(() => SceneObject.FindComponent<FortuneCookieStretchAndCutDough>()!);
            // Both conditions must hold before the press: the pin accepts a drag and clicks are no
            // longer blocked.
            rig.Host.RunUntil(() => rig.Read(() => scene.rollingPin!.bEnabled && !Child.ClicksBlocked), 5);
            var pin = rig.Host.ScreenPointOf("Canvas/" + StretchAndCutDoughStage.Kitchen + "/" + StretchAndCutDoughStage.Pin);
            return new(rig, Take(rig, pin), new Vector2(0f, 150f), () => scene.normalisedTime, FortuneCookieStretchAndCutDough.StretchRate);
        },
        ["sugaring"] = fps =>
        {
            const string kitchen = "Canvas/" + SugarGlazeStage.Kitchen + "/";
            var rig = new NoodleRig(RecipeChains.SugarGlaze, framesPerSecond: fps);
            rig.Host.RunFor(2.2);
            var tray = rig.Host.ScreenPointOf(kitchen + SugarGlazeStage.Tray);
            // The finger stays down on the tray, so the dumpling is still held and this entry
            // needs no Take; the swings start from the tray itself.
            Fingers.DragAndRest(rig, rig.Host.ScreenPointOf(kitchen + SugarGlazeStage.Plate + "/SD1"), tray, release: false);
            var dumpling = rig.Read(() => SceneObject.FindComponents<SweetDumplingsSugar>().Single(d => d.Object.Name == "SD1"));
            // Guards the setup: a dumpling that missed the sugar would otherwise show up later as
            // a wrong rate.
            Assert.True(rig.Read(() => dumpling.bInSugar));
            return new(rig, tray, new Vector2(40f, 0f), () => dumpling.sugarAlpha, SweetDumplingsSugar.CoatRate);
        },
        ["kneading colour"] = fps =>
        {
            var rig = new NoodleRig(RecipeChains.SweetDumplingsDough, framesPerSecond: fps);
            rig.Host.RunFor(0.5);
            var scene = rig.Read(() => SceneObject.FindComponent<SweetDumplingsDoughScene>()!);
            // Looked up before its phase begins, when its object may still be inactive, hence
            // includeInactive.
            var kneading = rig.Read(() => SceneObject.FindComponent<KneadDoughScript>(includeInactive: true)!);
            rig.Do(() => scene.NextPhase("F1"));
            rig.Host.RunUntil(() => scene.phase == 1 && kneading.Enabled, 10);
            var dough = rig.Host.ScreenPointOf("Canvas/" + SweetDumplingsDoughStage.Kitchen + "/" + SweetDumplingsDoughStage.DoughKnead);
            // Small swings: the colour soaks in while the dough is worked, before the swings end the kneading.
            return new(rig, Take(rig, dough), new Vector2(0f, 30f), () => kneading.transition, 1f);
        },
        ["stirring"] = fps =>
        {
            const string panel = "Canvas/" + SpringRollsMixIngredientsStage.ToolPanel + "/";
            const string bowl = "Canvas/" + SpringRollsMixIngredientsStage.BowlHolder + "/BowlAnimationHolder/";
            var rig = new NoodleRig(RecipeChains.SpringRollsMixIngredients, framesPerSecond: fps);
            rig.Host.RunUntil(() => DragItem.OneItemEnabledNo == 1 && !Child.ClicksBlocked);
            rig.Do(() => Camera.Main!.Object.SendMessage("NextPhase", "Salt"));
            rig.Host.RunFor(3);
            const string whisk = panel + SpringRollsMixIngredientsStage.Whisk;
            // The whisk is gripped at one point but its test point has to be in the bowl, so the
            // finger aims at the bowl's middle plus the offset between the two. With grip (100,
            // 200), tip (80, 120) and middle (400, 300) the finger goes to (420, 380), which puts
            // the tip on (400, 300).
            var (grip, tip, middle) = rig.Read(() => (Child.ScreenPointOf(whisk), Child.ScreenPointOf(whisk + "/" + DragItem.TestPointName),
                (Child.ScreenPointOf(bowl + "LimitTopLeft") + Child.ScreenPointOf(bowl + "LimitBotomRight")) / 2f));
            Fingers.DragAndRest(rig, grip, middle + grip - tip, release: false);
            var scene = rig.Read(() => SceneObject.FindComponent<SpringRollsMixIngredients>()!);
            return new(rig, middle + grip - tip, new Vector2(40f, 0f), () => scene.mixingTime, SpringRollsMixIngredients.WhiskRate);
        },
    };

    /// <summary>
    /// Five steps at four rates give 20 cases, with rates below, equal to and above the sixty
    /// finger reports a second that Move imitates.
    /// </summary>
    public static TheoryData<string, int> Cases()
    {
        var data = new TheoryData<string, int>();
        foreach (string step in steps.Keys)
            foreach (int fps in (int[])[30, 60, 120, 240])
                data.Add(step, fps);
        return data;
    }

    /// <summary>Presses a tool and starts its drag; returns where the finger is.</summary>
    static Vector2 Take(NoodleRig rig, Vector2 at)
    {
        rig.Host.PointerDown(at);
        rig.Host.PointerMove(at + new Vector2(0f, 12f));
        // The swings must be centred here and not on the pressed point, or the first one would add
        // a jump of 12.
        return at + new Vector2(0f, 12f);
    }

    /// <summary>
    /// Moves the finger back and forth for that many seconds, the way a mouse or touch screen reports it: a new position
    /// sixty times a second, so at high frame rates some frames see no movement at all.
    /// </summary>
    static void Move(Ready ready, float seconds)
    {
        var host = ready.Rig.Host;
        int frames = (int)Math.Round(seconds * host.FramesPerSecond);
        for (int k = 1; k <= frames; k++)
        {
            // Rounds the time down to the last sixtieth. At 240 fps frames 1 to 3 give 0 and frame
            // 4 gives 1/60, so three frames in four repeat a position; at 30 fps frame 1 already
            // gives 2/60.
            float reported = MathF.Floor(k * 60f / host.FramesPerSecond) / 60f;
            // Two full swings a second, so half a second is one cycle that ends back at the
            // starting point.
            host.PointerMove(ready.Finger + ready.Swing * MathF.Sin(reported * 4f * MathF.PI));
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Half_a_second_of_movement_adds_half_a_second_of_progress_at_any_frame_rate(string step, int fps)
    {
        var ready = steps[step](fps);
        using var rig = ready.Rig;
        // Setup may already have added some progress, so only the difference is judged.
        float before = rig.Read(ready.Progress);
        Move(ready, 0.5f);
        float gained = rig.Read(ready.Progress) - before;
        // At a rate of 1 the gain must lie between 0.475 and 0.525. A single frame lost at 30 fps
        // is 1/30 s, 6.7% of the half second, and fails.
        Assert.InRange(gained, 0.5f * ready.PerSecond * 0.95f, 0.5f * ready.PerSecond * 1.05f);
    }
}
