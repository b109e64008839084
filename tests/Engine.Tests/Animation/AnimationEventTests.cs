/*
 * Checks which animation events fire, at what time and in what order. Each test builds an
 * AnimFixture, lets Play attach a controller whose state A holds the clip under test, steps the
 * host and reads the EventJournal on the same object. Events reach the journal's methods by name,
 * and its lines carry the game time of the frame, so one line shows both the call and its moment.
 * The last test uses LateActivator to cover posing when an object becomes active late in a frame.
 */
namespace LanternKitchen.Engine.Tests;

public class AnimationEventTests
{
    sealed class LateActivator : Behaviour
    {
        public SceneObject? Target;
        /// <summary>
        /// Clearing Target makes this act once; without it the object would be activated again each
        /// frame.
        /// </summary>
        protected override void LateUpdate()
        {
            Target?.SetActive(true);
            Target = null;
        }
    }

    /// <summary>
    /// Puts the clip in state A, added first, so the tests reach it without calling Animator.Play.
    /// Extra states get no clip and serve only as places to jump to.
    /// </summary>
    static Animator Play(AnimFixture f, AnimationClip clip, params string[] extraStates)
    {
        var c = new AnimatorController().State("A", clip);
        foreach (var s in extraStates) c.State(s);
        return f.Attach(c);
    }

    static float At(string line) => float.Parse(line[(line.IndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void EventsFireOnceEachWhenThePlayheadReachesThem()
    {
        using var f = new AnimFixture();
        Play(f, Clip.Named("A").Length(1f).Event(0f, "Mark").Event(0.5f, "Say", "half").Event(1f, "Mark"));
        f.Host.RunFor(3);
        var lines = f.Journal.Lines;
        Assert.Equal(3, lines.Count);
        Assert.StartsWith("Mark@", lines[0]);
        Assert.StartsWith("Say half@", lines[1]);
        Assert.StartsWith("Mark@", lines[2]);
        // An event is seen at the first frame at or past its time, so it may be up to one frame
        // late; the extra millisecond covers the journal's rounding to three decimals.
        float frame = 1f / 60f + 1e-3f;
        Assert.InRange(At(lines[0]), 0f, frame);
        Assert.InRange(At(lines[1]), 0.5f, 0.5f + frame);
        Assert.InRange(At(lines[2]), 1f, 1f + frame);
    }

    [Fact]
    public void AFrameThatJumpsOverSeveralEventsFiresThemAllInOrder()
    {
        using var f = new AnimFixture(framesPerSecond: 3);
        Play(f, Clip.Named("A").Length(1f).Event(0.3f, "Say", "c").Event(0.1f, "Say", "a").Event(0.2f, "Say", "b"));
        f.Host.Step();
        Assert.Equal(["Say a@0.333", "Say b@0.333", "Say c@0.333"], f.Journal.Lines);
    }

    [Fact]
    public void ALoopingClipFiresItsEventsInEveryLoop()
    {
        using var f = new AnimFixture();
        Play(f, Clip.Named("A").Length(0.5f).Loop().Event(0.25f, "Mark"));
        // Event times are 0.25, 0.75, 1.25 and 1.75 s; the fifth would come at 2.25 s, after the
        // run.
        f.Host.RunFor(2.1);
        Assert.Equal(4, f.Journal.Lines.Count);
    }

    [Fact]
    public void AHeldPoseFiresNothingEvenWhenPlayedAgainAtTheEventTime()
    {
        using var f = new AnimFixture();
        var a = Play(f, Clip.Named("A").Length(1f).Event(0.5f, "Mark"));
        a.Speed = 0f;
        for (int i = 0; i < 10; i++)
        {
            a.Play("A", 0.5f);
            f.Host.Step();
        }
        Assert.Empty(f.Journal.Lines);
        a.Speed = 1f;
        // Once the speed is back, the playhead leaves 0.5 and the event at its starting point
        // fires, exactly once despite the ten Play calls.
        f.Host.Step();
        Assert.Single(f.Journal.Lines);
    }

    [Fact]
    public void AReceiverThatChangesStateOrHidesTheObjectStopsTheRestOfTheFrame()
    {
        using var f = new AnimFixture(framesPerSecond: 3);
        var a = Play(f, Clip.Named("A").Length(1f).Event(0.1f, "Jump").Event(0.2f, "Mark"), "B");
        // One step of 0.333 s covers both events, so Mark would be journalled if the change of
        // state did not cut the frame short.
        f.Host.Step();
        Assert.Equal("B", a.CurrentStateName);
        Assert.Empty(f.Journal.Lines);

        a.Controller = new AnimatorController().State("A", Clip.Named("A").Length(1f).Event(0.1f, "Hide").Event(0.2f, "Mark"));
        f.Host.Step();
        Assert.False(f.Root.ActiveSelf);
        Assert.Empty(f.Journal.Lines);
    }

    [Fact]
    public void AnEventWithoutReceiverIsLogged()
    {
        using var f = new AnimFixture();
        Play(f, Clip.Named("A").Length(0.1f).Event(0f, "NobodyListens"));
        f.Host.Step();
        Assert.Contains(f.Host.LogLines, l => l.Contains("\"NobodyListens\" has no receiver on \"Anim\""));
    }

    [Fact]
    public void AnObjectActivatedAfterTheAnimationStageIsPosedBeforeDrawing()
    {
        using var f = new AnimFixture();
        Play(f, AnimFixture.At("A", 7));
        f.Root.SetActive(false);
        f.Host.Step();
        new SceneObject("Late").AddComponent<LateActivator>(l => l.Target = f.Root);
        f.Host.Step();
        Assert.True(f.Root.ActiveSelf);
        Assert.Equal(7, f.BodyX);
    }
}
