using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The grown-ups' corner settings: the music and sound levels (the levels of two volume channels, under the home
/// scene's on/off switch; the slider saves them when let go) relaxed play and the help button (saved at once).
/// </summary>
public static class GrownUpsSettings
{
    /// <summary>The music's channel; every other player is a sound effect on the default channel.</summary>
    public const string MusicChannel = "music";
    public const string SoundChannel = SoundPlayer.DefaultChannel;

    public static float MusicVolume
    {
        get => Level(GameDataKeys.MusicVolume);
        set => SetLevel(GameDataKeys.MusicVolume, MusicChannel, value);
    }

    public static float SoundVolume
    {
        get => Level(GameDataKeys.SoundVolume);
        set => SetLevel(GameDataKeys.SoundVolume, SoundChannel, value);
    }

    public static bool RelaxedPlay
    {
        get => Prefs.GetInt(GameDataKeys.RelaxedPlay) == 1;
        set
        {
            Prefs.SetInt(GameDataKeys.RelaxedPlay, value ? 1 : 0);
            Prefs.Save();
        }
    }

    /// <summary>The "show me" help button in the step and eating scenes; shown unless a grown-up hides it.</summary>
    public static bool ShowHelpButton
    {
        get => Prefs.GetInt(GameDataKeys.HideHelpButton) != 1;
        set
        {
            Prefs.SetInt(GameDataKeys.HideHelpButton, value ? 0 : 1);
            Prefs.Save();
        }
    }

    /// <summary>Hands the saved levels to the audio channels (at start-up).</summary>
    public static void ApplyVolumes()
    {
        var audio = EngineRuntime.Current.GetSystem<AudioSystem>();
        audio.SetChannelVolume(MusicChannel, MusicVolume);
        audio.SetChannelVolume(SoundChannel, SoundVolume);
    }

    // A level saved by hand out of range, or not a number, is read as the nearest sound one.
    static float Level(string key)
    {
        float level = Prefs.GetFloat(key, 1f);
        return float.IsNaN(level) ? 1f : Math.Clamp(level, 0f, 1f);
    }

    static void SetLevel(string key, string channel, float value)
    {
        float level = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        Prefs.SetFloat(key, level);
        EngineRuntime.Current.GetSystem<AudioSystem>().SetChannelVolume(channel, level);
    }
}
