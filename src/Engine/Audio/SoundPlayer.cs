namespace LanternKitchen.Engine;

/// <summary>
/// A sound source on a scene object: plays its clip once or round and round, at a volume, possibly muted.
/// Timing follows the audio clock (real time, unscaled): a one-shot ends when its length has played, a loop runs on,
/// and a muted player keeps running silently, audible again at once when unmuted. Deactivating or disabling the
/// player stops it.
/// </summary>
public sealed class SoundPlayer : Behaviour
{
    /// <summary>Frame times are sums of fractions; a sound due to end within this many seconds has ended.</summary>
    const double Tolerance = 1e-9;

    /// <summary>The channel a player belongs to unless it is given another.</summary>
    public const string DefaultChannel = "default";

    SoundClip? clip;
    string channel = DefaultChannel;
    float volume = 1f;
    bool loop;
    bool mute;

    [NotCopied] AudioSystem? audio;
    [NotCopied] bool playing;
    [NotCopied] double startedAt;
    [NotCopied] double endsAt;
    [NotCopied] object? voice;
    [NotCopied] bool voiceLoops;
    [NotCopied] double voiceStartedAt;

    /// <summary>The clip to play; changing it stops the player.</summary>
    public SoundClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
        }
    }

    /// <summary>0..1; reaches a playing sound at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            PushVolume();
        }
    }

    /// <summary>The volume channel whose level scales this player's volume (see <see cref="AudioSystem.SetChannelVolume"/>).</summary>
    public string Channel
    {
        get => channel;
        set
        {
            channel = value ?? DefaultChannel;
            PushVolume();
        }
    }

    /// <summary>Whether the clip repeats. Switched off while playing, the sound ends with its current round.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            if (!IsPlaying) return;
            double length = LengthOf(clip!);
            endsAt = value ? double.PositiveInfinity : startedAt + (Math.Floor((Audio.Now - startedAt + Tolerance) / length) + 1) * length;
        }
    }

    /// <summary>Silences the player without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            PushVolume();
        }
    }

    /// <summary>True from Play until Stop or, for a one-shot, until its length has played (muted or not).</summary>
    public bool IsPlaying => playing && Audio.Now + Tolerance < endsAt;

    /// <summary>Seconds into the clip; 0 when not playing.</summary>
    public float Position
    {
        get
        {
            if (!IsPlaying) return 0f;
            double elapsed = Audio.Now - startedAt;
            double length = LengthOf(clip!);
            double round = elapsed % length;
            return (float)(length - round < Tolerance ? 0 : round);
        }
    }

    AudioSystem Audio => audio ??= Runtime.GetSystem<AudioSystem>();

    float AudibleVolume => mute ? 0f : volume * Audio.ChannelVolume(channel);

    /// <summary>Plays the clip from its start (restarting it if it is playing); nothing happens without a clip.</summary>
    public void Play()
    {
        if (clip == null || clip.Samples.Length == 0) return;
        if (!Enabled || !Object.ActiveInHierarchy)
        {
            Log.Debug($"Sound player \"{Object.FullPath}\" is inactive or disabled and cannot play");
            return;
        }
        CutVoice();
        playing = true;
        startedAt = Audio.Now;
        endsAt = loop ? double.PositiveInfinity : startedAt + LengthOf(clip);
        StartVoice(startedAt);
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        CutVoice();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    /// <summary>Once a frame: ends a one-shot whose time is up; restarts the device's voice of a one-shot turned into a loop.</summary>
    internal void Tick(double now)
    {
        if (!playing) return;
        // A one-shot whose time is up has rung out: its voice stops at once.
        if (now + Tolerance >= endsAt)
        {
            playing = false;
            ReleaseVoice();
            return;
        }
        if (voice != null && !voiceLoops && loop && now - voiceStartedAt + Tolerance >= LengthOf(clip!))
        {
            ReleaseVoice();
            StartVoice(now);
        }
    }

    static double LengthOf(SoundClip sound) => (double)sound.Samples.Length / sound.SampleRate;

    void StartVoice(double now)
    {
        voice = Audio.StartVoice(clip!, AudibleVolume, loop);
        voiceLoops = loop;
        voiceStartedAt = now;
    }

    // A sound cut short fades out instead of clicking; the player is free to play again at once.
    void CutVoice()
    {
        if (voice == null) return;
        Audio.FadeOutVoice(voice, AudibleVolume);
        voice = null;
    }

    void ReleaseVoice()
    {
        if (voice == null) return;
        Audio.StopVoice(voice);
        voice = null;
    }

    internal void PushVolume()
    {
        if (voice != null) Audio.SetVolume(voice, AudibleVolume);
    }
}
