using System.Collections;
using System.Globalization;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The recipe selection "SelectMiniGame": the five dishes in a scroll menu; picking one clears the last recipe's
/// choices and starts the dish's first scene. The back key does nothing here; Home returns without a dialog.
/// </summary>
public sealed class SelectMiniGameScene : Behaviour
{
    public const string OpenScrollState = "openScroll";
    public const string CloseScrollState = "closeScroll";

    /// <summary>The first scene of each dish, by button index: noodles, sweet dumplings, fortune cookies, dim sum, spring rolls.</summary>
    public static readonly IReadOnlyList<string> FirstScenes =
        ["NoodlesMakingMachine", "SweetDumplingsDough", "FortuneCookieMixIngredients", "DimSumMakingMachine", "SpringRollsMixIngredients"];

    /// <summary>The dish menu's animator.</summary>
    public Animator? animScroll;

    protected override void Awake() => Input.MultiTouchEnabled = false;

    protected override void Start() => StartRoutine(StartUp());

    IEnumerator StartUp()
    {
        BlockClicks.Instance?.SetBlockAll(true);
        LevelTransition.Instance?.ShowScene();
        animScroll?.Play(OpenScrollState);
        yield return Wait.Seconds(0.3f);
        if (SoundManager.Instance is { } freezer) freezer.StopAndPlay_Sound(freezer.ShowFreezer);
        yield return Wait.Seconds(1.8f);
        if (SoundManager.Instance is { } popUp) popUp.StopAndPlay_Sound(popUp.PopUpShow);
        BlockClicks.Instance?.SetBlockAll(false);
    }

    /// <summary>A dish button of the scroll menu (index from 0).</summary>
    public void ScrollMenuButtonClicked(int btnNo)
    {
        // A dish whose scenes the game lacks would close the menu and leave the player on an empty screen.
        if (btnNo < 0 || btnNo >= FirstScenes.Count || !Scenes.Catalog.Contains(FirstScenes[btnNo]))
        {
            Log.Debug($"SelectMiniGame: no dish to start for button {btnNo.ToString(CultureInfo.InvariantCulture)}");
            return;
        }
        ScrollMenuDragItem.bEnableDrag = true;
        GameData.ResetAllImages();
        SoundManager.Instance?.Play_ButtonClick();
        GameData.miniGame = btnNo + 1;
        animScroll?.Play(CloseScrollState);
        Log.Debug(btnNo.ToString(CultureInfo.InvariantCulture));
        StartRoutine(LoadNextScene(btnNo));
    }

    IEnumerator LoadNextScene(int btnNo)
    {
        Log.Debug("Load Next");
        yield return null;
        LevelTransition.Instance?.HideSceneAndLoadNext(FirstScenes[btnNo]);
    }

    public void ButtonHomeClicked()
    {
        BlockClicks.Instance?.SetBlockAll(true);
        SoundManager.Instance?.Play_ButtonClick();
        LevelTransition.Instance?.HideSceneAndLoadNext(SceneNames.HomeScene);
        GlobalVariables.ShowHomeNextInterstitial(GlobalVariables.HomeID);
    }
}
