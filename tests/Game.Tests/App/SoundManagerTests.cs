/*
 * Runs a real SoundManager inside a GameHost and checks when its players sound, fade, mute and
 * stop. Host builds a one-scene catalogue, loads the scene and takes one step, so each test begins
 * with a manager that has already started. Time moves only when a test calls Step or RunFor, which
 * makes delays and fades repeatable. The switches soundOn and musicOn are static fields beside the
 * saved Prefs, and the tests set them directly to change a switch without going through SetSound.
 * The last test builds its own host, because it needs two scenes.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.AppFrame;

public class SoundManagerTests
{
    const string Scene = "Sounds";

    static GameHost Host(Action? beforeStart = null, string? dataFolder = null)
    {
        // The host is built before beforeStart runs and the scene is loaded after it, so Prefs
        // written in beforeStart are already in place when the manager first reads them.
        var host = new GameHost(new GameHostOptions { Catalog = new SceneCatalog().Add(Scene, b => SoundManagerStage.Build(b)), DataFolder = dataFolder });
        beforeStart?.Invoke();
        host.Runtime.LoadSceneNow(Scene);
        host.Step();
        return host;
    }

    /// <summary>
    /// Looked up anew on each use and throws when no scene has made a manager, so a failed start
    /// shows as a clear message rather than a null reference.
    /// </summary>
    static SoundManager Manager => SoundManager.Instance ?? throw new InvalidOperationException("no sound manager");

    [Fact]
    public void Every_player_is_a_child_named_as_its_field_with_the_banks_clip()
    {
        using var host = Host();
        var children = Manager.Object.Children;
        // The music, the 37 effects that every kitchen has and the pots' boil.
        Assert.Equal(39, children.Count);
        Assert.Same(Manager.gameplayMusic, children[0].GetComponent<SoundPlayer>());
        Assert.True(Manager.gameplayMusic!.Loop);
        foreach (var child in children.Skip(1))
        {
            // The child's name is used to find a public field by reflection. A child named unlike
            // its field gives null here, and the next line then throws, which fails the test.
            var field = typeof(SoundManager).GetField(child.Name)!;
            Assert.Same(child.GetComponent<SoundPlayer>(), field.GetValue(Manager));
            var clip = child.GetComponent<SoundPlayer>()!.Clip;
            // Players that no scene plays have no clip, so asking for one does nothing.
            if (child.Name is "MoldSelected" or "FreezerDoorOpen" or "InsertSweets") Assert.Null(clip);
            else Assert.Equal(child.Name, clip!.Name);
        }
    }

    [Fact]
    public void First_start_writes_sound_on_at_once_and_only_reads_music_which_starts()
    {
        using var host = Host();
        Assert.True(Prefs.HasKey(GameDataKeys.SoundOn));
        Assert.Equal(1, Prefs.GetInt(GameDataKeys.SoundOn));
        // The two switches start differently: sound is saved as 1 straight away, while music falls
        // back to 1 in memory and leaves no key behind.
        Assert.False(Prefs.HasKey(GameDataKeys.MusicOn));
        Assert.Equal(1, SoundManager.musicOn);
        Assert.True(Manager.gameplayMusic!.IsPlaying);
        Assert.Equal(ScreenSleepMode.NeverSleep, App.ScreenSleep);
    }

    [Fact]
    public void Saved_switches_are_honoured_at_start_sound_off_mutes_every_player_and_music_off_stays_silent()
    {
        using var host = Host(() =>
        {
            Prefs.SetInt(GameDataKeys.SoundOn, 0);
            Prefs.SetInt(GameDataKeys.MusicOn, 0);
        });
        Assert.Equal(0, SoundManager.soundOn);
        Assert.All(Manager.Object.Children, c => Assert.True(c.GetComponent<SoundPlayer>()!.Mute));
        Assert.False(Manager.gameplayMusic!.IsPlaying);
    }

    [Fact]
    public void Play_does_not_restart_a_playing_sound_but_stop_and_play_does()
    {
        using var host = Host();
        var m = Manager;
        var frying = m.FryingSound!;
        m.Play_Sound(frying);
        host.RunFor(0.5);
        float before = frying.Position;
        // Half a second was run; the limit of 0.4 leaves room for the sound starting a frame late.
        Assert.True(before > 0.4f);

        m.Play_Sound(frying);
        // No time passes between the two reads, so exact equality holds unless Play_Sound rewound
        // the player.
        Assert.Equal(before, frying.Position);

        m.StopAndPlay_Sound(frying);
        Assert.True(frying.IsPlaying);
        Assert.Equal(0f, frying.Position);
    }

    [Fact]
    public void Switching_music_off_fades_it_in_a_few_frames_and_restores_its_volume_for_the_next_play()
    {
        using var host = Host();
        var m = Manager;
        var music = m.gameplayMusic!;
        float original = m.OriginalMusicVolume;
        Assert.Equal(music.Volume, original);

        // Stop_Music begins a fade rather than stopping at once: after one step the music still
        // plays, only quieter, and within ten more it has stopped. The volume must then be back at
        // its original, or the next Play_Music would start silent.
        m.Stop_Music();
        SoundManager.musicOn = 0;
        host.Step();
        Assert.True(music.IsPlaying);
        Assert.True(music.Volume < original);
        host.Step(10);
        Assert.False(music.IsPlaying);
        Assert.Equal(original, music.Volume);

        SoundManager.musicOn = 1;
        m.Play_Music();
        Assert.True(music.IsPlaying);
        Assert.Equal(original, music.Volume);
    }

    [Fact]
    public void Music_switched_on_again_during_its_fade_plays_on_at_full_volume()
    {
        using var host = Host();
        var m = Manager;
        var music = m.gameplayMusic!;
        m.Stop_Music();
        SoundManager.musicOn = 0;
        // Two steps leave the fade half done, since the test above sees it still running after
        // one.
        host.Step(2);

        SoundManager.musicOn = 1;
        m.Play_Music();
        // Thirty steps are well beyond the length of a fade, so one that was still running would
        // have lowered the volume or stopped the music by now.
        host.Step(30);
        Assert.True(music.IsPlaying);
        Assert.Equal(m.OriginalMusicVolume, music.Volume);
    }

    [Fact]
    public void With_sound_off_clicks_and_plays_are_ignored_and_nothing_is_queued_for_later()
    {
        using var host = Host();
        var m = Manager;
        m.SetSound(false);
        Assert.Equal(0, Prefs.GetInt(GameDataKeys.SoundOn));

        m.Play_ButtonClick();
        m.Play_Sound(m.Coins);
        m.StopAndPlay_Sound(m.EatSound);
        // These two carry delays of 0.2 and 0.1 seconds. Sound is on again before either would
        // end, and the 0.5 seconds run below pass both, so a queued play would be heard.
        m.Play_Sound(m.InsertFruit, 0.2f);
        m.Play_PopUpHide(0.1f);
        Assert.False(m.ButtonClick!.IsPlaying || m.Coins!.IsPlaying || m.EatSound!.IsPlaying);

        m.SetSound(true);
        host.RunFor(0.5);
        Assert.False(m.InsertFruit!.IsPlaying || m.PopUpHide!.IsPlaying);
    }

    [Fact]
    public void A_delayed_play_checks_the_switch_again_when_its_wait_ends()
    {
        using var host = Host();
        var m = Manager;
        m.Play_Sound(m.Coins, 0.3f);
        m.StopAndPlay_Sound(m.EatSound, 0.3f);
        host.RunFor(0.1);
        // Switched off 0.1 seconds into a wait of 0.3. The next run reaches 0.4, so both waits end
        // while the switch is off.
        SoundManager.soundOn = 0;
        host.RunFor(0.3);
        Assert.False(m.Coins!.IsPlaying || m.EatSound!.IsPlaying);

        SoundManager.soundOn = 1;
        m.Play_PopUpShow(0.2f);
        host.RunFor(0.1);
        Assert.False(m.PopUpShow!.IsPlaying);
        // Brings the wait to 0.25 seconds, just past the delay of 0.2; at 0.1 the player was still
        // silent.
        host.RunFor(0.15);
        Assert.True(m.PopUpShow.IsPlaying);
    }

    [Fact]
    public void Muted_loops_run_on_silently_and_every_loop_started_stops_on_exit_but_the_music()
    {
        using var host = Host();
        var m = Manager;
        m.Play_Sound(m.MixerSound);
        m.Play_Sound(m.TimerSound);
        // TimerSound is added by hand, as a caller may do, while MixerSound gets onto the list
        // through Play_Sound. ButtonClick2 was played too but must not be listed.
        m.listStopSoundOnExit.Add(m.TimerSound!);
        m.Play_Sound(m.ButtonClick2);
        m.MuteAllSounds();
        host.RunFor(1);
        // Muting leaves a player running, so a muted loop still has to be stopped on exit.
        Assert.True(m.MixerSound!.IsPlaying && m.MixerSound.Mute);
        Assert.Contains(m.MixerSound, m.listStopSoundOnExit);
        Assert.DoesNotContain(m.ButtonClick2, m.listStopSoundOnExit);

        m.StopActiveSoundsOnExitAndClearList();
        Assert.False(m.TimerSound!.IsPlaying);
        Assert.False(m.MixerSound.IsPlaying);
        Assert.True(m.gameplayMusic!.IsPlaying);
        Assert.Empty(m.listStopSoundOnExit);
    }

    [Fact]
    public void A_loop_still_playing_when_a_scene_has_loaded_is_stopped()
    {
        using var host = Host();
        var m = Manager;
        m.Play_Sound(m.WaterSound);
        // Loading the same scene again is enough to trigger the clean-up. The manager and its
        // music live through the load, so m can still be used afterwards.
        host.Runtime.LoadSceneNow(Scene);
        host.Step();
        Assert.False(m.WaterSound!.IsPlaying);
        Assert.True(m.gameplayMusic!.IsPlaying);
    }

    [Fact]
    public void Volume_change_eases_towards_the_clamped_target_step_by_step_and_only_while_its_switch_is_on()
    {
        using var host = Host();
        var m = Manager;
        var water = m.WaterSound!;
        water.Volume = 1f;
        // The target of -3 is clamped to 0. Halfway through the 0.2 seconds the volume lies
        // strictly between 1 and 0, and after 0.3 it is exactly 0.
        m.ChangeSoundVolume(water, 0.2f, -3f);
        host.RunFor(0.1);
        Assert.InRange(water.Volume, 0.01f, 0.99f);
        host.RunFor(0.2);
        Assert.Equal(0f, water.Volume);

        // Music follows its own switch: with musicOn at 0 the requested change to 0 is ignored and
        // the volume stays as it was.
        SoundManager.musicOn = 0;
        m.ChangeSoundVolume(m.gameplayMusic, 0.1f, 0f);
        host.RunFor(0.3);
        Assert.Equal(m.OriginalMusicVolume, m.gameplayMusic!.Volume);
    }

    [Fact]
    public void A_second_sound_manager_removes_itself_and_the_first_keeps_playing_the_music()
    {
        // Both scenes build a manager of their own, so loading B makes a second one while the
        // first is still alive.
        var catalog = new SceneCatalog().Add("A", b => SoundManagerStage.Build(b)).Add("B", b => SoundManagerStage.Build(b));
        using var host = new GameHost(new GameHostOptions { Catalog = catalog, StartScene = "A" });
        host.Step();
        var first = Manager;
        Scenes.Load("B");
        host.Step(2);
        Assert.Same(first, SoundManager.Instance);
        Assert.Single(SceneObject.FindComponents<SoundManager>());
        // Exactly one player may be sounding, which rules out the second manager's music running
        // beside the first's.
        Assert.Single(SceneObject.FindComponents<SoundPlayer>(), p => p.IsPlaying);
    }
}
