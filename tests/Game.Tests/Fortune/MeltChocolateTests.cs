/*
 * Checks the chocolate scene from the choice in the menu, through pouring and melting, to the
 * dipped cookies. Ready loads the scene with no chocolate chosen, and Choose picks one and waits
 * for the bowl. After that, tests either tap the bowl or send the controller its phase tokens
 * through NextPhase, which skips the pointer work when only the timing or the result matters. The
 * stove step has to wait until ButtonStove is enabled, which happens after the pour.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Fortune;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Fortune;

public class MeltChocolateTests
{
    /// <summary>
    /// Looked up anew on each use, so call it only inside rig.Read or rig.Do.
    /// </summary>
    static MeltChocolateScene Controller => SceneObject.FindComponent<MeltChocolateScene>()!;

    static NoodleRig Ready()
    {
        // GameData is static and outlives a scene, so a choice left by another test is reset to -1
        // before this one picks.
        var rig = new NoodleRig(RecipeChains.MeltChocolate, () => GameData.chocolateFillColor = -1);
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), 5);
        return rig;
    }

    /// <summary>Picks a chocolate and runs until the bowl waits to be tapped.</summary>
    static void Choose(NoodleRig rig, int chocolate)
    {
        // Calls the menu's click handler directly, without scrolling or tapping. The wait after it
        // matters to callers that tap the bowl next.
        rig.Do(() => Controller.ScrollMenuButtonClicked(chocolate));
        rig.Host.RunUntil(() => rig.Read(() => Controller.bowl!.GetComponent<ItemAction>()!.bEnabled), 5);
    }

    /// <summary>
    /// The poured pieces are the children of the dish's fifth child, the same object that the
    /// melting test sees switched off half way.
    /// </summary>
    static IReadOnlyList<SceneObject> PiecesInPot => Controller.Dish!.GetChild(4).Children;

    [Fact]
    public void The_scene_plays_from_a_fresh_load_to_the_decorating()
    {
        using var rig = new NoodleRig(RecipeChains.MeltChocolate);
        rig.Play(RecipeChains.MeltChocolate, RecipeChains.DecorateFortuneCookie);
        Assert.Empty(rig.Faults);
        // Exactly one such line means that the scene asked for the next one a single time.
        Assert.Equal(1, rig.Host.LogLines.Count(l => l == "Load Next"));
        Assert.Equal(MeltChocolateAutoplay.Chocolate, rig.Read(() => GameData.chocolateFillColor));
    }

    [Fact]
    public void The_chosen_chocolate_is_kept_and_colours_the_pieces_the_melted_chocolate_and_the_coats_and_later_picks_count_for_nothing()
    {
        using var rig = Ready();
        var colour = MeltChocolateMenus.Colors[3];
        Choose(rig, 3);
        // A second pick after the first must change neither the stored number nor the colour of
        // the pieces.
        rig.Do(() => Controller.ScrollMenuButtonClicked(5));
        Assert.Equal(3, rig.Read(() => GameData.chocolateFillColor));
        // The bowl has other children too, so the pieces are picked out by their tag.
        Assert.All(rig.Read(() => Controller.bowl!.GetChild(0).Children.Where(c => c.Tag == ScrollMenu.ColorTag).Select(c => c.GetComponent<Image>()!.Color).ToList()),
            c => Assert.Equal(colour, c));

        rig.Host.Tap("Canvas/Kitchen/Bowl/BowlCollider");
        rig.Host.RunUntil(() => rig.Read(() => Controller.ButtonStove!.bEnabled), 10);
        rig.Do(() => Controller.NextPhase("StoveOn"));
        // The limit is 20 seconds because heating and melting alone take about 11.
        rig.Host.RunUntil(() => rig.Read(() => Controller.phase == 5), 20);
        rig.Do(() =>
        {
            Assert.Equal(colour, Controller.imgMeltedChocolate!.Color);
            foreach (var cookie in Controller.FortuneCookies)
            {
                // The cookie itself keeps its dough colour. The coat is its child and already has
                // the chosen colour, but with alpha 0, so it does not show yet.
                Assert.Equal(MixIngredientsFlavors.Colors[0], cookie.Object.GetChild(0).GetComponent<Image>()!.Color);
                Assert.Equal(colour.WithAlpha(0f), cookie.Object.GetChild(0).GetChild(0).GetComponent<Image>()!.Color);
            }
        });
    }

    [Fact]
    public void Melting_takes_ten_seconds_after_a_second_the_pieces_are_gone_half_way_and_the_chocolate_bubbles()
    {
        using var rig = Ready();
        Choose(rig, 0);
        rig.Do(() => Controller.NextPhase("ChocolateBowl"));
        rig.Host.RunUntil(() => rig.Read(() => Controller.ButtonStove!.bEnabled), 10);
        rig.Do(() => Controller.NextPhase("StoveOn"));
        float on = rig.Read(() => Time.GameTime);
        rig.Host.RunUntil(() => rig.Read(() => Controller.progressBar!.Value > 0f), 5);
        // The bar leaves zero about one second after the stove is switched on.
        Assert.Equal(1f, rig.Read(() => Time.GameTime) - on, 1);

        // The half-way change is bracketed: at 0.45 the pieces must still be there, at 0.55 they
        // must be gone. The exact frame is left open.
        rig.Host.RunUntil(() => rig.Read(() => Controller.progressBar!.Value >= 0.45f), 10);
        Assert.True(rig.Read(() => Controller.Dish!.GetChild(4).ActiveSelf));
        rig.Host.RunUntil(() => rig.Read(() => Controller.progressBar!.Value >= 0.55f), 10);
        Assert.False(rig.Read(() => Controller.Dish!.GetChild(4).ActiveSelf));
        Assert.True(rig.Read(() => Controller.chocolateBoilParticles!.AliveCount) > 0);

        rig.Host.RunUntil(() => rig.Read(() => Controller.ButtonStove!.Object.GetChild(0).ActiveSelf), 10);
        // One second of waiting plus ten of melting, give or take 0.1, so 10.9 to 11.1 passes.
        Assert.Equal(11f, rig.Read(() => Time.GameTime) - on, 0.1);
        Assert.Equal(1f, rig.Read(() => Controller.progressBar!.Value));
        Assert.False(rig.Read(() => SoundManager.Instance!.BoilingSound!.IsPlaying));
    }

    [Fact]
    public void A_second_tap_while_the_bowl_tips_pours_nothing_more()
    {
        using var rig = Ready();
        Choose(rig, 0);
        rig.Host.Tap("Canvas/Kitchen/Bowl/BowlCollider");
        // The second tap comes 0.9 seconds after the first, while the bowl is still tipping.
        rig.Host.RunFor(0.9);
        rig.Host.Tap("Canvas/Kitchen/Bowl/BowlCollider");
        rig.Host.RunFor(0.3);
        var landed = rig.Read(() => PiecesInPot.Select(p => p.Transform.LocalPosition).ToList());
        // All six pieces are in the pot 1.2 seconds after the first tap; a second pour would add
        // to them or move them.
        Assert.Equal(6, landed.Count);
        // Looks at each of 90 frames and compares exactly, so a piece that jumps and comes back is
        // caught as well.
        for (int frame = 0; frame < 90; frame++)
        {
            rig.Host.Step();
            Assert.Equal(landed, rig.Read(() => PiecesInPot.Select(p => p.Transform.LocalPosition).ToList()));
        }
        Assert.Equal(3, rig.Read(() => Controller.phase));
    }

    [Fact]
    public void The_Next_button_shows_only_once_the_fourth_cookie_has_been_dipped()
    {
        using var rig = Ready();
        rig.Do(() =>
        {
            Controller.ScrollMenuButtonClicked(0);
            // Sends the done token for all cookies but one, without dipping anything. The button
            // must still be hidden then, and show right after the last token with no frame run in
            // between.
            for (int i = 0; i < MeltChocolateScene.Cookies - 1; i++) Controller.NextPhase(MeltChocolateScene.DoneToken);
        });
        Assert.False(rig.Read(() => Controller.animButtonNext!.ActiveSelf));
        rig.Do(() => Controller.NextPhase(MeltChocolateScene.DoneToken));
        Assert.True(rig.Read(() => Controller.animButtonNext!.ActiveSelf));
        Assert.Equal(1, rig.Host.LogLines.Count(l => l == "KRAJ"));
    }
}
