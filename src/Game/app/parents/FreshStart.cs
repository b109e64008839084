using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// "Start again": every saved value goes back to its default (what is unlocked, the daily-reward streak, the start
/// count) except the grown-ups' settings and the rate-us answer, and the unlock state in memory is read again.
/// What remains is a valid saved state: each key absent reads as its default.
/// </summary>
public static class FreshStart
{
    public const string DoneLine = "Start again: progress cleared";

    static readonly HashSet<string> Kept = new(StringComparer.Ordinal)
    {
        GameDataKeys.SoundOn, GameDataKeys.MusicOn, GameDataKeys.MusicVolume, GameDataKeys.SoundVolume,
        GameDataKeys.RelaxedPlay, GameDataKeys.HideHelpButton, GameDataKeys.AlreadyRated, GameDataKeys.RemoveAds,
    };

    public static void Clear()
    {
        foreach (var key in Prefs.Keys.Where(k => !Kept.Contains(k)).ToList()) Prefs.DeleteKey(key);
        Prefs.Save();
        GameData.Init();
        Log.Debug(DoneLine);
    }
}
