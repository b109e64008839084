/*
 * Decorates a fortune cookie with stamps and follows the finished photo into the eating scene.
 * Most tests start from Ready, which loads the scene with nothing chosen, waits until clicks are
 * let through and fixes the dice; Choose then picks a decoration and TapCookie stamps it. A stamp
 * needs a chosen decoration, and the choice is lost at the stamp limit, on Reset and on a change
 * of category. Every stamp has a twin in a second holder, which must stay in step with it.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Fortune;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Fortune;

public class DecorateFortuneCookieTests
{
    const string Cookie = "Canvas/Kitchen/" + DecorateFortuneCookieStage.Cookie;
    const string MessagePopUp = "Canvas/PopUps/" + PopUpStages.MessageName;

    static FortuneCookieDecorationScene Controller => SceneObject.FindComponent<FortuneCookieDecorationScene>()!;

    static NoodleRig Ready()
    {
        // Both values are -1, meaning nothing chosen, so choices left in the static GameData by
        // another test cannot leak in.
        var rig = new NoodleRig(RecipeChains.DecorateFortuneCookie, () =>
        {
            GameData.selectedFlavor = -1;
            GameData.chocolateFillColor = -1;
        });
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), 5);
        // A fixed seed makes the random parts of stamping the same in each run.
        rig.Do(() => Controller.Dice = new Random(5));
        return rig;
    }

    static void Choose(NoodleRig rig, int item)
    {
        // Calls the menu's handler directly, then waits for the click block to lift; a tap sent
        // earlier could be swallowed.
        rig.Do(() => Controller.ScrollMenuButtonClicked(item));
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), 2);
    }

    /// <summary>Taps the cookie at one of its good spots (canvas units from its middle).</summary>
    static void TapCookie(NoodleRig rig, Vector2 spot)
    {
        // Goes from the cookie's own space through the world to the screen, so the tap follows the
        // cookie wherever the layout puts it.
        var at = rig.Read(() => Camera.WorldPointToScreen(Camera.Main, SceneObject.Find(Cookie)!.Transform.TransformPoint(new Vector3(spot, 0f))));
        rig.Host.PointerDown(at);
        rig.Host.PointerUp(at);
    }

    static int Stamps(NoodleRig rig) => rig.Read(() => Controller.decorationsHolder!.ChildCount);

    [Fact]
    public void The_scene_plays_from_a_fresh_load_to_the_eating_with_the_photo_taken()
    {
        using var rig = new NoodleRig(RecipeChains.DecorateFortuneCookie);
        rig.Play(RecipeChains.DecorateFortuneCookie, RecipeChains.EatFortuneCookie);
        Assert.Empty(rig.Faults);
        var photo = rig.Read(() => GameData.FinishedMealSprite);
        Assert.NotNull(photo);
        // The photo is of the cookie's square at 1.8 times its size.
        Assert.Equal((int)Math.Ceiling(DecorateFortuneCookieStage.CookieSide * 1.8f), photo.Rect.Width);
    }

    [Fact]
    public void Coming_with_nothing_chosen_shows_flavour_two_and_chocolate_nought()
    {
        using var rig = Ready();
        // The scene writes its fallbacks back to GameData, turning (-1, -1) into (2, 0), and the
        // four images are coloured from those.
        Assert.Equal((2, 0), rig.Read(() => (GameData.selectedFlavor, GameData.chocolateFillColor)));
        rig.Do(() =>
        {
            Assert.Equal(MixIngredientsFlavors.Colors[2], Controller.imgFortuneCookie!.Color);
            Assert.Equal(MixIngredientsFlavors.Colors[2], Controller.SC_imgFortuneCookie!.Color);
            Assert.Equal(MeltChocolateMenus.Colors[0], Controller.imgFortuneCookieChocolate!.Color);
            Assert.Equal(MeltChocolateMenus.Colors[0], Controller.SC_imgFortuneCookieChocolate!.Color);
        });
    }

    [Fact]
    public void Taps_stamp_only_on_the_cookie_once_a_decoration_is_chosen_and_each_twin_matches_its_stamp()
    {
        using var rig = Ready();
        // No decoration is chosen yet, so even a good spot takes no stamp.
        TapCookie(rig, DecorateFortuneCookieStage.StampSpots[0]);
        Assert.Equal(0, Stamps(rig));

        Choose(rig, 1);
        foreach (var spot in DecorateFortuneCookieStage.StampSpots[..3]) TapCookie(rig, spot);
        // 270 to the left of the middle is off the cookie, so the count stays at the three good
        // taps.
        TapCookie(rig, new Vector2(-270, 0));
        Assert.Equal(3, Stamps(rig));
        rig.Do(() =>
        {
            var holder = Controller.decorationsHolder!;
            var twins = Controller.SC_decorationsHolder!;
            // Names count up from dec00 in the order of the taps; the loop below relies on both
            // holders keeping that same order.
            Assert.Equal(["dec00", "dec01", "dec02"], holder.Children.Select(c => c.Name));
            for (int i = 0; i < holder.ChildCount; i++)
            {
                var stamp = holder.GetChild(i).Transform;
                var twin = twins.GetChild(i).Transform;
                // The two holders may stand at different places, so positions are compared as
                // offsets from each one's own holder.
                var offset = stamp.Position - holder.Transform.Position;
                var twinOffset = twin.Position - twins.Transform.Position;
                Assert.Equal(offset.X, twinOffset.X, 3);
                Assert.Equal(offset.Y, twinOffset.Y, 3);
                Assert.Equal(stamp.LocalEulerZ, twin.LocalEulerZ);
                Assert.Equal(stamp.LocalScale, twin.LocalScale);
                Assert.InRange(stamp.LocalScale.X, 0.6f, 1f);
                // Choose took item 1 while category 0 was open, hence menus[0] and sprite 1.
                Assert.Same(Controller.scrollMenu!.menus[0].MenuGroupSprites[1], stamp.Object.GetComponent<Image>()!.Sprite);
            }
        });
    }

    [Fact]
    public void The_twentieth_stamp_opens_the_limit_dialog_and_after_Reset_a_decoration_must_be_chosen_again()
    {
        using var rig = Ready();
        Choose(rig, 0);
        // The remainder starts the list of spots again when it runs out; a stamp on a spot already
        // used still counts towards the twenty.
        for (int i = 0; i < 20; i++) TapCookie(rig, DecorateFortuneCookieStage.StampSpots[i % DecorateFortuneCookieStage.StampSpots.Length]);
        Assert.Equal(20, Stamps(rig));
        Assert.True(rig.Read(() => SceneObject.Find(MessagePopUp) != null));
        Assert.Equal("Decoration limiit", rig.Read(() => MenuManager.Instance!.Object.Child(MenuManager.MessageHeaderPath)!.GetComponent<Text>()!.Value));
        Assert.False(rig.Read(() => Controller.bEnableCreateDec));

        rig.Host.RunFor(0.6);
        rig.Host.Tap(MessagePopUp + "/" + PopUpStages.BodyPath + "/ButtonClose");
        rig.Host.RunFor(1);
        // The dialog is closed, but the limit has switched stamping off, so this tap must add
        // nothing.
        TapCookie(rig, DecorateFortuneCookieStage.StampSpots[0]);
        Assert.Equal(20, Stamps(rig));

        rig.Do(() => Controller.ButtonResetClicked());
        rig.Host.Step(2);
        Assert.Equal((0, 0), (Stamps(rig), rig.Read(() => Controller.SC_decorationsHolder!.ChildCount)));
        // Reset empties both holders and drops the choice too: the tap stamps nothing until Choose
        // is called again.
        TapCookie(rig, DecorateFortuneCookieStage.StampSpots[0]);
        Assert.Equal(0, Stamps(rig));
        rig.Host.RunFor(1.1);
        Choose(rig, 0);
        TapCookie(rig, DecorateFortuneCookieStage.StampSpots[0]);
        Assert.Equal(1, Stamps(rig));
    }

    [Fact]
    public void Another_category_clears_the_choice_and_the_same_category_changes_nothing()
    {
        using var rig = Ready();
        Choose(rig, 0);
        // Category 0 is already open, so the choice made above must survive; only the move to
        // category 2 clears it.
        rig.Do(() => Controller.SelectDecorationsMenuButtonClicked(0));
        Assert.True(rig.Read(() => Controller.bEnableCreateDec));
        rig.Do(() => Controller.SelectDecorationsMenuButtonClicked(2));
        Assert.False(rig.Read(() => Controller.bEnableCreateDec));
        Assert.Equal(2, rig.Read(() => Controller.selectedDecotartionMenu));
        // The selected category changes at once, but the scroll menu is given 1.2 to bring in its
        // new page.
        rig.Host.RunFor(1.2);
        Assert.Equal(2, rig.Read(() => Controller.scrollMenu!.activeMenu));
        Choose(rig, 1);
        Assert.Same(rig.Read(() => Controller.scrollMenu!.menus[2].MenuGroupSprites[1]), rig.Read(() => Controller.sNewDecoration));
    }

    [Fact]
    public void After_Next_the_back_key_no_longer_opens_the_Home_dialog_and_a_second_Next_takes_no_second_photo()
    {
        using var rig = Ready();
        rig.Host.Tap("Canvas/" + StepFrame.ButtonNextName);
        rig.Host.RunFor(0.2);
        rig.Host.Back();
        // Calls the handler directly, so the scene itself must turn down the second Next, whatever
        // the button on screen would let through.
        rig.Do(() => Controller.ButtonNextClicked());
        rig.Host.RunFor(0.3);
        Assert.Equal("", rig.Read(() => MenuManager.activeMenu));
        rig.Host.RunUntil(() => rig.Read(() => GameData.FinishedMealSprite != null), 3);
        var photo = rig.Read(() => GameData.FinishedMealSprite);
        rig.Host.RunFor(1.5);
        // Same compares the object, so a second photo would be caught even if it looked alike.
        Assert.Same(photo, rig.Read(() => GameData.FinishedMealSprite));
    }
}
