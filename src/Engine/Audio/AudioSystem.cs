namespace LanternKitchen.Engine;

/// <summary>
/// Keeps the sound players of a runtime on the audio clock and hands them to the audio backend, if one is set.
/// Audio runs on real (unscaled) time, as a sound card does: a sound keeps playing while the time scale is 0.
/// Without a backend every player keeps the same timing and state, silently.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    /// <summary>Seconds a voice cut short takes to fall silent: a wave cut mid-swing clicks.</summary>
    public const double FadeOutSeconds = 0.05;

    sealed record Fade(object Voice, float From, double Since);

    EngineRuntime? runtime;
    readonly List<Fade> fading = [];
    readonly HashSet<string> reportedFailures = new();
    readonly Dictionary<string, float> channelVolumes = new(StringComparer.Ordinal);

    /// <summary>The device players sound through; set it before sounds play (players already playing stay silent).</summary>
    public IAudioBackend? Backend { get; set; }

    /// <summary>Seconds on the audio clock: the runtime's real time.</summary>
    internal double Now => runtime?.Clock.RealTimeExact ?? 0;

    /// <summary>The level (0..1) of a volume channel; 1 until set.</summary>
    public float ChannelVolume(string channel) => channelVolumes.TryGetValue(channel, out var v) ? v : 1f;

    /// <summary>Sets a channel's level (0..1); it reaches the channel's playing sounds at once.</summary>
    public void SetChannelVolume(string channel, float volume)
    {
        channelVolumes[channel] = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        if (runtime == null) return;
        foreach (var player in runtime.Registry.Of<SoundPlayer>().Snapshot())
            if (player.Channel == channel) player.PushVolume();
    }

    void IEngineSystem.Attach(EngineRuntime attached) => runtime = attached;

    void IEngineSystem.BeginFrame()
    {
        double now = Now;
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            var fade = fading[i];
            double left = 1 - (now - fade.Since) / FadeOutSeconds;
            if (left > 0) SetVolume(fade.Voice, (float)(fade.From * left));
            else
            {
                StopVoice(fade.Voice);
                fading.RemoveAt(i);
            }
        }
        foreach (var player in runtime!.Registry.Of<SoundPlayer>().Snapshot()) player.Tick(now);
        if (Backend is { } backend) Guard("update", () => backend.Update());
    }

    internal object? StartVoice(SoundClip clip, float volume, bool loop)
    {
        object? voice = null;
        if (Backend is { } backend) Guard($"start \"{clip.Name}\"", () => voice = backend.Start(clip, volume, loop));
        return voice;
    }

    internal void SetVolume(object? voice, float volume)
    {
        if (voice != null && Backend is { } backend) Guard("set a volume", () => backend.SetVolume(voice, volume));
    }

    /// <summary>Lowers a voice cut short to silence over <see cref="FadeOutSeconds"/>, then stops it.</summary>
    internal void FadeOutVoice(object? voice, float from)
    {
        if (voice == null || Backend == null) return;
        if (from > 0) fading.Add(new Fade(voice, from, Now));
        else StopVoice(voice);
    }

    internal void StopVoice(object? voice)
    {
        if (voice != null && Backend is { } backend) Guard("stop a voice", () => backend.Stop(voice));
    }

    /// <summary>A failing device never stops the game: the sound stays silent and each kind of failure is logged once.</summary>
    void Guard(string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            if (reportedFailures.Add(what)) Log.Debug($"Audio backend could not {what}: {e.Message}");
        }
    }
}
