/*
 * Checks the timing and the end state of the noodle-boiling scene, driven by calling its
 * controller directly instead of by dragging. The phases must be reached in order: water, stove,
 * plate of noodles, strainer; each test waits for the phase number before sending the next
 * NextPhase token. PlateTipped runs the shared first half for the tests that look at the plate or
 * the strainer. Scene state is read through the rig's Read and Do.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Noodles;

namespace LanternKitchen.Game.Tests.Noodles;

public class BoilNoodlesTests
{
    static BoilNoodlesScene Controller => SceneObject.FindComponent<BoilNoodlesScene>()!;

    [Fact]
    public void Unchosen_noodles_take_colour_1_the_plate_comes_after_the_bubbles_and_the_boil_ignores_the_Home_dialog()
    {
        // The action runs before the scene loads, so the controller already starts with -1, no
        // colour chosen, and has to fall back to Colors[1].
        using var rig = new NoodleRig(RecipeChains.BoilNoodles, () => GameData.selectedColor = -1);
        Assert.Equal(NoodleMenus.Colors[1], rig.Read(() => Controller.noodlesPlate!.GetComponent<Image>()!.Color));
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), 5);

        rig.Do(() => Controller.FillWater());
        rig.Host.RunUntil(() => rig.Read(() => Controller.phase == 1), 5);
        rig.Do(() => Controller.NextPhase("StoveOn"));
        double stoveOn = rig.Read(() => Time.GameTime);
        int effects = rig.Read(() => Controller.waterBoilParticles.Count);
        rig.Host.RunUntil(() => rig.Read(() => Controller.Plate!.ActiveSelf), 15);
        // One second, then three for each effect after the first: with the three effects listed
        // below, 1 + 3 * 2 = 7 seconds. The tolerance of 0.05 is three frames at 60 a second.
        Assert.Equal(1 + 3 * (effects - 1), rig.Read(() => Time.GameTime) - stoveOn, 0.05);

        rig.Host.RunUntil(() => rig.Read(() => Controller.phase == 2), 5);
        rig.Do(() => Controller.NextPhase("PlateNoodles"));
        rig.Host.RunUntil(() => rig.Read(() => Controller.progressBar!.Object.ActiveSelf), 10);
        double barShown = rig.Read(() => Time.GameTime);
        rig.Host.RunFor(2);
        rig.Host.Tap("Canvas/ButtonHome");
        rig.Host.RunUntil(() => rig.Read(() => Controller.progressBar!.Value >= 1f), 15);
        // One second of delay, then filling at 0.15 a second: 1 + 6.67 = about 7.67 seconds. The
        // Home dialog opened two seconds in must not add to that.
        Assert.Equal(1 + 1 / 0.15, rig.Read(() => Time.GameTime) - barShown, 0.05);

        rig.Host.RunUntil(() => rig.Read(() => Controller.phase == 3), 10);
        rig.Do(() =>
        {
            // Also pins the number of effects at three, which the plate's timing above depends on.
            Assert.Equal([false, true, false], Controller.waterBoilParticles.Select(p => p.ActiveSelf));
            Assert.False(SoundManager.Instance!.BoilingSound!.IsPlaying);
            Assert.True(Controller.ButtonStove!.Object.GetChild(0).ActiveSelf);
        });
    }

    // Water poured, the stove on and boiled, and the plate of noodles tipped into the pot.
    static NoodleRig PlateTipped()
    {
        // The caller owns the returned rig and must dispose it. The 15-second limit for phase 2
        // has to cover the 7 seconds of boiling and the plate's arrival.
        var rig = new NoodleRig(RecipeChains.BoilNoodles);
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), 5);
        rig.Do(() => Controller.FillWater());
        rig.Host.RunUntil(() => rig.Read(() => Controller.phase == 1), 5);
        rig.Do(() => Controller.NextPhase("StoveOn"));
        rig.Host.RunUntil(() => rig.Read(() => Controller.phase == 2), 15);
        rig.Do(() => Controller.NextPhase("PlateNoodles"));
        return rig;
    }

    [Fact]
    public void The_tipped_plate_is_wholly_off_screen_before_it_is_switched_off()
    {
        using var rig = PlateTipped();
        // If the plate were already off at the first poll, this would stay NaN, which lies outside
        // the range checked at the end, so the test cannot pass without having measured.
        float lastRightEdge = float.NaN;
        rig.Host.RunUntil(() => rig.Read(() =>
        {
            if (!Controller.Plate!.ActiveSelf) return true;
            Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
            // Started afresh at each poll, so the value left at the end belongs to the last poll
            // that saw the plate on, not to the furthest right it ever was.
            lastRightEdge = float.MinValue;
            foreach (var graphic in Controller.Plate.GetComponentsInChildren<Graphic>())
            {
                graphic.RectTransform.GetWorldCorners(corners);
                foreach (var corner in corners) lastRightEdge = Math.Max(lastRightEdge, Camera.WorldPointToScreen(Camera.Main, corner).X);
            }
            return false;
        }), 20);
        // Screen x grows to the right from 0, so a right edge at or below 0 means that every
        // graphic of the plate has left through the left side.
        Assert.InRange(lastRightEdge, float.MinValue, 0f);
    }

    [Fact]
    public void The_lifted_noodles_settle_in_the_strainer_s_basket_under_its_rim()
    {
        using var rig = PlateTipped();
        rig.Host.RunUntil(() => rig.Read(() => Controller.phase == 3), 20);

        rig.Do(() => Controller.NextPhase("Strainer"));
        rig.Host.RunUntil(() => rig.Read(() => Controller.phase == 4), 2);
        rig.Do(() =>
        {
            // The strainer's own position serves as the basket's centre; noodles and rim must both
            // meet it within 0.01.
            var basket = Controller.Strainer!.Transform.Position;
            Assert.InRange(System.Numerics.Vector3.Distance(Controller.noodlesPlate!.Transform.Position, basket), 0f, 0.01f);
            Assert.InRange(System.Numerics.Vector3.Distance(Controller.Strainer.Child("Rim")!.Transform.Position, basket), 0f, 0.01f);
        });
    }
}
