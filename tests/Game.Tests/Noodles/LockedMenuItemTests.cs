/*
 * Checks in two real recipe scenes that a locked menu item offers a video, and that saying Yes
 * with none ready swaps the offer for a message. The menu is opened by hand, without playing the
 * recipe up to it. It is then scrolled to its end, because the tap needs the locked cell in view.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Noodles;

namespace LanternKitchen.Game.Tests.Noodles;

public class LockedMenuItemTests
{
    const string PopUps = "Canvas/PopUps/";
    const string Offer = PopUps + WatchVideoPopUpStage.Name;
    const string Message = PopUps + PopUpStages.MessageName;

    /// <summary>
    /// Each row pairs a scene with the name of one locked cell in its menu, which must exist under
    /// the scroll content.
    /// </summary>
    [Theory]
    [InlineData(RecipeChains.NoodlesMakingMachine, "Dough7")]
    [InlineData(RecipeChains.CookNoodles, "Item6")]
    public void A_locked_item_of_the_real_scene_offers_a_video_and_without_one_the_player_is_told(string scene, string lockedCell)
    {
        using var rig = new NoodleRig(scene);
        rig.Host.RunUntil(() => rig.Read(() => !Child.ClicksBlocked), 5);
        rig.Do(() =>
        {
            // The menu may still be switched off this early in the scene, so inactive objects are
            // searched too. Once it is switched on, the plain lookup further down finds it.
            var menu = SceneObject.FindComponent<ScrollMenu>(includeInactive: true)!;
            menu.Object.SetActive(true);
            menu.ShowMenu(0);
        });
        rig.Host.RunFor(0.6);
        // The locked items are the last ones: in view at the right end of the strip.
        rig.Do(() => SceneObject.FindComponent<ScrollMenu>()!.scrollRect!.HorizontalNormalizedPosition = 1f);
        // One frame for the new scroll position to take effect before the cell is tapped.
        rig.Host.Step();

        rig.Host.Tap("Canvas/ScrollMenu/Panel/Scroll/Content/" + lockedCell + "/imgPlate");
        rig.Host.RunFor(0.6);
        Assert.NotNull(rig.Read(() => SceneObject.Find(Offer)));

        // The headless game has no ad network: no video is ever ready.
        rig.Host.Tap(Offer + "/" + PopUpStages.BodyPath + "/ButtonYes");
        rig.Host.RunFor(0.6);
        rig.Do(() =>
        {
            Assert.Null(SceneObject.Find(Offer));
            Assert.Equal("Video not available", SceneObject.Find(Message + "/" + PopUpStages.HeaderTextPath)!.GetComponent<Text>()!.Value);
            Assert.Equal(PopUpStages.MessageName, MenuManager.activeMenu);
        });
    }
}
