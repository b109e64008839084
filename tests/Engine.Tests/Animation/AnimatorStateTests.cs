/*
 * Checks how an Animator moves between states: parameters, triggers, exit times, fades, direct
 * Play calls, activation and copying. Most tests attach a small controller, change a parameter,
 * step the host and then compare the current state name with the body's x position, so that logic
 * and pose are both covered. Parameter changes take effect in the next step, which also applies
 * the new state's pose. Frames last 1/60 s, and the step counts and run times are chosen around
 * that.
 */
namespace LanternKitchen.Engine.Tests;

public class AnimatorStateTests
{
    /// <summary>
    /// Open is added first and is therefore the state the animator starts in. Each state holds the
    /// body at its own x (0, 5 or 9), so the position alone tells which one is shown. Hit has no
    /// transition in or out; tests add a way in where they need one.
    /// </summary>
    static AnimatorController OpenClose() => new AnimatorController("Door")
        .Bool("bClose").Trigger("tOpen").Trigger("tHit")
        .State("Open", AnimFixture.At("Open", 0))
        .State("Close", AnimFixture.At("Close", 5))
        .State("Hit", AnimFixture.At("Hit", 9))
        .Transition("Open", "Close", t => t.If("bClose"))
        .Transition("Close", "Open", t => t.IfNot("bClose"));

    [Fact]
    public void BoolParametersMoveBetweenStatesAndThePoseFollowsInTheSameFrame()
    {
        using var f = new AnimFixture();
        var a = f.Attach(OpenClose());
        f.Host.Step();
        Assert.Equal("Open", a.CurrentStateName);
        a.SetBool("bClose", true);
        f.Host.Step();
        Assert.Equal("Close", a.CurrentStateName);
        Assert.Equal(5, f.BodyX);
        a.SetBool("bClose", false);
        f.Host.Step();
        Assert.Equal("Open", a.CurrentStateName);
        Assert.Equal(0, f.BodyX);
    }

    [Fact]
    public void ExitTimeWaitsForTheStateToPlayThatFar()
    {
        using var f = new AnimFixture();
        var a = f.Attach(new AnimatorController()
            .State("Intro", AnimFixture.Slide("Intro", 0.5f))
            .State("Idle", AnimFixture.At("Idle", 3))
            .Transition("Intro", "Idle", t => t.ExitTime(1f)));
        // The clip lasts 0.5 s, or 30 frames: after 29 the exit time is not reached, and after 31
        // it is passed with a frame to spare.
        f.Host.Step(29);
        Assert.Equal("Intro", a.CurrentStateName);
        f.Host.Step(2);
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.Equal(3, f.BodyX);
    }

    [Fact]
    public void ExitTimeBelowOneOnALoopWaitsForThatPointOfTheNextLoop()
    {
        using var f = new AnimFixture();
        var a = f.Attach(new AnimatorController().Bool("go")
            .State("Spin", AnimFixture.Slide("Spin", 1f, loop: true))
            .State("Done")
            .Transition("Spin", "Done", t => t.If("go").ExitTime(0.5f)));
        // The flag is set at 0.75, when this loop's halfway point has already gone by. The next
        // one is at 1.5 s, so the state is still Spin at 1.45 and has changed by 1.55.
        f.Host.RunFor(0.75);
        a.SetBool("go", true);
        f.Host.RunFor(0.7);
        Assert.Equal("Spin", a.CurrentStateName);
        f.Host.RunFor(0.1);
        Assert.Equal("Done", a.CurrentStateName);
    }

    [Fact]
    public void AnyStateTransitionReachesItsTargetFromEveryStateAndConsumesItsTrigger()
    {
        using var f = new AnimFixture();
        var a = f.Attach(OpenClose().AnyState("Hit", t => t.If("tHit")));
        foreach (bool close in new[] { false, true })
        {
            // Hit has no way out, so the second round needs this call to get back. The following
            // step then settles in Open or Close before the trigger is set.
            a.Play("Open");
            a.SetBool("bClose", close);
            f.Host.Step();
            Assert.Equal(close ? "Close" : "Open", a.CurrentStateName);
            a.SetTrigger("tHit");
            f.Host.Step();
            Assert.Equal("Hit", a.CurrentStateName);
            Assert.False(a.GetBool("tHit"));
        }
    }

