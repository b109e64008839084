/*
 * Runs the whole game headless to check that a Home dialog opened by the back key stops the clock
 * without trapping the player under a half-open cover. The test starts a scene change, presses
 * back while the doors are still opening, and answers the dialog.
 */
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Robustness;

namespace LanternKitchen.Game.Tests.AppFrame;

public class CoverWhileTimeStandsStillTests
{
    [Fact]
    public void The_back_key_while_the_cover_opens_on_an_eating_scene_leaves_the_home_dialog_answerable()
    {
        using var rig = new GameRig(startScene: SceneNames.SelectMiniGame);
        rig.Host.RunFor(3);
        rig.Read(() => { LevelTransition.Instance!.HideSceneAndLoadNext(RecipeChains.EatNoodles); return 0; });
        // The eating scene takes the back key as soon as it shows itself, while the doors are still opening.
        rig.Host.RunUntil(() => rig.Scene == RecipeChains.EatNoodles && EscapeButtonManager.EscapeButonFunctionStack.Count > 0, 10);
        Assert.True(rig.Read(() => SceneObject.Find(LevelTransition.ImageName) != null), "the doors had already opened");

        rig.Host.Back();
        rig.Host.RunFor(2);
        // The dialog has stopped game time, yet the cover is gone, so its opening can't depend on
        // the scaled clock; if it did, the image would stay over the buttons.
        Assert.Equal(0f, rig.Read(() => Time.Scale));
        Assert.Null(rig.Read(() => SceneObject.Find(LevelTransition.ImageName)));

        var dialog = rig.Read(() => SceneObject.FindComponent<EatingScene>()!.PopupAreYouSure!.FullPath);
        rig.Host.Tap(dialog + "/" + PopUpStages.BodyPath + "/ButtonNo");
        rig.Host.RunFor(1.5);
        Assert.Equal(1f, rig.Read(() => Time.Scale));
    }
}
