using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// Owns the background music and every sound effect: each is a sound player on a child object, and game code asks
/// for a player to be played, restarted or stopped. The object lives for the whole run, so music carries across
/// scenes; a later copy removes itself. Callers skip sound when <see cref="Instance"/> is null. A looping effect runs
/// until it is stopped, so every one that starts goes on the stop-on-exit list, and the list is stopped again when a
/// scene has loaded: no loop outlives the scene that started it, however that scene was left.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const float FadeOutStep = 0.1f;
    const float FadeFloor = 0.05f;

    static SoundValues V => EngineRuntime.Current.Services.Get<SoundValues>();

    /// <summary>1: music on; any other value: off.</summary>
    public static int musicOn { get => V.musicOn; set => V.musicOn = value; }

    /// <summary>1: sound effects on; any other value: off.</summary>
    public static int soundOn { get => V.soundOn; set => V.soundOn = value; }

    /// <summary>The app-wide sound manager; looked up in the loaded scenes on first use (never created), null when there is none.</summary>
    public static SoundManager? Instance
    {
        get
        {
            var v = V;
            if (!v.instance.IsAlive()) v.instance = SceneObject.FindComponent<SoundManager>();
            return v.instance;
        }
    }

    public SoundPlayer? gameplayMusic;
    public float OriginalMusicVolume;
    public readonly List<SoundPlayer> listStopSoundOnExit = new();

    public SoundPlayer? ButtonClick, ButtonClick2, PopUpShow, PopUpHide, ActionCompleted, ActionFailedSound, Decoration,
        CameraSound, MoldSelected, WaterSound, ShowFreezer, FreezerDoorOpen, FreezerDoorClose, MachineOnSound,
        InsertSweets, InsertFruit, Locked, MixerSound, MixerSound2, Coins, EatSound, TimerSound, OutOfTimeSound,
        SugarSound, CutDoughSound, KnifeCutSound, KnifeCutSound2, OnOffSound, FryingSound, FryingSound2, PlugInSound,
        ShowItemSound, OilSound, RollingPinSound, RollInSugarSound, PickMeatSound, SauceSound, BoilingSound;

    Routine? musicFade;

    static bool SoundIsOn => V.soundOn == 1;
    static bool MusicIsOn => V.musicOn == 1;

    protected override void Awake()
    {
        // A first copy not handed in yet is found by the lookup.
        _ = Instance;
        LaterCopy.KeepFirst(this, ref V.instance);
    }

    protected override void OnEnable()
    {
        if (V.instance == this) Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene) => StopActiveSoundsOnExitAndClearList();

    protected override void Start()
    {
        OriginalMusicVolume = gameplayMusic?.Volume ?? 0f;
        GrownUpsSettings.ApplyVolumes();
        if (Prefs.HasKey(GameDataKeys.SoundOn))
        {
            V.soundOn = GameDataKeys.Switch(GameDataKeys.SoundOn, GameDataKeys.SoundOnDefault);
            if (V.soundOn != 0) UnmuteAllSounds();
            else MuteAllSounds();
        }
        else SetSound(true);

        V.musicOn = GameDataKeys.Switch(GameDataKeys.MusicOn, GameDataKeys.MusicOnDefault);
        if (MusicIsOn) Play_Music();
        else Stop_Music();
        App.ScreenSleep = ScreenSleepMode.NeverSleep;
    }

    protected override void OnDestroy()
    {
        if (V.instance == this) V.instance = null;
    }

    static bool HasClip(SoundPlayer? player) => player.IsAlive() && player!.Clip != null;

    /// <summary>Plays the button click, restarting it if it is playing.</summary>
    public void Play_ButtonClick()
    {
        if (HasClip(ButtonClick) && SoundIsOn) ButtonClick!.Play();
    }

    /// <summary>Plays the player unless it is already playing.</summary>
    public void Play_Sound(SoundPlayer? player)
    {
        if (!player.IsAlive() || player!.IsPlaying) return;
        if (SoundIsOn) PlayEffect(player);
    }

    /// <summary>Plays the player from its start, stopping it first if it is playing.</summary>
    public void StopAndPlay_Sound(SoundPlayer? player)
    {
        if (!player.IsAlive()) return;
        if (player!.IsPlaying) player.Stop();
        if (SoundIsOn) PlayEffect(player);
    }

    /// <summary>Plays an effect; a looping one is also put on the stop-on-exit list.</summary>
    void PlayEffect(SoundPlayer player)
    {
        player.Play();
        if (player.Loop && player != gameplayMusic && !listStopSoundOnExit.Contains(player)) listStopSoundOnExit.Add(player);
    }

    public void Stop_Sound(SoundPlayer? player)
    {
        if (player.IsAlive() && player!.IsPlaying) player.Stop();
    }

    /// <summary>Starts the music at its original volume; a fade-out under way is called off, so the music plays on.</summary>
    public void Play_Music()
    {
        if (!HasClip(gameplayMusic) || !MusicIsOn) return;
        if (musicFade is { IsRunning: true })
        {
            StopRoutine(musicFade);
            gameplayMusic!.Volume = OriginalMusicVolume;
        }
        musicFade = null;
        if (gameplayMusic!.IsPlaying) return;
        gameplayMusic.Volume = OriginalMusicVolume;
        gameplayMusic.Play();
    }

    /// <summary>Fades the music out over a few frames, then stops it and restores its volume.</summary>
    public void Stop_Music()
    {
        if (!HasClip(gameplayMusic) || !MusicIsOn) return;
        StopRoutine(musicFade);
        musicFade = StartRoutine(FadeOut(gameplayMusic!, FadeOutStep));
    }

    IEnumerator FadeOut(SoundPlayer player, float step)
    {
        float remembered = player == gameplayMusic ? OriginalMusicVolume : player.Volume;
        while (player.Volume > FadeFloor)
        {
            player.Volume = MoveTowards(player.Volume, 0f, step);
            yield return null;
        }
        player.Stop();
        player.Volume = remembered;
    }

    static float MoveTowards(float from, float to, float maxDelta) =>
        Math.Abs(to - from) <= maxDelta ? to : from + Math.Sign(to - from) * maxDelta;

    public void MuteAllSounds() => SetMuteOfChildren(true);

    public void UnmuteAllSounds() => SetMuteOfChildren(false);

    void SetMuteOfChildren(bool mute)
    {
        foreach (var child in Object.Children)
            if (child.GetComponent<SoundPlayer>() is { } player) player.Mute = mute;
    }

    /// <summary>Plays the pop-up hide sound after a delay in seconds.</summary>
    public void Play_PopUpHide(float time)
    {
        if (HasClip(PopUpHide) && SoundIsOn) StartRoutine(PlayClip(PopUpHide!, time));
    }

    // Kept for callers outside the game's own flow.
    /// <summary>Plays the pop-up show sound after a delay in seconds.</summary>
    public void Play_PopUpShow(float time)
    {
        if (HasClip(PopUpShow) && SoundIsOn) StartRoutine(PlayClip(PopUpShow!, time));
    }

    IEnumerator PlayClip(SoundPlayer player, float time)
    {
        yield return Wait.Seconds(time);
        if (player.IsAlive() && SoundIsOn) player.Play();
    }

    /// <summary>Stops every player that scenes registered for stopping on exit, then empties the list.</summary>
    public void StopActiveSoundsOnExitAndClearList()
    {
        foreach (var player in listStopSoundOnExit) Stop_Sound(player);
        listStopSoundOnExit.Clear();
    }

    /// <summary>Plays the player after a delay, unless it is playing by then; sound must be on at both ends of the wait.</summary>
    public void Play_Sound(SoundPlayer? player, float time)
    {
        if (player.IsAlive() && SoundIsOn) StartRoutine(Play_SoundDly(player!, time));
    }

    IEnumerator Play_SoundDly(SoundPlayer player, float time)
    {
        yield return Wait.Seconds(time);
        if (player.IsAlive() && !player.IsPlaying && SoundIsOn) PlayEffect(player);
    }

    /// <summary>Restarts the player after a delay; sound must be on at both ends of the wait.</summary>
    public void StopAndPlay_Sound(SoundPlayer? player, float time)
    {
        if (player.IsAlive() && SoundIsOn) StartRoutine(StopAndPlay_SoundDly(player!, time));
    }

    IEnumerator StopAndPlay_SoundDly(SoundPlayer player, float time)
    {
        yield return Wait.Seconds(time);
        if (!player.IsAlive()) yield break;
        if (player.IsPlaying) player.Stop();
        if (SoundIsOn) PlayEffect(player);
    }

    // Kept for callers outside the game's own flow.
    /// <summary>Eases the player's volume towards a value (0..1) over a time in seconds, step by physics step.</summary>
    public void ChangeSoundVolume(SoundPlayer? player, float time, float value)
    {
        if (!player.IsAlive()) return;
        bool isMusic = gameplayMusic != null && player!.Name == gameplayMusic.Name;
        if (isMusic ? MusicIsOn : SoundIsOn) StartRoutine(_ChangeVolume(player!, time, Math.Clamp(value, 0f, 1f)));
    }

    IEnumerator _ChangeVolume(SoundPlayer player, float time, float value)
    {
        float progress = 0f;
        while (progress < 1f)
        {
            yield return Wait.PhysicsStep;
            if (!player.IsAlive()) yield break;
            progress = time > 0f ? progress + Time.FixedStep / time : 1f;
            player.Volume = Lerp(player.Volume, value, Math.Min(progress, 1f));
        }
    }

    static float Lerp(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Switches sound effects on or off: saves "SoundOn", mutes or unmutes every player, and reads the switch back.</summary>
    public void SetSound(bool on)
    {
        Prefs.SetInt(GameDataKeys.SoundOn, on ? 1 : 0);
        Prefs.Save();
        if (on) UnmuteAllSounds();
        else MuteAllSounds();
        V.soundOn = GameDataKeys.Switch(GameDataKeys.SoundOn, GameDataKeys.SoundOnDefault);
    }
}
