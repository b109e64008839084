/*
 * Plays clips by wrapping each started sound in a Voice, which hides whether it is a one-shot
 * alias or a fed stream. Start hands the voice out as an opaque object, and SetVolume and Stop
 * take it back. Update has to run regularly, since it both refills loops and releases voices that
 * have ended. Dispose ends the voices, then the shared sounds, then the device.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace LanternKitchen.Engine.Raylib;

/// <summary>Sound through Raylib's mixer: one-shot clips as sound aliases, loops as streams fed sample-exact; without a device every voice is silent.</summary>
public sealed class RaylibAudio : IAudioBackend
{
    /// <summary>Frames per stream buffer half: large enough to ride out a slow frame, small enough to start promptly.</summary>
    const int StreamFrames = 8192;

    /// <summary>
    /// Holds started voices that are not yet released; Stop, Update and Dispose each release a
    /// voice as they drop it.
    /// </summary>
    readonly List<Voice> voices = [];
    /// <summary>
    /// Sounds the aliases are made from, kept until Dispose so that a clip can be played again
    /// without loading it anew.
    /// </summary>
    readonly List<Sound> loadedSounds = [];
    bool disposed;

    public RaylibAudio()
    {
        try
        {
            AlsaQuiet.Apply();
            // Messages below Error are hushed only while the device opens; the finally block sets
            // the level to Warning.
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            RL.InitAudioDevice();
            Available = RL.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Available = false;
        }
        finally { RL.SetTraceLogLevel(TraceLogLevel.Warning); }
        if (!Available) Log.Debug("No audio device; sound players stay silent");
    }

    /// <summary>Whether a device was opened; false means every voice is silent.</summary>
    public bool Available { get; }

    /// <summary>Voices still sounding (silent ones excluded).</summary>
    public int ActiveVoices => voices.Count;

    public object? Start(SoundClip clip, float volume, bool loop)
    {
        // An empty clip must stop here: a loop over it would index past its samples in Feed.
        if (!Available || disposed || clip.Samples.Length == 0) return Voice.Silent;
        Voice voice = loop ? new LoopVoice(clip, StreamFrames) : new OneShotVoice(BaseSound(clip));
        voice.SetVolume(volume);
        voice.Play();
        voices.Add(voice);
        return voice;
    }

    public void SetVolume(object voice, float volume)
    {
        // A finished voice has already unloaded its native sound, so a caller's old reference is
        // ignored.
        if (voice is Voice v && !v.Finished) v.SetVolume(volume);
    }

    public void Stop(object voice)
    {
        if (voice is not Voice v || v.Finished) return;
        v.Release();
        voices.Remove(v);
    }

    public void Update()
    {
        // Runs backwards so that RemoveAt does not make the loop skip a voice.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            // Loops are refilled here: at 44,100 samples a second, a half of 8192 frames lasts
            // about 0.19 seconds.
            v.Feed();
            if (!v.IsPlaying)
            {
                v.Release();
                voices.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Aliases share the samples of the loaded sounds, so they must go before those sounds are
        // unloaded.
        foreach (var v in voices) v.Release();
        voices.Clear();
        foreach (var s in loadedSounds) RL.UnloadSound(s);
        loadedSounds.Clear();
        if (Available) RL.CloseAudioDevice();
    }

    // One decoded copy per clip; every play of it is an alias sharing those samples.
    unsafe Sound BaseSound(SoundClip clip)
    {
        // A handle made by another backend instance is not reused, as its sound belongs to that
        // instance's lifetime.
        if (clip.BackendHandle is ClipSound cs && cs.Owner == this) return cs.Sound;
        Sound sound;
        fixed (short* p = clip.Samples)
        {
            // Raylib copies the samples while loading, so the array needs pinning only for this
            // call.
            var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            sound = RL.LoadSoundFromWave(wave);
        }
        loadedSounds.Add(sound);
        clip.BackendHandle = new ClipSound(this, sound);
        return sound;
    }

    sealed record ClipSound(RaylibAudio Owner, Sound Sound);

    abstract class Voice
    {
        /// <summary>
        /// A plain object rather than a Voice, so the type tests in SetVolume and Stop pass over
        /// it.
        /// </summary>
        public static readonly object Silent = new();
        public bool Finished { get; private set; }
        public abstract bool IsPlaying { get; }
        public abstract void Play();
        public abstract void SetVolume(float volume);
        public virtual void Feed() { }
        protected abstract void Unload();

        public void Release()
        {
            if (Finished) return;
            // Set before unloading, so a second Release does nothing and the native handles are
            // freed once.
            Finished = true;
            Unload();
        }
    }

    sealed class OneShotVoice(Sound source) : Voice
    {
        /// <summary>
        /// Each alias has its own playback position and volume, so plays of one clip can overlap.
        /// </summary>
        readonly Sound alias = RL.LoadSoundAlias(source);
        public override bool IsPlaying => RL.IsSoundPlaying(alias);
        public override void Play() => RL.PlaySound(alias);
        public override void SetVolume(float volume) => RL.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        protected override void Unload()
        {
            RL.StopSound(alias);
            RL.UnloadSoundAlias(alias);
        }
    }

    /// <summary>Streams a clip round and round, writing across the wrap so the loop has no gap.</summary>
    sealed class LoopVoice : Voice
    {
        readonly SoundClip clip;
        readonly AudioStream stream;
        readonly short[] chunk;
        /// <summary>
        /// Next sample to write, carried from one chunk to the next; it stays below the clip's
        /// length.
        /// </summary>
        int position;

        public LoopVoice(SoundClip clip, int frames)
        {
            this.clip = clip;
            chunk = new short[frames];
            // The default size applies to streams loaded after it, so it is set just for this one;
            // 0 gives the choice back to Raylib.
            RL.SetAudioStreamBufferSizeDefault(frames);
            stream = RL.LoadAudioStream((uint)clip.SampleRate, 16, 1);
            RL.SetAudioStreamBufferSizeDefault(0);
        }

        public override bool IsPlaying => RL.IsAudioStreamPlaying(stream);

        public override void Play()
        {
            // Both halves are filled before the first sample sounds.
            Feed();
            Feed();
            RL.PlayAudioStream(stream);
        }

        public override void SetVolume(float volume) => RL.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));

        public override unsafe void Feed()
        {
            var samples = clip.Samples;
            // Refills each half that has been played, and ends once none is waiting.
            while (RL.IsAudioStreamProcessed(stream))
            {
                for (int i = 0; i < chunk.Length; i++)
                {
                    chunk[i] = samples[position];
                    // From position 0, a 3000-sample clip fills a chunk of 8192 with two full
                    // rounds and 2192 samples of a third, so the next chunk starts at 2192.
                    if (++position == samples.Length) position = 0;
                }
                fixed (short* p = chunk) RL.UpdateAudioStream(stream, p, chunk.Length);
            }
        }

        protected override void Unload()
        {
            RL.StopAudioStream(stream);
            RL.UnloadAudioStream(stream);
        }
    }
}
