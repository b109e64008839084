/*
 * Bakes fortune cookies by dragging their tray to the oven target, from a fresh load to the next
 * scene. Each test starts its own NoodleRig, moves the game's clock with RunFor or RunUntil, and
 * looks at the scene through Read and Do. The timing matters: the tray cannot be moved in the
 * first two seconds, so tests that need a bake wait 2.2 before dragging. The rest covers the pause
 * under the Home dialog and the back key after Next.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Noodles;
using LanternKitchen.Game.Art.Fortune;
using LanternKitchen.Game.Recipes.Fortune;

namespace LanternKitchen.Game.Tests.Fortune;

public class BakeFortuneCookiesTests
{
    const string Scene = RecipeChains.BakeFortuneCookies;
    const string Kitchen = "Canvas/" + BakeFortuneCookiesStage.Kitchen + "/";
    const string Tray = Kitchen + BakeFortuneCookiesStage.CookieTray + "/Tray";
    const string Target = Kitchen + BakeFortuneCookiesStage.Oven + "/" + BakeFortuneCookiesStage.TrayTarget;
    const string ButtonHome = "Canvas/ButtonHome", ButtonNext = "Canvas/ButtonNext";
    const string ButtonNo = "Canvas/PopUps/PopUpAreYouSure/AnimationHolder/Body/ButtonNo";

    static FortuneCookieBake Controller => SceneObject.FindComponent<FortuneCookieBake>()!;

    /// <summary>
    /// The tray's first child is skipped because it is not one of the cookies. The query is lazy
    /// and reads the live scene each time it is walked.
    /// </summary>
    static IEnumerable<Image> Cookies => Controller.cookieTray!.Children.Skip(1).Select(c => c.GetComponent<Image>()!);

    static bool Baked => Cookies.All(c => c.Sprite == BakeFortuneCookiesArt.BakedDisc);

    [Fact]
    public void The_scene_plays_from_a_fresh_load_to_the_next()
    {
        using var rig = new NoodleRig(Scene);
        rig.Play(Scene);
        Assert.Empty(rig.Faults);
    }

    [Fact]
    public void The_tray_stays_put_for_the_first_two_seconds_then_bakes_and_the_cookies_keep_their_flavour()
    {
        using var rig = new NoodleRig(Scene, () => GameData.selectedFlavor = 4);
        // The first drag starts at 1.6, inside the two locked seconds, and must leave the tray at
        // home. Another 0.3 and 0.5 bring the clock past 2.4, where the same drag works.
        rig.Host.RunFor(1.6);
        var home = rig.Read(() => Controller.cookieTray!.Transform.Position);
        rig.DragAndRest(Tray, Target);
        rig.Host.RunFor(0.3);
        Assert.Equal(home, rig.Read(() => Controller.cookieTray!.Transform.Position));

        rig.Host.RunFor(0.5);
        rig.DragAndRest(Tray, Target);
        rig.Host.RunUntil(() => rig.Read(() => Controller.animButtonNext!.ActiveSelf), 10);
        rig.Do(() =>
        {
            Assert.True(Baked);
            // Flavour 4 was set for the load, so baking may change the cookies' sprite but not
            // their tint.
            Assert.All(Cookies, c => Assert.Equal(MixIngredientsFlavors.Colors[4], c.Color));
        });
    }

    [Fact]
    public void The_Home_dialog_holds_the_oven_and_the_baking_clock_and_No_lets_them_go_on_where_they_were()
    {
        using var rig = new NoodleRig(Scene);
        rig.Host.RunFor(2.2);
        rig.DragAndRest(Tray, Target);
        rig.Host.RunUntil(() => rig.Read(() => Controller.animOven!.Enabled), 3);
        rig.Host.RunFor(1);
        rig.Host.Tap(ButtonHome);
        rig.Do(() =>
        {
            Assert.True(GlobalVariables.bPauseGame);
            Assert.Equal(0f, Controller.animOven!.Speed);
        });
        float glow = rig.Read(() => Controller.animOven!.NormalizedTime);
        // Far longer than the bake has left, so a clock or glow that ran on under the dialog would
        // show.
        rig.Host.RunFor(8);
        rig.Do(() =>
        {
            Assert.False(Baked);
            Assert.Equal(glow, Controller.animOven!.NormalizedTime);
        });

        rig.Host.Tap(ButtonNo);
        rig.Do(() =>
        {
            Assert.False(GlobalVariables.bPauseGame);
            Assert.Equal(1f, Controller.animOven!.Speed);
        });
        // Half a second of the clock ran out under the dialog; the second and a half left comes after No.
        rig.Host.RunFor(1.2);
        Assert.False(rig.Read(() => Baked));
        // 1.2 and 0.6 make 1.8, just past the 1.5 that was left; the check between them proves
        // that No did not finish the bake at once.
        rig.Host.RunFor(0.6);
        Assert.True(rig.Read(() => Baked));
    }

    [Fact]
    public void The_back_key_after_Next_leaves_the_game_unpaused()
    {
        using var rig = new NoodleRig(Scene);
        rig.Host.RunFor(2.2);
        rig.DragAndRest(Tray, Target);
        rig.Host.RunUntil(() => rig.Read(() => Child.CanPress(ButtonNext)), 12);
        rig.Host.Tap(ButtonNext);
        // Back comes straight after Next, while the scene is still leaving. The pause flag is
        // static and would outlive the scene, so it is checked both before and after the change.
        rig.Host.Back();
        Assert.False(rig.Read(() => GlobalVariables.bPauseGame));
        rig.Host.RunUntil(() => rig.ActiveScene == RecipeChains.NextScene(Scene), 5);
        Assert.False(rig.Read(() => GlobalVariables.bPauseGame));
    }
}
