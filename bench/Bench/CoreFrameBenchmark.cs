/*
 * Measures what one host step costs while a fixed scene keeps running. Setup hangs 2,000 Spinner
 * objects under one root and gives the first 500 a Mover with an endless routine. Frame then steps
 * that same host on each call, so angles, progress and waits carry over between calls.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using LanternKitchen.Engine;

namespace LanternKitchen.Bench;

/// <summary>Per-frame cost of the core loop: 2,000 updating behaviours and 500 running routines.</summary>
[MemoryDiagnoser]
public class CoreFrameBenchmark
{
    public sealed class Spinner : Behaviour
    {
        public float Angle;
        protected override void Update() => Angle += 90f * Time.DeltaTime;
    }

    public sealed class Mover : Behaviour
    {
        public float Progress;

        public IEnumerator Loop(int kind)
        {
            while (true)
            {
                Progress += 0.01f;
                // Setup passes i % 4, so 125 routines take each kind of wait. The Until condition
                // already holds when yielded, because Progress was just raised.
                yield return kind switch
                {
                    0 => null,
                    1 => Wait.Seconds(0.05f),
                    2 => Wait.PhysicsStep,
                    _ => Wait.Until(() => Progress > 0f),
                };
            }
        }
    }

    GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        var root = new SceneObject("Root");
        for (int i = 0; i < 2000; i++)
        {
            var o = new SceneObject("Item" + i, root);
            o.AddComponent<Spinner>();
            if (i < 500)
            {
                var m = o.AddComponent<Mover>();
                m.StartRoutine(m.Loop(i % 4));
            }
        }
        // Stepping ahead keeps first updates and routine starts out of the measured frames.
        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "one frame: 2000 Update + 500 routines")]
    public void Frame() => host.Step();
}
