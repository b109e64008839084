/*
 * Checks the recipe selection: its opening animation, the way home, and what picking a dish does
 * when its first scene exists or is missing from the catalog. Selection starts a run directly in
 * this scene and returns when the menu accepts clicks; a test may pass its own catalog to add or
 * leave out scenes. Picks come through Autoplay or as the message that names a button, and the
 * tests read the result from GameData, the menu's animator state, the log and the active scene.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Startup;

public class SelectMiniGameTests
{
    static StartupRig Selection(TempFolder data, SceneCatalog? catalog = null)
    {
        var run = new StartupRig(data.Path, StartupRig.Monday, start: SceneNames.SelectMiniGame, catalog: catalog);
        // The blocker is up after the first frame. Without this step the wait below could end
        // before the menu has begun to open.
        run.Host.Step();
        run.Host.RunUntil(() => !StartupRig.Blocked, 5);
        return run;
    }

    [Fact]
    public void The_menu_rises_with_the_clicks_blocked_and_the_back_key_does_nothing_here()
    {
        using var data = new TempFolder();
        using var run = new StartupRig(data.Path, StartupRig.Monday, start: SceneNames.SelectMiniGame);
        run.Host.Step();
        var menu = Camera.Main!.GetComponent<SelectMiniGameScene>()!.animScroll!;
        Assert.Equal(SelectMiniGameScene.OpenScrollState, menu.CurrentStateName);
        Assert.True(StartupRig.Blocked);
        // The two waits bracket the opening: still blocked after 2.0 seconds, free by 2.2.
        run.Host.RunFor(2.0);
        Assert.True(StartupRig.Blocked);
        run.Host.RunFor(0.2);
        Assert.False(StartupRig.Blocked);

        // On the home scene this stack holds ExitGame; here it is empty, so the back key finds
        // nothing to call.
        Assert.Empty(EscapeButtonManager.EscapeButonFunctionStack);
        run.Host.Back();
        run.Host.RunFor(1);
        Assert.Equal(SceneNames.SelectMiniGame, run.Scene);
    }

    [Fact]
    public void Home_goes_back_without_a_dialog_and_counts_towards_the_home_interstitial()
    {
        using var data = new TempFolder();
        using var run = Selection(data);
        run.Tap("Canvas/" + SelectMiniGameStage.ButtonHomeName);
        run.ArriveAt(SceneNames.HomeScene);
        Assert.Equal(1, GlobalVariables.homeFireCounter);
    }

    [Fact]
    public void Picking_a_dish_clears_the_last_recipe_and_starts_the_first_scene_of_its_chain()
    {
        using var data = new TempFolder();
        var catalog = GameCatalog.Create();
        string noodles = SelectMiniGameScene.FirstScenes[0];
        // ArriveAt waits until the cover is gone, and the arriving scene has to open it. A catalog
        // without the dish's scene therefore gets one that does just that.
        if (!catalog.Contains(noodles)) catalog.Add(noodles, b => StartupStage.MainCamera<ShowsItself>(b));
        using var run = Selection(data, catalog);
        // These leftovers differ from the values expected after the pick, so the checks cannot
        // pass by default: 3 must become -1, 1 must become 0, and false must become true.
        GameData.selectedColor = 3;
        GameData.dimSumFlavors[2] = 1;
        ScrollMenuDragItem.bEnableDrag = false;

        Autoplay.Run(run.Host, SceneNames.SelectMiniGame);
        // The dish at index 0 of FirstScenes is stored as miniGame 1.
        Assert.Equal((-1, 0, 1), (GameData.selectedColor, GameData.dimSumFlavors[2], GameData.miniGame));
        Assert.True(ScrollMenuDragItem.bEnableDrag);
        Assert.Equal(SelectMiniGameScene.CloseScrollState, Camera.Main!.GetComponent<SelectMiniGameScene>()!.animScroll!.CurrentStateName);
        Assert.Contains("Load Next", run.Log);
        run.ArriveAt(noodles);
    }

    [Fact]
    public void A_dish_whose_scenes_the_game_lacks_leaves_the_menu_open()
    {
        using var data = new TempFolder();
        // A build without the dumplings' scenes.
        string missing = SelectMiniGameScene.FirstScenes[1];
        var catalog = new SceneCatalog();
        foreach (var entry in GameCatalog.Create().Entries.Where(e => e.Name != missing)) catalog.Add(entry.Name, entry.Build);
        using var run = Selection(data, catalog);
        // Button 1 names a dish whose first scene was left out above; button 7 must be refused in
        // the same way, with a log line and no exception.
        Camera.Main!.Object.SendMessage(ScrollMenu.ButtonClickedMessage, 1);
        Camera.Main!.Object.SendMessage(ScrollMenu.ButtonClickedMessage, 7);
        // Long enough for a wrongly started change to show, either as another scene or as a
        // closing menu.
        run.Host.RunFor(2);
        Assert.Equal(SceneNames.SelectMiniGame, run.Scene);
        Assert.Equal(SelectMiniGameScene.OpenScrollState, Camera.Main!.GetComponent<SelectMiniGameScene>()!.animScroll!.CurrentStateName);
        Assert.Contains("SelectMiniGame: no dish to start for button 1", run.Log);
        Assert.Contains("SelectMiniGame: no dish to start for button 7", run.Log);
    }

    /// <summary>A stand-in for a dish's first scene: it opens the cover when it is ready.</summary>
    public sealed class ShowsItself : Behaviour
    {
        /// <summary>
        /// Does nothing when no LevelTransition exists, so the scene can also start without a
        /// cover.
        /// </summary>
        protected override void Start() => LevelTransition.Instance?.ShowScene();
    }
}
