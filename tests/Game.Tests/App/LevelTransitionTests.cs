/*
 * Checks the covered change of scene from the request to the opening doors, on FrameRig's headless
 * game. A test usually gets a settled step from InStep, asks for a change through Next or
 * LevelTransition itself, and then runs the host to chosen moments. The path is: the doors close,
 * a little over a second of game time passes, the transition scene loads, then the target scene,
 * and the doors open when the target calls ShowScene. Other tests disturb that path with a second
 * request, a pause, a stopped clock or an unknown scene.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Startup;

namespace LanternKitchen.Game.Tests.AppFrame;

public class LevelTransitionTests
{
    static FrameRig InStep()
    {
        var rig = new FrameRig(FrameRig.StepA);
        // Started is set last in the probe's start-up, after about 0.6 s, when touches pass again
        // and the back key has its entry. A request made earlier would mix with that start-up.
        rig.Host.RunUntil(() => Camera.Main!.GetComponent<FrameRig.StepProbe>()!.Started);
        return rig;
    }

    /// <summary>
    /// Takes the way of the Next button: the probe blocks touches, asks for the other step and
    /// counts towards an interstitial.
    /// </summary>
    static void Next() => Camera.Main!.Object.SendMessage("ButtonNextClicked");

    [Fact]
    public void A_scene_change_closes_the_cover_waits_loads_through_the_transition_scene_and_opens_when_the_new_scene_shows_itself()
    {
        using var rig = InStep();
        Assert.False(FrameRig.CoverShown);

        Next();
        rig.Host.Step();
        Assert.True(FrameRig.CoverShown);
        Assert.Equal(CoverAnimations.CloseState, FrameRig.Cover.CurrentStateName);
        Assert.True(FrameRig.Blocked);

        // The old scene is still there 1.1 s after the request; the change has to come within the
        // following second.
        rig.Host.RunFor(1.1);
        Assert.Equal(FrameRig.StepA, rig.Scene);
        rig.Host.RunUntil(() => rig.Scene == FrameRig.StepB, 1);
        Assert.Equal(1, rig.BuildsOf(SceneNames.TransitionScene));
        Assert.Equal(LevelTransition.DefaultClosedState, FrameRig.Cover.CurrentStateName);
        Assert.Single(SceneObject.FindComponents<LevelTransition>());
        // At the centre of the screen the cover's image is hit first, so the new scene can't be
        // touched yet.
        Assert.Equal(LevelTransition.ImageName, Input.HitTest(new Vector2(960, 540))?.Name);

        // The probe waits 0.1 s before it calls ShowScene, so by 0.15 s the doors are opening.
        rig.Host.RunFor(0.15);
        Assert.Equal(CoverAnimations.OpenState, FrameRig.Cover.CurrentStateName);
        rig.Host.RunFor(CoverAnimations.OpenSeconds);
        Assert.False(FrameRig.CoverShown);
        Assert.Equal(FrameRig.StepB, LevelTransition.nextLevelName);
    }

    [Fact]
    public void In_a_window_the_heap_is_compacted_while_the_cover_is_closed_between_the_scenes()
    {
        using var rig = InStep();
        rig.Host.Runtime.Window = new RecordingWindow();
        GCMemoryInfo? inTransition = null;
        // Reads the collector's record at the moment the transition scene has loaded, so a
        // collection made later, on arrival, would not count.
        Scenes.Loaded += scene =>
        {
            if (scene.Name == SceneNames.TransitionScene) inTransition = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        };
        long before = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        Next();
        rig.ArriveAt(FrameRig.StepB);
        // A higher index than before means a full blocking collection has run since the request.
        Assert.True(inTransition is { } full && full.Index > before && full.Compacted, "a compacting full collection in the transition scene");
    }

    [Fact]
    public void A_second_request_while_the_cover_closes_is_ignored_and_the_first_scene_wins()
    {
        using var rig = InStep();
        Next();
        rig.Host.Step();
        Next();
        // Of the three requests this one has a different target; if it won, the home scene would
        // be built.
        LevelTransition.Instance!.HideSceneAndLoadNext(SceneNames.HomeScene);
        rig.ArriveAt(FrameRig.StepB);
        // Two more seconds would let a queued request show itself as another load.
        rig.Host.RunFor(2);
        Assert.Equal(FrameRig.StepB, rig.Scene);
        Assert.Equal(1, rig.BuildsOf(FrameRig.StepB));
        Assert.Equal(0, rig.BuildsOf(SceneNames.HomeScene));
        Assert.Equal(1, rig.BuildsOf(SceneNames.TransitionScene));
    }

    [Fact]
    public void A_pause_holds_the_change_and_the_exit_sounds_until_it_ends()
    {
        using var rig = InStep();
        var sound = SoundManager.Instance!;
        sound.Play_Sound(sound.FryingSound);
        sound.listStopSoundOnExit.Add(sound.FryingSound!);
        GlobalVariables.PauseGame(PauseSource.UI);
        Next();
        // Three seconds is well past the usual wait, so the pause must be what holds the change.
        rig.Host.RunFor(3);
        Assert.Equal(FrameRig.StepA, rig.Scene);
        Assert.True(sound.FryingSound!.IsPlaying);

        GlobalVariables.UnpauseGame(PauseSource.UI);
        rig.Host.Step();
        Assert.False(sound.FryingSound.IsPlaying);
        // The wait begins at the un-pause: had the paused seconds counted, the old scene would be
        // gone by now.
        rig.Host.RunFor(1.1);
        Assert.Equal(FrameRig.StepA, rig.Scene);
        rig.ArriveAt(FrameRig.StepB);
    }

    [Fact]
    public void A_stopped_clock_stretches_the_wait_with_the_cover_shut()
    {
        using var rig = InStep();
        Next();
        rig.Host.RunFor(0.5);
        Time.Scale = 0f;
        rig.Host.RunFor(2);
        Time.Scale = 1f;
        // Game time since the request is 0.5 + 0.6 = 1.1 s after this, as the 2 s at scale 0 add
        // nothing; the next 0.2 s pass the end of the wait.
        rig.Host.RunFor(0.6);
        Assert.Equal(FrameRig.StepA, rig.Scene);
        rig.Host.RunFor(0.2);
        Assert.NotEqual(FrameRig.StepA, rig.Scene);
    }

    [Fact]
    public void Leaving_a_scene_drops_its_pause_subscribers()
    {
        using var rig = InStep();
        int paused = 0;
        GlobalVariables.OnPauseGame += () => paused++;
        Next();
        // No step is run after the request, so the subscribers must be gone before that call
        // returns.
        GlobalVariables.PauseGame(PauseSource.UI);
        GlobalVariables.UnpauseGame(PauseSource.UI);
        Assert.Equal(0, paused);
    }

    [Fact]
    public void The_first_arrival_home_is_not_covered_a_later_one_is_and_then_the_back_key_spends_one_press_before_ending_the_app()
    {
        using var rig = new FrameRig();
        Assert.False(FrameRig.CoverShown);
        Assert.Equal(["ExitGame"], FrameRig.BackStack);
        rig.Host.RunFor(2);
        Assert.False(MenuManager.bFirstLoadMainScene);

        LevelTransition.Instance!.HideSceneAndLoadNext(FrameRig.StepA);
        rig.ArriveAt(FrameRig.StepA);
        LevelTransition.Instance!.HideSceneAndLoadNext(SceneNames.HomeScene);
        rig.Host.RunUntil(() => rig.Scene == SceneNames.HomeScene);
        Assert.True(FrameRig.CoverShown);
        Assert.Equal(LevelTransition.DefaultClosedState, FrameRig.Cover.CurrentStateName);
        rig.ArriveAt(SceneNames.HomeScene);
        // Listed from the top: the first press uses up the upper entry, and ExitGame is reached by
        // the second.
        Assert.Equal([LevelTransition.CrosspromotionBackPressed, "ExitGame"], FrameRig.BackStack);

        rig.Host.Back();
        Assert.False(App.QuitRequested);
        // Lets the key's two-second rest end; a press before that would be ignored and the app
        // would go on.
        rig.Host.RunFor(2);
        rig.Host.Back();
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void Covering_without_a_scene_change_closes_opens_two_seconds_later_and_gives_touches_back_a_second_after()
    {
        using var rig = InStep();
        LevelTransition.Instance!.HideAndShowSceneWithoutLoading();
        // The checks at 1.9 s and 2.1 s bracket the opening at 2 s; touches are still blocked then
        // and are free at the last check, at 3.1 s.
        rig.Host.RunFor(1.9);
        Assert.Equal(CoverAnimations.CloseState, FrameRig.Cover.CurrentStateName);
        rig.Host.RunFor(0.2);
        Assert.Equal(CoverAnimations.OpenState, FrameRig.Cover.CurrentStateName);
        Assert.True(FrameRig.Blocked);
        rig.Host.RunFor(1);
        Assert.False(FrameRig.CoverShown);
        Assert.False(FrameRig.Blocked);
        Assert.Equal(FrameRig.StepA, rig.Scene);
        Assert.Equal(0, rig.BuildsOf(SceneNames.TransitionScene));
    }

    [Fact]
    public void A_scene_the_game_does_not_have_is_refused_without_covering_anything()
    {
        using var rig = InStep();
        LevelTransition.Instance!.HideSceneAndLoadNext("Nowhere");
        rig.Host.RunFor(2);
        Assert.False(FrameRig.CoverShown);
        // The refused request must leave no loading flag behind, or the valid one below could be
        // ignored like a second request.
        Assert.False(LevelTransition.Instance.bLoadScene);
        Assert.Contains(rig.Host.LogLines, l => l.StartsWith("Can't load scene: \"Nowhere\""));
        Next();
        rig.ArriveAt(FrameRig.StepB);
    }
}
