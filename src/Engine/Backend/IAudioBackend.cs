namespace LanternKitchen.Engine;

/// <summary>Plays clips for sound players; a backend without a device keeps no state and makes no sound.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Starts a clip; the returned voice is passed back to change or stop it.</summary>
    object? Start(SoundClip clip, float volume, bool loop);
    void SetVolume(object voice, float volume);
    void Stop(object voice);
    /// <summary>Called once a frame to keep streams fed.</summary>
    void Update();
}
