using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The home scene's controller: Play goes to the recipe selection, one button switches sound and music, the rate
/// button opens the rate-us pop-up until the player has answered it, and the back key ("ExitGame") ends the app.
/// </summary>
public sealed class HomeScene : Behaviour
{
    public const float PlayDelay = 0.1f;
    public const float SoundButtonRest = 0.3f;

    /// <summary>The sound button's picture while sound is on.</summary>
    public Image? SoundOn;

    /// <summary>The sound button's picture while sound is off.</summary>
    public Image? SoundOff;

    public MenuManager? menuManager;
    public SceneObject? PupUpRate;
    public SceneObject? ButtonRate;

    protected override void Awake() => Input.MultiTouchEnabled = false;

    protected override void Start() => StartRoutine(StartUp());

    IEnumerator StartUp()
    {
        if (Prefs.GetInt(GameDataKeys.AlreadyRated) == 1) ButtonRate?.SetActive(false);
        ShowSound(SoundManager.soundOn == 1);
        LevelTransition.Instance?.ShowScene();
        yield return Wait.Seconds(1f);
    }

    public void btnPlayClick()
    {
        SoundManager.Instance?.Play_ButtonClick();
        StartRoutine(nameof(WaitToLoadNext));
    }

    IEnumerator WaitToLoadNext()
    {
        yield return Wait.Seconds(PlayDelay);
        StopAllRoutines();
        LevelTransition.Instance?.HideSceneAndLoadNext(SceneNames.SelectMiniGame);
        BlockClicks.Instance?.SetBlockAll(true);
    }

    /// <summary>Flips sound and music, each on its own (they may differ after the settings panel), and saves both.</summary>
    public void btnSoundClicked()
    {
        var sound = SoundManager.Instance;
        if (SoundManager.soundOn == 1)
        {
            ShowSound(false);
            SoundManager.soundOn = 0;
            sound?.MuteAllSounds();
        }
        else
        {
            ShowSound(true);
            SoundManager.soundOn = 1;
            sound?.UnmuteAllSounds();
            sound?.Play_ButtonClick();
        }
        if (SoundManager.musicOn == 1)
        {
            sound?.Stop_Music();
            SoundManager.musicOn = 0;
        }
        else
        {
            SoundManager.musicOn = 1;
            sound?.Play_Music();
        }
        Prefs.SetInt(GameDataKeys.SoundOn, SoundManager.soundOn);
        Prefs.SetInt(GameDataKeys.MusicOn, SoundManager.musicOn);
        Prefs.Save();
        BlockClicks.Instance?.SetBlockAll(true);
        BlockClicks.Instance?.SetBlockAllDelay(SoundButtonRest, false);
    }

    public void ButtonRateUsClicked()
    {
        if (Prefs.GetInt(GameDataKeys.AlreadyRated) != 1 && PupUpRate.IsAlive()) menuManager?.ShowPopUpMenu(PupUpRate!);
        SoundManager.Instance?.Play_ButtonClick();
    }

    /// <summary>The back key on the home scene: the app ends at once.</summary>
    public void ExitGame() => App.Quit();

    void ShowSound(bool on)
    {
        if (SoundOn.IsAlive()) SoundOn!.Enabled = on;
        if (SoundOff.IsAlive()) SoundOff!.Enabled = !on;
    }
}
