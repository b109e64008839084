namespace LanternKitchen.Game;

/// <summary>Every preference key of the game, with its type and the value used when it is absent.</summary>
public static class GameDataKeys
{
    /// <summary>Integer, 1 when absent (written as 1 on the first start): 1 sound effects on, 0 off.</summary>
    public const string SoundOn = "SoundOn";

    /// <summary>Integer, 1 when absent: 1 music on, 0 off.</summary>
    public const string MusicOn = "MusicOn";

    /// <summary>Integer, 0 when absent: app starts counted since the last rate-us pop-up.</summary>
    public const string AppStartedNumber = "appStartedNumber";

    /// <summary>Integer, 0 when absent: 1 once the player rated the game or declined the rate-us pop-up.</summary>
    public const string AlreadyRated = "alreadyRated";

    /// <summary>Text, empty when absent: exactly "true" switches banner, interstitial and app-open ads off.</summary>
    public const string RemoveAds = "RemoveAds";

    /// <summary>The only value of <see cref="RemoveAds"/> that switches ads off.</summary>
    public const string RemoveAdsOn = "true";

    /// <summary>Text, empty when absent: the unlock state of the two mixers, each value followed by ";" (e.g. "0;1;").</summary>
    public const string Data1 = "Data1";

    /// <summary>Integer, written as 0 when absent: the current day of the daily-reward series, 1 to 6.</summary>
    public const string LevelReward = "LevelReward";

    /// <summary>Text, written with the current date and time when absent: the last exit, pause or reward collection.</summary>
    public const string VremeIzlaska = "VremeIzlaska";

    /// <summary>Float 0..1, 1 when absent: the music's level, set in the grown-ups' corner.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>Float 0..1, 1 when absent: the sound effects' level, set in the grown-ups' corner.</summary>
    public const string SoundVolume = "SoundVolume";

    /// <summary>Integer, 0 when absent: 1 lets the eating countdown never run out, its clock hidden.</summary>
    public const string RelaxedPlay = "RelaxedPlay";
    public const string HideHelpButton = "HideHelpButton";

    /// <summary>An on/off switch (0 or 1); any other stored value is its default.</summary>
    public static int Switch(string key, int defaultValue) => Engine.Prefs.GetInt(key, defaultValue, 0, 1);

    /// <summary>A count of app starts, never below 0; the next one stops at the largest integer instead of wrapping.</summary>
    public static int Count(string key) => Engine.Prefs.GetInt(key, 0, 0, int.MaxValue);

    public const int SoundOnDefault = 1;
    public const int MusicOnDefault = 1;
}
