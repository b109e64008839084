/*
 * Drives a sound player frame by frame on a test host and checks its timing and what it asks of
 * the audio device. The clip lasts 30 frames, so the frame counts below are positions in it.
 * Timing works without a device; tests that look at device calls first put the recording fake in
 * place through UseDevice. The fake numbers its voices in starting order, so an expected line such
 * as "stop 1" names the first sound started.
 */
namespace LanternKitchen.Engine.Tests;

public class SoundPlayerTests : IDisposable
{
    // Half a second at 60 frames a second: 30 frames.
    static readonly SoundClip Beep = new("beep", new float[22050], 44100);

    readonly GameHost host = new();
    readonly FakeAudioBackend device = new();
    readonly SoundPlayer player;

    /// <summary>
    /// The host field is initialised before this body runs, so there is a runtime for the new scene
    /// object to belong to.
    /// </summary>
    public SoundPlayerTests()
    {
        player = new SceneObject("Sound").AddComponent<SoundPlayer>();
        player.Clip = Beep;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Has to come before Play, or the start of the sound would not be in the recorded calls.
    /// </summary>
    void UseDevice() => host.Runtime.GetSystem<AudioSystem>().Backend = device;

    // What the device is asked to start and stop, without the volume steps of a fade.
    List<string> StartsAndStops() => device.Calls.Where(c => !c.StartsWith("volume", StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void OneShotEndsWhenItsLengthHasPlayedOnTheUnscaledClock(float timeScale, bool withDevice)
    {
        // The cases with and without a device expect the same timing, so the end comes from the
        // clock and not from the backend.
        if (withDevice) UseDevice();
        // With a scale of 0 game time stands still, yet the sound must still end after 30 frames.
        Time.Scale = timeScale;
        player.Play();
        // 29 frames are 0.483 s of the 0.5 s clip; the next frame reaches the length.
        host.Step(29);
        Assert.True(player.IsPlaying);
        Assert.Equal(29 / 60f, player.Position, 4);
        host.Step();
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, player.Position);
        if (withDevice) Assert.Equal(["start beep 1 once -> 1", "stop 1"], device.Calls);
    }

    [Fact]
    public void PlayDuringAFrameStartsAtZeroAndEndsALengthLater()
    {
        var probe = new SceneObject("Caller").AddComponent<Probe>();
        probe.OnUpdate = () =>
        {
            // Starts the sound from inside frame 10. That frame's own time must not count, so the
            // position is still 0 when the frame is over and the end comes 30 frames later, not
            // 29.
            if (Time.FrameCount == 10) player.Play();
        };
        host.Step(10);
        Assert.Equal(0f, player.Position);
        host.Step(29);
        Assert.True(player.IsPlaying);
        host.Step();
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void LoopRunsOnAndItsPositionWraps()
    {
        player.Loop = true;
        player.Play();
        // 75 frames are 1.25 s: two whole rounds of 0.5 s and 0.25 s of the third.
        host.Step(75);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.25f, player.Position, 4);
    }

    [Fact]
    public void MutedLoopKeepsRunningSilentlyAndVolumeChangesReachTheDevice()
    {
        UseDevice();
        player.Loop = true;
        player.Volume = 0.8f;
        player.Mute = true;
        player.Play();
        host.Step(100);
        Assert.True(player.IsPlaying);
        // 100 frames are 1.667 s; three rounds take 1.5 s, leaving 0.167 s. Muting does not hold
        // the position back.
        Assert.Equal(100 / 60f - 1.5f, player.Position, 4);
        player.Mute = false;
        player.Volume = 0.3f;
        player.Volume = 7f;
        // The muted start goes out at volume 0 instead of being skipped, so unmuting only has to
        // send 0.8 to the running voice. The volume of 7 arrives clamped to 1.
        Assert.Equal(["start beep 0 loop -> 1", "volume 1 0.8", "volume 1 0.3", "volume 1 1"], device.Calls);
        Assert.Equal(100, device.Updates);
    }

    [Fact]
    public void AChannelsLevelScalesItsPlayersAtOnceAndLeavesOtherChannelsAlone()
    {
        UseDevice();
        var audio = host.Runtime.GetSystem<AudioSystem>();
        var music = new SceneObject("Music").AddComponent<SoundPlayer>();
        music.Clip = Beep;
        music.Channel = "music";
        music.Volume = 0.8f;
        audio.SetChannelVolume("music", 0.5f);
        music.Play();
        player.Play();
        audio.SetChannelVolume("music", 0.25f);
        // A level that is not a number counts as 0, which silences voice 2.
        audio.SetChannelVolume(SoundPlayer.DefaultChannel, float.NaN);
        music.Mute = true;
        audio.SetChannelVolume("music", 2f);
        music.Mute = false;
        // Music is voice 1: 0.8 × 0.5 starts it at 0.4, and the level 0.25 brings it to 0.2.
        // Muting sends 0, the level change while muted sends 0 again, and unmuting gives 0.8 × 1,
        // because the level of 2 was clamped to 1.
        Assert.Equal(["start beep 0.4 once -> 1", "start beep 1 once -> 2", "volume 1 0.2", "volume 2 0", "volume 1 0", "volume 1 0", "volume 1 0.8"], device.Calls);
        Assert.Equal((1f, 0f), (audio.ChannelVolume("music"), audio.ChannelVolume(SoundPlayer.DefaultChannel)));
        Assert.Equal(1f, audio.ChannelVolume("never set"));
    }

    [Fact]
    public void StopEndsAtOnceAndPlayRestartsFromTheStart()
    {
        UseDevice();
        player.Play();
        host.Step(12);
        // Play on a sounding player restarts it with a new voice; the old one is left to fade.
        player.Play();
        Assert.Equal(0f, player.Position);
        host.Step(12);
        player.Stop();
        Assert.False(player.IsPlaying);
        // Stopping an idle player must add nothing to the device's calls.
        player.Stop();
        player.Play();
        host.Step(29);
        Assert.True(player.IsPlaying);
        // A voice cut short is stopped once it has faded out, while the next one already plays.
        Assert.Equal(
            ["start beep 1 once -> 1", "start beep 1 once -> 2", "stop 1", "start beep 1 once -> 3", "stop 2"],
            StartsAndStops());
    }

    [Fact]
    public void ASoundCutShortFadesOutOverAFewFramesWhileOneThatRingsOutStopsAtOnce()
    {
        UseDevice();
        player.Loop = true;
        player.Volume = 0.9f;
        player.Play();
        host.Step(10);
        player.Stop();
        Assert.False(player.IsPlaying);
        int frames = 0;
        // The limit of 60 frames ends the loop even if the stop never comes; the range check below
        // then fails.
        while (!device.Calls.Contains("stop 1") && frames < 60)
        {
            host.Step();
            frames++;
        }
        var fade = device.Calls.Where(c => c.StartsWith("volume 1 ", StringComparison.Ordinal)).Select(c => float.Parse(c["volume 1 ".Length..])).ToList();
        // Two frames at least, so that the sound is not cut in a single step, and at most the fade
        // time rounded up to frames plus one.
        Assert.InRange(frames, 2, (int)Math.Ceiling(AudioSystem.FadeOutSeconds * 60) + 1);
        Assert.NotEmpty(fade);
        Assert.True(fade[0] < 0.9f && fade.Zip(fade.Skip(1)).All(step => step.Second < step.First), $"the volume falls step by step: {string.Join(", ", fade)}");

        device.Calls.Clear();
        player.Loop = false;
        player.Play();
        // Thirty frames play the clip to its end, so the stop follows the start with no volume
        // steps in between.
        host.Step(30);
        Assert.Equal(["start beep 0.9 once -> 2", "stop 2"], device.Calls);
    }

    [Fact]
    public void SwitchingLoopWhilePlayingTakesEffectAtTheEndOfTheRound()
    {
        UseDevice();
        player.Loop = true;
        player.Play();
        // 36 frames are one round and 6 frames of the second. With the loop off, 24 frames remain,
        // so the player still runs after 23 and ends on the next.
        host.Step(36);
        player.Loop = false;
        host.Step(23);
        Assert.True(player.IsPlaying);
        host.Step();
        Assert.False(player.IsPlaying);

        player.Play();
        host.Step(10);
        player.Loop = true;
        host.Step(45);
        Assert.True(player.IsPlaying);
        // 55 frames after the start, one round of 30 is over and 25 frames, 0.417 s, of the next
        // have played.
        Assert.Equal(55 / 60f - 0.5f, player.Position, 4);
        Assert.Equal(
            ["start beep 1 loop -> 1", "stop 1", "start beep 1 once -> 2", "stop 2", "start beep 1 loop -> 3"],
            device.Calls);
    }

    [Fact]
    public void InactiveOrClipLessPlayersDoNotPlayAndDeactivationStops()
    {
        UseDevice();
        player.Play();
        player.Object.SetActive(false);
        Assert.False(player.IsPlaying);
        player.Play();
        Assert.False(player.IsPlaying);
        Assert.Contains(host.LogLines, l => l.Contains("\"Sound\" is inactive or disabled"));

        player.Object.SetActive(true);
        player.Clip = null;
        player.Play();
        Assert.False(player.IsPlaying);
        host.Step(5);
        // Only the first Play reached the device; those on the inactive object and without a clip
        // started no voice.
        Assert.Equal(["start beep 1 once -> 1", "stop 1"], StartsAndStops());
    }

    [Fact]
    public void FailingDeviceIsLoggedOnceAndTimingCarriesOn()
    {
        UseDevice();
        device.FailStarts = true;
        player.Play();
        host.Step(40);
        // The first sound has run out by now, so this is a second failed start; the log must still
        // hold a single line about it.
        player.Play();
        Assert.True(player.IsPlaying);
        host.Step(30);
        Assert.False(player.IsPlaying);
        Assert.Single(host.LogLines, l => l.Contains("could not start \"beep\": device lost"));
    }
}