    [Fact]
    public void ATriggerStaysSetUntilATransitionUsesItOrItIsReset()
    {
        using var f = new AnimFixture();
        // No transition out of Open uses tOpen, so the trigger survives three steps there. Once
        // bClose leads to Close, the added transition can use it, one step later: the animator
        // takes one transition per step here.
        var a = f.Attach(OpenClose().Transition("Close", "Hit", t => t.If("tOpen")));
        a.SetTrigger("tOpen");
        f.Host.Step(3);
        Assert.True(a.GetBool("tOpen"));
        a.SetBool("bClose", true);
        f.Host.Step();
        Assert.Equal("Close", a.CurrentStateName);
        f.Host.Step();
        Assert.Equal("Hit", a.CurrentStateName);
        Assert.False(a.GetBool("tOpen"));

        a.Play("Close");
        a.SetTrigger("tOpen");
        // bClose is still true, so Close has no other way out and staying there shows that the
        // reset trigger is gone.
        a.ResetTrigger("tOpen");
        f.Host.Step(2);
        Assert.Equal("Close", a.CurrentStateName);
    }

    /// <summary>
    /// The clip is 2 s long, but Play takes a fraction of it: 0.25 puts the body at 2.5, and the
    /// second call at half that puts it at 1.25. The case 1 checks that the end is held and not
    /// wrapped to the start.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void SpeedZeroHoldsThePoseAtTheNormalisedTimeGiven(float at)
    {
        using var f = new AnimFixture();
        var a = f.Attach(new AnimatorController().State("Stretch", AnimFixture.Slide("Stretch", 2f)));
        a.Speed = 0f;
        a.Play("Stretch", at);
        f.Host.Step(10);
        Assert.Equal(at, a.NormalizedTime);
        AnimFixture.Near(10 * at, f.BodyX, 1e-4f);
        a.Play("Stretch", at / 2);
        f.Host.Step();
        AnimFixture.Near(5 * at, f.BodyX, 1e-4f);
    }

    [Fact]
    public void DisabledKeepsItsPoseAndPlayheadAndGoesOnWhenEnabled()
    {
        using var f = new AnimFixture();
        var a = f.Attach(new AnimatorController().State("Slide", AnimFixture.Slide("Slide", 1f)));
        f.Host.RunFor(0.5);
        a.Enabled = false;
        float x = f.BodyX, t = a.NormalizedTime;
        f.Host.RunFor(0.3);
        Assert.Equal(x, f.BodyX);
        Assert.Equal(t, a.NormalizedTime);
        a.Enabled = true;
        // The 0.3 s spent disabled do not count: 0.5 + 0.25 s of a 1 s slide to 10 gives 7.5.
        f.Host.RunFor(0.25);
        AnimFixture.Near(7.5f, f.BodyX, 0.1f);
    }

    [Fact]
    public void AParameterSetRightAfterActivationTakesEffectAndActivationRestartsTheEntryState()
    {
        using var f = new AnimFixture();
        var a = f.Attach(OpenClose());
        a.SetBool("bClose", true);
        f.Host.Step();
        Assert.Equal("Close", a.CurrentStateName);
        f.Root.SetActive(false);
        a.SetBool("bClose", false);
        f.Host.Step();
        f.Root.SetActive(true);
        // Checked before another step, so the return to Open comes with the activation and needs
        // no transition.
        Assert.Equal("Open", a.CurrentStateName);
        a.SetBool("bClose", true);
        f.Host.Step();
        Assert.Equal("Close", a.CurrentStateName);
        Assert.Equal(5, f.BodyX);
    }

    [Fact]
    public void GameTimeAnimatorsStandStillAtTimeScaleZeroUnlessUnscaled()
    {
        using var f = new AnimFixture();
        var controller = new AnimatorController().State("Slide", AnimFixture.Slide("Slide", 1f));
        var scaled = f.Attach(controller);
        // Tracks find their targets by name below their own animator, so this second object needs
        // its own Body. Both animators share one controller yet keep separate playheads.
        var other = new SceneObject("Other");
        new SceneObject("Body", other).AddComponent<SpriteRenderer>();
        var unscaled = other.AddComponent<Animator>(a => { a.Controller = controller; a.UpdateMode = UpdateMode.UnscaledTime; });
        Time.Scale = 0f;
        f.Host.RunFor(0.5);
        Assert.Equal(0f, scaled.NormalizedTime);
        AnimFixture.Near(0.5f, unscaled.NormalizedTime);
        AnimFixture.Near(5f, other.Child("Body")!.Transform.LocalPosition.X, 0.2f);
    }

