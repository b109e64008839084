/*
 * Checks calls scheduled by method name: repeating, delayed, cancelled, failing and ended by
 * destruction. Ticker writes down the game time of each call, and the tests run the host for a set
 * time and compare those times with the expected ones.
 */
namespace LanternKitchen.Engine.Tests;

public class RepeatCallTests
{
    public class Ticker : Behaviour
    {
        public List<double> At = new();
        public List<double> Once = new();
        /// <summary>
        /// Rounding to milliseconds removes the noise of summed frame times, so the lists can be
        /// compared exactly.
        /// </summary>
        void Tick() => At.Add(Math.Round(Time.GameTime, 3));
        void Ring() => Once.Add(Math.Round(Time.GameTime, 3));
        void Bad() => throw new InvalidOperationException("tick failed");
    }

    /// <summary>
    /// At 100 frames per second a frame lasts 0.01 s. No frame has run yet, so delays count from
    /// game time zero.
    /// </summary>
    static (GameHost, Ticker) Setup()
    {
        var host = new GameHost(new() { FramesPerSecond = 100 });
        var t = new SceneObject("t").AddComponent<Ticker>();
        return (host, t);
    }

    [Fact]
    public void RepeatCallKeepsItsCadenceWithoutDrift()
    {
        var (host, t) = Setup();
        using var _ = host;
        t.RepeatCall("Tick", 0.1f, 0.25f);
        host.RunFor(1.0);
        // Due times are 0.1 plus multiples of 0.25; the next, 1.1, lies beyond the second that was
        // run.
        Assert.Equal([0.1, 0.35, 0.6, 0.85], t.At);
        Assert.True(t.IsCallPending("Tick"));
    }

    [Fact]
    public void CallLaterRunsOnceAndStandsStillAtScaleZero()
    {
        var (host, t) = Setup();
        using var _ = host;
        t.CallLater("Ring", 0.5f);
        host.RunFor(0.3);
        Time.Scale = 0f;
        // Five real seconds at scale zero use up none of the delay: 0.3 s has passed, and the call
        // comes after 0.2 s more.
        host.RunFor(5);
        Assert.Empty(t.Once);
        Time.Scale = 1f;
        host.RunFor(1);
        Assert.Equal([0.5], t.Once);
        Assert.False(t.IsCallPending());
    }

    /// <summary>
    /// A zero delay fires in the first frame, at 0.01, but the next tick is due at 0.1, not 0.11.
    /// Cancelling comes at 0.11 and the run ends near 0.31, so uncancelled ticks also fall at 0.2
    /// and 0.3.
    /// </summary>
    [Theory]
    [InlineData("Tick", new[] { 0.01, 0.1 }, new[] { 0.15 })]
    [InlineData(null, new[] { 0.01, 0.1 }, new double[0])]
    [InlineData("Ring", new[] { 0.01, 0.1, 0.2, 0.3 }, new double[0])]
    public void CancelByNameOrAll(string? cancel, double[] ticks, double[] rings)
    {
        var (host, t) = Setup();
        using var _ = host;
        t.RepeatCall("Tick", 0f, 0.1f);
        t.CallLater("Ring", 0.15f);
        host.RunFor(0.11);
        if (cancel == null) t.CancelRepeatCalls(); else t.CancelRepeatCalls(cancel);
        host.RunFor(0.2);
        Assert.Equal(ticks, t.At);
        Assert.Equal(rings, t.Once);
    }

    [Fact]
    public void FailingCallIsLoggedAndTheRepeatGoesOn()
    {
        var (host, t) = Setup();
        using var _ = host;
        t.RepeatCall("Bad", 0f, 0.1f);
        t.CallLater("Missing", 0f);
        host.RunFor(0.25);
        // Ticks are due at 0, 0.1 and 0.2, and each throws without ending the repeat. The unknown
        // name is logged, not thrown.
        Assert.Equal(3, host.LogLines.Count(l => l.Contains("tick failed")));
        Assert.Single(host.LogLines, l => l.Contains("\"Missing\""));
    }

    [Fact]
    public void DestroyEndsPendingCalls()
    {
        var (host, t) = Setup();
        using var _ = host;
        t.RepeatCall("Tick", 0f, 0.1f);
        host.Step();
        SceneObject.Destroy(t.Object);
        host.RunFor(0.5);
        Assert.Single(t.At);
        Assert.False(t.IsCallPending());
    }
}
