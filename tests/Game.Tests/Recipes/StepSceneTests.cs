/*
 * Tests what a step controller does at start-up, with its Home dialog and on Next, using the small
 * catalog of StepFixture. Host loads BoilNoodles, whose Next leads to CookNoodles. The fixture's
 * static helpers look at the active scene, so each test creates its host before using them.
 */
using LanternKitchen.Engine;
using static LanternKitchen.Game.Tests.Recipes.StepFixture;

namespace LanternKitchen.Game.Tests.Recipes;

public class StepSceneTests
{
    const string ButtonNo = "Canvas/PopUps/PopUpAreYouSure/AnimationHolder/Body/ButtonNo";

    static Animator MachineAnimator => SceneObject.Find("Canvas/" + Machine)!.GetComponent<Animator>()!;

    [Fact]
    public void Start_up_sets_the_first_phase_gates_whatever_an_earlier_scene_left_and_opens_after_its_waits()
    {
        // The callback runs before the scene loads and plays the part of an earlier scene;
        // start-up has to overwrite the 1 with the fixture's -1.
        using var host = Host(() =>
        {
            DragItem.OneItemEnabledNo = 1;
            Mixer.bEnabled = true;
        });
        host.Step();
        Assert.Equal(-1, DragItem.OneItemEnabledNo);
        Assert.True(Blocked);
        Assert.Null(SceneObject.Find("Canvas/ButtonNext"));
        // The fixture reveals its scene in 0.5 + 0.3 = 0.8 s: still blocked after 0.7 s, open
        // after 0.9 s.
        host.RunFor(0.7);
        Assert.True(Blocked);
        host.RunFor(0.2);
        Assert.False(Blocked);
        Assert.Equal(["ButtonHomeClicked"], BackKeys);
    }

    [Fact]
    public void The_back_key_opens_the_Home_dialog_halting_the_machine_and_a_second_press_goes_home()
    {
        using var host = Host();
        host.RunFor(1);
        host.Back();
        Assert.True(DialogOpen);
        Assert.Equal(0f, MachineAnimator.Speed);
        // The dialog's Yes is now on top of the stack, which is why the second back press goes
        // home.
        Assert.Equal("ButtonHomeYesClicked", BackKeys.Peek());
        Assert.True(SoundManager.Instance!.FryingSound!.IsPlaying);

        host.RunFor(2.1);
        host.Back();
        Assert.False(SoundManager.Instance!.FryingSound!.IsPlaying);
        host.RunUntil(() => Scenes.Active.Name == SceneNames.HomeScene, 10);
        Assert.Equal(1, GlobalVariables.homeFireCounter);
    }

    [Fact]
    public void No_closes_the_dialog_resumes_the_machine_and_leaves_the_back_key_working()
    {
        using var host = Host();
        host.RunFor(1);
        host.Back();
        host.RunFor(1);
        host.Tap(ButtonNo);
        // The machine runs again right after the tap, before the dialog has had time to close.
        Assert.Equal(1f, MachineAnimator.Speed);
        Assert.Equal(["ButtonHomeClicked"], BackKeys);
        host.RunFor(1.5);
        Assert.False(DialogOpen);

        host.Back();
        Assert.True(DialogOpen);
        Assert.Equal(RecipeChains.BoilNoodles, Scenes.Active.Name);
    }

    [Fact]
    public void Next_twice_loads_the_next_scene_of_the_chain_once_and_stops_the_fryer_first()
    {
        using var host = Host();
        int loads = 0;
        Scenes.Loaded += s => loads += s.Name == RecipeChains.CookNoodles ? 1 : 0;
        host.RunFor(1);
        Controller.Finish();
        Assert.NotNull(SceneObject.Find("Canvas/ButtonNext"));
        Assert.True(SceneObject.Find(StepFrame.LevelCompletedName)!.GetComponent<ParticleEffect>()!.IsAlive);

        host.Tap("Canvas/ButtonNext");
        // Checked before any further frames are run for the change of scene, so the sound must
        // stop on leaving and not on unloading.
        Assert.False(SoundManager.Instance!.FryingSound!.IsPlaying);
        // A second tap, a direct call and the back key all arrive during the exit, and none may
        // start another.
        host.Tap("Canvas/ButtonNext");
        Controller.ButtonNextClicked();
        host.Back();
        Assert.False(DialogOpen);
        host.RunUntil(() => Scenes.Active.Name == RecipeChains.CookNoodles, 10);
        host.RunFor(2);
        Assert.Equal(1, loads);
        Assert.Equal(1, GlobalVariables.nextFireCounter);
        Assert.Single(host.LogLines, l => l.Contains("Load Next"));
    }
}
