/*
 * Looks up the sound manager afresh on each call, so callers keep no reference that could outlast
 * a scene.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>Sound manager calls that are skipped when the scene has no sound manager.</summary>
public static class SoundCalls
{
    public static void Play(Func<SoundManager, SoundPlayer?> player)
    {
        // The function runs only once a manager is found, so its argument is non-null; a null
        // player it returns is still passed on.
        if (SoundManager.Instance is { } sounds) sounds.Play_Sound(player(sounds));
    }

    public static void StopAndPlay(Func<SoundManager, SoundPlayer?> player)
    {
        if (SoundManager.Instance is { } sounds) sounds.StopAndPlay_Sound(player(sounds));
    }

    public static void Stop(Func<SoundManager, SoundPlayer?> player)
    {
        if (SoundManager.Instance is { } sounds) sounds.Stop_Sound(player(sounds));
    }

    public static void ButtonClick() => SoundManager.Instance?.Play_ButtonClick();
}
