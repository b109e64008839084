/*
 * Plays the dough scene with simulated fingers: colouring by the chosen bottle, kneading by
 * swinging up and down, and cutting with the cleaver. Poured skips the bottle drag and stops where
 * kneading can begin, Swing produces the kneading strokes and Cut pushes the cleaver through one
 * line. The stages build on each other, so the cleaver tests must first knead to the end and wait
 * until the knife can be moved. Distances are shares of the screen height or are measured from the
 * scene.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Dumplings;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Dumplings;

public class DoughTests
{
    static SweetDumplingsDoughScene Controller => SceneObject.FindComponent<SweetDumplingsDoughScene>()!;
    /// <summary>
    /// Inactive objects are included, so the script is also found while its object is hidden.
    /// </summary>
    static KneadDoughScript Kneading => SceneObject.FindComponent<KneadDoughScript>(includeInactive: true)!;
    static CutScript Cutting => SceneObject.FindComponent<CutScript>()!;

    /// <summary>The scene with bottle <paramref name="button"/> poured and the dough waiting to be kneaded.</summary>
    static NoodleRig Poured(int button)
    {
        var rig = new NoodleRig(RecipeChains.SweetDumplingsDough);
        rig.Host.RunFor(0.5);
        // Hands the bottle's token straight to the controller, so these tests do not depend on
        // dragging in the strip.
        rig.Do(() => Controller.NextPhase("F" + button));
        // The phase and the script's Enabled flag must both be there, or the first strokes could
        // go unnoticed.
        rig.Host.RunUntil(() => Controller.phase == 1 && Kneading.Enabled, 10);
        return rig;
    }

    /// <summary>A share of the screen height in pixels.</summary>
    static float Share(NoodleRig rig, float share) => rig.Read(() => Screen.Height) * share;

    static Vector2 DoughPoint(NoodleRig rig) => rig.Host.ScreenPointOf("Canvas/" + SweetDumplingsDoughStage.Kitchen + "/" + SweetDumplingsDoughStage.DoughKnead);

    /// <summary>Presses the dough, starts the drag a little above the middle, and swings down and up past the line that many times.</summary>
    static void Swing(NoodleRig rig, int swings, bool release = true)
    {
        var middle = DoughPoint(rig);
        // The reach of 12 percent lies beyond the line for a swing, which the counting test places
        // between 7.5 and 9 percent.
        var reach = new Vector2(0f, Share(rig, 0.12f));
        rig.Host.PointerDown(middle);
        rig.Host.PointerMove(middle + new Vector2(0f, 20f));
        // Even swings go down and odd ones up, each starting where the last one ended. On a screen
        // 1000 px high a swing runs from 120 px above the middle to 120 below in steps of 40.
        for (int i = 0; i < swings; i++)
            for (int step = 1; step <= 6; step++)
                rig.Host.PointerMove(Vector2.Lerp(middle + (i % 2 == 0 ? reach : -reach), middle + (i % 2 == 0 ? -reach : reach), step / 6f));
        if (release) rig.Host.PointerUp();
    }

    [Fact]
    public void The_third_bottle_colours_the_syrup_the_kneaded_dough_and_the_four_pieces_with_flavour_2()
    {
        using var rig = Poured(3);
        // Buttons count from 1 and flavours from 0, so bottle 3 gives flavour 2.
        var flavour = DumplingMenus.DoughColors.At(2);
        Assert.Equal(2, rig.Read(() => GameData.selectedFlavor));
        Assert.Equal(flavour, rig.Read(() => Controller.imgFlavorDough!.Color));
        Assert.Equal(flavour, rig.Read(() => Kneading.color));

        Swing(rig, KneadDoughScript.Swings);
        rig.Host.RunUntil(() => Knife.bEnableDrag, 10);
        Assert.Equal(flavour, rig.Read(() => Kneading.imgDough2!.Color));
        foreach (var piece in new[] { "P1", "P2", "P3", "P4" })
            Assert.Equal(flavour, rig.Read(() => Controller.DoughCut!.Object.Child(piece)!.GetComponent<Image>()!.Color));
    }

    [Fact]
    public void Swings_count_down_then_up_beyond_the_line_the_sixth_smooths_the_dough_and_the_tenth_ends_the_kneading()
    {
        using var rig = Poured(1);
        var middle = DoughPoint(rig);
        rig.Host.PointerDown(middle);
        rig.Host.PointerMove(middle + new Vector2(0f, 20f));
        // Up first in a new drag: no swing counted.
        rig.Host.PointerMove(middle + new Vector2(0f, Share(rig, 0.14f)));
        Assert.Equal(0, rig.Read(() => Kneading.kneedCount));
        // Down to just short of the line from where the drag began: still none.
        rig.Host.PointerMove(middle + new Vector2(0f, 20f - Share(rig, 0.075f)));
        Assert.Equal(0, rig.Read(() => Kneading.kneedCount));
        // The line is measured from where the drag began, 20 px above the middle. With 1000 px the
        // last move stopped 75 px below that start and did not count; this one goes to 90 and
        // does.
        rig.Host.PointerMove(middle + new Vector2(0f, 20f - Share(rig, 0.09f)));
        Assert.Equal(1, rig.Read(() => Kneading.kneedCount));
        Assert.True(rig.Read(() => Kneading.Transform.LocalScale.X) > 1.1f, "pushed down, the dough squashes wide");
        rig.Host.PointerUp();

        // A new press expects a downward swing first, which is how Swing begins, so the four
        // strokes bring the count from 1 to 5.
        Swing(rig, 4);
        Assert.Equal(5, rig.Read(() => Kneading.kneedCount));
        Assert.False(rig.Read(() => Kneading.imgDough2!.Object.ActiveSelf));
        Swing(rig, 1);
        Assert.Equal(6, rig.Read(() => Kneading.kneedCount));
        // The smooth picture replaces the rough one with a delay, so it is checked a little later
        // than the count.
        rig.Host.RunFor(0.6);
        Assert.True(rig.Read(() => Kneading.imgDough2!.Object.ActiveSelf && !Kneading.imgDough!.Object.ActiveSelf));

        // Six more swings on top of six would make twelve, so this also shows that the count stops
        // at KneadDoughScript.Swings.
        Swing(rig, 6);
        Assert.Equal(KneadDoughScript.Swings, rig.Read(() => Kneading.kneedCount));
        Assert.False(rig.Read(() => Kneading.bEnableDrag));
        Assert.Equal(1f, rig.Read(() => Kneading.progressBar!.Value));
        // The syrup has soaked in: more than a second of kneading has passed.
        Assert.False(rig.Read(() => Kneading.imgFlavorDough!.Object.ActiveSelf));
        Assert.Equal(Kneading.color, rig.Read(() => Kneading.imgDough2!.Color));
    }

    [Fact]
    public void The_cleavers_hint_shows_only_once_the_cleaver_has_arrived_on_its_line()
    {
        using var rig = Poured(1);
        Swing(rig, KneadDoughScript.Swings);
        // From the moment the hint is asked for, not only when the hand shows after its delay.
        bool HintShown() => rig.Read(() => Tutorial.Instance is { phase: 2 });
        // Steps frame by frame to stop in the very frame in which the hint is asked for. A longer
        // run could let the cleaver arrive in the meantime and hide a hint that came too early.
        for (int frame = 0; !HintShown(); frame++)
        {
            Assert.True(frame < 600, "the cleaver's hint never showed");
            rig.Host.Step();
        }
        Assert.True(rig.Read(() => Knife.bEnableDrag && Cutting.bMoveKnife));
    }

    [Fact]
    public void The_cleaver_goes_through_three_lines_one_after_another_and_the_cutting_ends_a_second_after_the_last()
    {
        using var rig = Poured(1);
        Swing(rig, KneadDoughScript.Swings);
        rig.Host.RunUntil(() => Knife.bEnableDrag && Cutting.bMoveKnife, 10);
        Assert.Equal(3, rig.Read(() => Cutting.maxCuts));

        var knife = rig.Read(() => Cutting.knife!);
        float line = rig.Read(() => Cutting.startPos.Y - Cutting.endPos.Y);
        var blade = rig.Host.ScreenPointOf(knife);
        // Projects two points that lie one line length apart and takes the difference, which turns
        // the length into pixels without the camera's position mattering.
        float pixels = rig.Read(() => Camera.WorldPointToScreen(Camera.Main, new Vector3(0f, line, 0f)).Y - Camera.WorldPointToScreen(Camera.Main, Vector3.Zero).Y);
        rig.Host.PointerDown(blade);
        rig.Host.PointerMove(blade - new Vector2(0f, 12f));
        // Half way down and back up: the knife follows its line back up and nothing is cut.
        rig.Host.PointerMove(blade - new Vector2(0f, pixels / Knife.Reach * 0.5f));
        // Time for the knife to follow. Dividing by Knife.Reach gave the finger travel that moves
        // the knife half a line.
        rig.Host.RunFor(0.5);
        float half = rig.Read(() => knife.Transform.Position.Y);
        rig.Host.PointerMove(blade - new Vector2(0f, 12f));
        rig.Host.RunFor(0.5);
        Assert.True(rig.Read(() => knife.Transform.Position.Y) > half + line * 0.2f);
        // cutNo is the number of the line being cut and starts at 1, so it reads 4 after the third
        // cut.
        Assert.Equal(1, rig.Read(() => Cutting.cutNo));

        Cut(rig, blade, pixels, expectNo: 2);
        // The knife is being moved to the next line: the finger still down and moving does nothing.
        rig.Host.PointerMove(blade - new Vector2(0f, pixels));
        rig.Host.PointerMove(blade - new Vector2(0f, pixels * 1.2f));
        Assert.Equal(2, rig.Read(() => Cutting.cutNo));
        Assert.False(rig.Read(() => Cutting.bMoveKnife));
        rig.Host.PointerUp();

        rig.Host.RunUntil(() => Knife.bEnableDrag && Cutting.bMoveKnife, 5);
        // The blade's position is read again because the knife now stands on another line.
        Cut(rig, rig.Host.ScreenPointOf(knife), pixels, expectNo: 3);
        rig.Host.PointerUp();
        rig.Host.RunUntil(() => Knife.bEnableDrag && Cutting.bMoveKnife, 5);
        Cut(rig, rig.Host.ScreenPointOf(knife), pixels, expectNo: 4);
        double cutAt = rig.Read(() => (double)Time.GameTime);
        rig.Host.PointerUp();
        rig.Host.RunUntil(() => rig.Host.LogLines.Contains(CutScript.EndLine), 5);
        // Measured in game time from the frame of the last cut, so the speed of the test machine
        // plays no part.
        Assert.InRange(rig.Read(() => (double)Time.GameTime) - cutAt, 1.1, 1.2);
        Assert.True(rig.Read(() => Controller.animButtonNext!.ActiveSelf));
    }

    /// <summary>
    /// Presses the blade and pulls down until cutNo reaches expectNo. The finger stays down,
    /// because one caller goes on moving it after the cut.
    /// </summary>
    static void Cut(NoodleRig rig, Vector2 blade, float pixels, int expectNo)
    {
        rig.Host.PointerDown(blade);
        for (int nudge = 1; rig.Read(() => Cutting.cutNo) < expectNo; nudge++)
        {
            Assert.True(nudge < 200, $"cut {expectNo - 1} never went through");
            // The pull grows by 30 px a nudge up to 1.3 times the line's finger travel: 43 px,
            // then 72, then 103. The remainder nudge % 2 shifts the finger by a pixel, so it keeps
            // moving once the limit is reached.
            rig.Host.PointerMove(blade - new Vector2(0f, 12f + Math.Min(nudge * 30f, pixels / Knife.Reach * 1.3f) + nudge % 2));
        }
    }

    [Fact]
    public void A_bottle_pulled_out_of_the_strip_keeps_its_size()
    {
        using var rig = new NoodleRig(RecipeChains.SweetDumplingsDough);
        rig.Host.RunFor(1.5);
        string plate = "Canvas/" + DragMenuStage.PlatePath(2);
        var size = rig.Read(() => SceneObject.Find(plate)!.EnsureRectTransform().Size);
        var from = rig.Host.ScreenPointOf(plate);
        rig.Host.PointerDown(from);
        // Down out of the strip, then away to the side, clear of the dough.
        for (int i = 1; i <= 6; i++) rig.Host.PointerMove(from - new Vector2(0f, Share(rig, 0.01f) * i));
        // Subtracting a negative X moves the finger to the right, up to 600 px, while it stays 6
        // percent of the height below its start.
        for (int i = 1; i <= 10; i++) rig.Host.PointerMove(from - new Vector2(-60f * i, Share(rig, 0.06f)));
        // Looked up by button number, because the item has changed its parent and its old path no
        // longer leads to it.
        var item = rig.Read(() => SceneObject.FindComponents<ScrollMenuDragItem>().Single(d => d.buttonNo == 2));
        Assert.True(rig.Read(() => item.bDrag));
        Assert.Equal(DragItem.ActiveItemHolderName, rig.Read(() => item.Object.Parent!.Name));
        Assert.Equal(size, rig.Read(() => item.Object.EnsureRectTransform().Size));
        rig.Host.PointerUp();
    }
}
