using System.Collections.Concurrent;
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

/// <summary>A local ad network on a stepped clock with its own main-thread queue.</summary>
sealed class SdkRig : IDisposable
{
    readonly ConcurrentQueue<Action> mainQueue = new();

    public SdkRig(string profile = "default") : this(AdNetworkProfile.Named(profile)) { }

    public SdkRig(AdNetworkProfile profile)
    {
        // No runtime here: the overlays speak the process's language, English unless a run chose another.
        if (StringTable.Process.LanguageCode.Length == 0) StringTable.Process = Game.Texts.English;
        Sdk = new MobileAds(profile, Clock, mainQueue.Enqueue);
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    public ManualClock Clock { get; } = new();
    public MobileAds Sdk { get; }
    public int MainThreadId { get; }
    public DrawList Frame { get; } = new();

    /// <summary>Moves time on, lets the SDK thread deliver, then runs the main thread's queue (repeatedly, as frames do).</summary>
    public void Step(double seconds = 0)
    {
        Clock.Advance(seconds);
        Sdk.Update();
        Assert.True(Sdk.WaitForCallbacks());
        for (int frame = 0; frame < 3; frame++)
            while (mainQueue.TryDequeue(out var work)) work();
    }

    /// <summary>Steps in small frames so that on-screen ads advance as they would in a window.</summary>
    public void Run(double seconds, double frame = 1 / 60.0)
    {
        for (double t = 0; t < seconds - 1e-9; t += frame) Step(frame);
    }

    public void Tap(Rect target) => Tap(target.Center);

    public bool Tap(Vector2 at)
    {
        Frame.Clear();
        Sdk.DrawOverlay(Frame);
        bool a = Sdk.HandlePointer(at, true);
        bool b = Sdk.HandlePointer(at, false);
        return a && b;
    }

    public void Dispose() => Sdk.Dispose();
}
