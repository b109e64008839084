/*
 * Loads the saved sound and music switches into the values shared with SoundManager, then flips
 * one on each button press, along with its playback, its mark and the preferences. When no
 * SoundManager is found, only the playback part is skipped.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// A settings panel with a sound button and a music button; the images of the scene objects "SoundOnOff" and
/// "MusicOnOff" are the "off" marks over them. Both switches are saved at every change.
/// </summary>
public sealed class SoundSettings : Behaviour
{
    public const string SoundMarkName = "SoundOnOff";
    public const string MusicMarkName = "MusicOnOff";

    protected override void Start()
    {
        SoundManager.musicOn = GameDataKeys.Switch(GameDataKeys.MusicOn, GameDataKeys.MusicOnDefault);
        SoundManager.soundOn = GameDataKeys.Switch(GameDataKeys.SoundOn, GameDataKeys.SoundOnDefault);
        ShowMark(SoundMarkName, SoundManager.soundOn != 1);
        ShowMark(MusicMarkName, SoundManager.musicOn != 1);
    }

    public void SoundOnOff()
    {
        var sound = SoundManager.Instance;
        if (SoundManager.soundOn == 1)
        {
            SoundManager.soundOn = 0;
            sound?.MuteAllSounds();
            ShowMark(SoundMarkName, true);
        }
        else
        {
            // Play_ButtonClick is silent unless soundOn is 1, so the switch is set before the
            // click.
            SoundManager.soundOn = 1;
            sound?.UnmuteAllSounds();
            sound?.Play_ButtonClick();
            ShowMark(SoundMarkName, false);
        }
        SaveSwitches();
    }

    public void MusicOnOff()
    {
        var sound = SoundManager.Instance;
        sound?.Play_ButtonClick();
        if (SoundManager.musicOn == 1)
        {
            // Stop_Music returns early unless musicOn is still 1, so the fade has to start before
            // the switch drops to 0.
            sound?.Stop_Music();
            SoundManager.musicOn = 0;
            ShowMark(MusicMarkName, true);
        }
        else
        {
            // Play_Music checks the switch too, so here it is set first.
            SoundManager.musicOn = 1;
            sound?.Play_Music();
            ShowMark(MusicMarkName, false);
        }
        SaveSwitches();
    }

    /// <summary>
    /// Writes both keys whichever switch changed, so a music press also creates the SoundOn key
    /// that SoundManager.Start looks for.
    /// </summary>
    static void SaveSwitches()
    {
        Prefs.SetInt(GameDataKeys.SoundOn, SoundManager.soundOn);
        Prefs.SetInt(GameDataKeys.MusicOn, SoundManager.musicOn);
        Prefs.Save();
    }

    /// <summary>
    /// Does nothing when the named object or its Image is missing.
    /// </summary>
    static void ShowMark(string name, bool shown)
    {
        if (SceneObject.Find(name)?.GetComponent<Image>() is { } mark) mark.Enabled = shown;
    }
}
