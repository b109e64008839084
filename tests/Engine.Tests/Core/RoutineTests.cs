/*
 * Checks routines: what each kind of wait needs before it resumes, how routines nest, and what
 * ends them. Host supplies an owner that has already lived through one frame, and the tests start
 * iterators on it and step frame by frame. A routine runs to its first yield inside StartRoutine,
 * so expected counts and entries include that part before a Step is made.
 */
using System.Collections;

namespace LanternKitchen.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// The single Step gets the owner's Start out of the way and leaves the frame count at 1, which
    /// later numbers rely on.
    /// </summary>
    static GameHost Host(out Probe owner)
    {
        var host = new GameHost();
        owner = new SceneObject("owner").AddComponent<Probe>();
        host.Step();
        return host;
    }

    static IEnumerator WaitThen(object? wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// At 60 frames per second 0.5 s takes 30 frames, or 60 at half scale; the rows with 29 and 59
    /// show that the wait does not end early. Real-time, next-frame and condition waits go on at
    /// scale zero, while scaled seconds and physics steps stand still.
    /// </summary>
    public static TheoryData<string, float, int, bool> Waits => new()
    {
        // wait, time scale, frames run, resumed?
        { "frame", 1f, 1, true },
        { "frame", 0f, 1, true },
        { "seconds 0.5", 1f, 29, false },
        { "seconds 0.5", 1f, 30, true },
        { "seconds 0.5", 0f, 600, false },
        { "seconds 0.5", 0.5f, 59, false },
        { "seconds 0.5", 0.5f, 60, true },
        { "real 0.5", 1f, 30, true },
        { "real 0.5", 0f, 29, false },
        { "real 0.5", 0f, 30, true },
        { "physics", 1f, 1, true },
        { "physics", 0f, 600, false },
        { "until flag", 1f, 10, true },
        { "until flag", 0f, 10, true },
        { "while flag clear", 0f, 10, true },
        { "until never", 1f, 600, false },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void EachWaitKindHonoursTheTimeScale(string wait, float scale, int frames, bool resumed)
    {
        using var host = Host(out var owner);
        bool flag = false;
        object? yielded = wait switch
        {
            "frame" => null,
            "seconds 0.5" => Wait.Seconds(0.5f),
            "real 0.5" => Wait.RealSeconds(0.5f),
            "physics" => Wait.PhysicsStep,
            "until flag" => Wait.Until(() => flag),
            "while flag clear" => Wait.While(() => !flag),
            "until never" => Wait.Until(() => false),
            _ => throw new ArgumentException(wait),
        };
        Time.Scale = scale;
        bool done = false;
        owner.StartRoutine(WaitThen(yielded, () => done = true));
        Assert.False(done);
        // Set after the routine has started, so the condition must be evaluated again during the
        // frames to see the change.
        flag = true;
        host.Step(frames);
        Assert.Equal(resumed, done);
    }

    [Fact]
    public void RoutineStartsAtOnceAndNestedRoutinesAreAwaited()
    {
        using var host = Host(out var owner);
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return Wait.Seconds(0.1f);
            log.Add("inner end");
        }
        IEnumerator Outer()
        {
            log.Add("outer start");
            // Yielding a plain iterator runs it as a nested routine; its first part executes at
            // once, so "inner start" is logged before a frame passes.
            yield return Inner();
            log.Add($"after iterator at frame {Time.FrameCount}");
            var other = owner.StartRoutine(Inner());
            yield return other;
            log.Add($"after routine, other running: {other.IsRunning}");
            yield return Empty();
            log.Add("after empty iterator in the same frame");
        }
        IEnumerator Empty() { yield break; }

        owner.StartRoutine(Outer());
        Assert.Equal(["outer start", "inner start"], log);
        host.Step(20);
        // Inner waits 0.1 s, which is 6 frames, and Host had already run frame 1, so Outer goes on
        // at frame 7. The second Inner takes about 6 more, well within the 20 frames stepped.
        Assert.Equal(["outer start", "inner start", "inner end", "after iterator at frame 7", "inner start", "inner end",
            "after routine, other running: False", "after empty iterator in the same frame"], log);
    }

    [Fact]
    public void DeactivationEndsRoutinesButDisablingTheBehaviourDoesNot()
    {
        using var host = Host(out var owner);
        var counter = owner.Object.AddComponent<RoutineHost>();
        var routine = counter.StartRoutine(counter.Count(100));
        counter.Enabled = false;
        host.Step(3);
        // One step at the start and one in each of 3 frames make 4, although the behaviour is
        // disabled.
        Assert.Equal(4, counter.Steps);
        Assert.True(routine.IsRunning);

        owner.Object.SetActive(false);
        Assert.False(routine.IsRunning);
        // Reactivating the object does not revive its routines, so Steps stays at 4.
        owner.Object.SetActive(true);
        host.Step(3);
        Assert.Equal(4, counter.Steps);
    }

    [Fact]
    public void StopAllFromInsideARoutineEndsItAndItsSiblings()
    {
        using var host = Host(out var owner);
        var log = new List<string>();
        IEnumerator Stopper()
        {
            yield return null;
            // The running iterator cannot be cut off in the middle of a step: its code goes on to
            // the next yield and is not resumed after that.
            owner.StopAllRoutines();
            log.Add("after stop-all (same step)");
            yield return null;
            log.Add("never");
        }
        var counter = owner.Object.AddComponent<RoutineHost>();
        // The iterator comes from counter, but owner starts it and so owns it, which is why
        // owner's StopAllRoutines ends it.
        var sibling = owner.StartRoutine(counter.Count(100));
        var stopper = owner.StartRoutine(Stopper());
        host.Step(5);
        Assert.Equal(["after stop-all (same step)"], log);
        Assert.False(stopper.IsRunning || sibling.IsRunning);
    }

    /// <summary>
    /// A routine started from an iterator has no name to match, so StopRoutine by name leaves it
    /// running. An unknown name gives the shared Routine.Finished and a log line, not an exception.
    /// </summary>
    [Fact]
    public void StopByNameStopsOnlyRoutinesStartedByThatName()
    {
        using var host = Host(out _);
        var counter = new SceneObject("c").AddComponent<RoutineHost>();
        var byName = counter.StartRoutine(nameof(RoutineHost.Count), 100);
        var direct = counter.StartRoutine(counter.Count(100));
        counter.StopRoutine(nameof(RoutineHost.Count));
        Assert.False(byName.IsRunning);
        Assert.True(direct.IsRunning);
        Assert.Same(Routine.Finished, counter.StartRoutine("NoSuchRoutine"));
        Assert.Single(host.LogLines, l => l.Contains("NoSuchRoutine"));
    }

    [Fact]
    public void AWaiterOfAStoppedRoutineGoesOnNextFrame()
    {
        using var host = Host(out var owner);
        var counter = owner.Object.AddComponent<RoutineHost>();
        var inner = counter.StartRoutine(counter.Count(1000));
        bool after = false;
        owner.StartRoutine(WaitThen(inner, () => after = true));
        // Stopping does not resume the waiter on the spot; it finds the awaited routine ended when
        // the next frame runs.
        inner.Stop();
        Assert.False(after);
        host.Step();
        Assert.True(after);
    }

    [Fact]
    public void FailingRoutineIsLoggedAndEndsAlone()
    {
        using var host = Host(out var owner);
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        var counter = owner.Object.AddComponent<RoutineHost>();
        var bad = owner.StartRoutine(Failing());
        var good = counter.StartRoutine(counter.Count(3));
        // Five frames are more than Count(3) needs: it counts at the start and in two frames, and
        // ends in the third.
        host.Step(5);
        Assert.False(bad.IsRunning);
        Assert.Equal(3, counter.Steps);
        var line = Assert.Single(host.LogLines, l => l.Contains("routine broke"));
        Assert.Contains(" at ", line);
        Assert.False(good.IsRunning);
    }

    /// <summary>
    /// The refusal returns a routine that is not running, not null, and logs the object's name.
    /// </summary>
    [Fact]
    public void StartOnInactiveObjectIsRefused()
    {
        using var host = Host(out var owner);
        owner.Object.SetActive(false);
        var r = owner.StartRoutine(WaitThen(null, () => { }));
        Assert.False(r.IsRunning);
        Assert.Contains(host.LogLines, l => l.Contains("not started") && l.Contains("\"owner\""));
    }
}