    [Fact]
    public void AFadeBlendsFromTheShownPoseToTheNewStateOverItsDuration()
    {
        using var f = new AnimFixture();
        var a = f.Attach(OpenClose());
        f.Host.Step();
        // The target counts as the current state from the start of the fade. Halfway through the
        // 0.5 s the body is midway between 0 and 9, at 4.5; the later 0.26 s carry it just past
        // the end, where the pose must be exactly 9.
        a.CrossFade("Hit", 0.5f);
        Assert.True(a.IsInTransition);
        Assert.Equal("Hit", a.CurrentStateName);
        f.Host.RunFor(0.25);
        AnimFixture.Near(4.5f, f.BodyX);
        f.Host.RunFor(0.26);
        Assert.False(a.IsInTransition);
        Assert.Equal(9, f.BodyX);
    }

    [Fact]
    public void TransitionFadesInSecondsAndWaitsForTheFadeBeforeTheNextTransition()
    {
        using var f = new AnimFixture();
        var a = f.Attach(new AnimatorController().Bool("bClose")
            .State("Open", AnimFixture.At("Open", 0))
            .State("Close", AnimFixture.At("Close", 4))
            .Transition("Open", "Close", t => t.If("bClose").Fade(0.2f))
            .Transition("Close", "Open", t => t.IfNot("bClose")));
        a.SetBool("bClose", true);
        f.Host.Step();
        // From here the way back to Open is allowed, but it has to wait for the 0.2 s fade. About
        // halfway the body is near 2, still in Close; after another 0.15 s the fade is over and
        // the instant transition has been taken.
        a.SetBool("bClose", false);
        f.Host.RunFor(0.1);
        Assert.Equal("Close", a.CurrentStateName);
        AnimFixture.Near(2f, f.BodyX, 0.15f);
        f.Host.RunFor(0.15);
        Assert.Equal("Open", a.CurrentStateName);
    }

    [Fact]
    public void MistakesAreLoggedOnceAndChangeNothing()
    {
        using var f = new AnimFixture();
        var a = f.Attach(OpenClose());
        // Repeating each mistake three times while expecting a single matching log line shows that
        // repeats are not logged again.
        for (int i = 0; i < 3; i++)
        {
            a.Play("Nowhere");
            a.SetFloat("bClose", 1f);
            a.SetBool("missing", true);
        }
        f.Host.Step();
        Assert.Equal("Open", a.CurrentStateName);
        Assert.Single(f.Host.LogLines, l => l.Contains("no state \"Nowhere\""));
        Assert.Single(f.Host.LogLines, l => l.Contains("\"bClose\"") && l.Contains("is a Bool, not a Float"));
        Assert.Single(f.Host.LogLines, l => l.Contains("no parameter \"missing\""));
    }

    [Fact]
    public void ControllerMistakesFailWhenTheControllerIsBuilt()
    {
        // Rejected in turn: an unknown target state, an unknown parameter, a numeric comparison on
        // a Bool, a transition with neither condition nor exit time, and a second state of the
        // same name.
        var c = new AnimatorController("C").Bool("b").State("A").State("B");
        Assert.Throws<ArgumentException>(() => c.Transition("A", "Nowhere", t => t.If("b")));
        Assert.Throws<ArgumentException>(() => c.Transition("A", "B", t => t.If("nothing")));
        Assert.Throws<ArgumentException>(() => c.Transition("A", "B", t => t.Greater("b", 1)));
        Assert.Throws<InvalidOperationException>(() => c.Transition("A", "B"));
        Assert.Throws<ArgumentException>(() => c.State("A"));
    }

    [Fact]
    public void ACopyStartsFreshAndAnimatesItsOwnChildren()
    {
        using var f = new AnimFixture();
        var a = f.Attach(OpenClose());
        a.SetBool("bClose", true);
        f.Host.Step();
        // Copied while the source is in Close with bClose set, so a copy that took over state or
        // parameters would show it. The flags are then set to opposite values to prove that each
        // animator reads its own parameters and moves its own Body.
        var copy = SceneObject.Instantiate(f.Root);
        var b = copy.GetComponent<Animator>()!;
        Assert.Equal("Open", b.CurrentStateName);
        Assert.False(b.GetBool("bClose"));
        a.SetBool("bClose", false);
        b.SetBool("bClose", true);
        f.Host.Step();
        Assert.Equal(5, copy.Child("Body")!.Transform.LocalPosition.X);
        Assert.Equal(0, f.BodyX);
    }
}
