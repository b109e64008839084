/*
 * Measures simulation and draw-list building apart and then together, on one host that setup fills
 * and the benchmarks share. Setup runs the host until both effects are near their cap and refuses
 * to go on otherwise, so the timings are for a full load. The two effects differ in simulation
 * space, which brings both cases into each figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using LanternKitchen.Engine;

namespace LanternKitchen.Bench;

/// <summary>Two particle effects of 500 live particles each: one frame's simulation and its draw-list preparation.</summary>
[MemoryDiagnoser]
public class ParticleBenchmark
{
    GameHost host = null!;
    ParticleEffect[] effects = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        effects = [Effect("Sparkles", SimulationSpace.Local, new Vector3(-3, 0, 0)), Effect("Steam", SimulationSpace.World, new Vector3(3, 0, 0))];
        host.RunFor(2);
        // Filling 500 places at 700 a second takes about 0.7 s, well within the 2 s run; fewer
        // than 480 would make the timings stand for a smaller load.
        foreach (var e in effects)
            if (e.AliveCount < 480) throw new InvalidOperationException($"{e.Name} has only {e.AliveCount} live particles");
    }

    internal static ParticleEffect Effect(string name, SimulationSpace space, Vector3 at)
    {
        var gold = new Color(1f, 0.8f, 0.3f);
        var fx = new SceneObject(name).AddComponent<ParticleEffect>(e =>
        {
            e.MaxParticles = 500;
            // Even at the shortest life, 700 × 0.9 = 630 is above the cap of 500, so the cap sets
            // the live count.
            e.Rate = 700f;
            e.Lifetime = (0.9f, 1.2f);
            e.StartSpeed = (1f, 3f);
            e.StartSize = (0.1f, 0.3f);
            e.Spin = (-90f, 90f);
            e.Spread = 360f;
            e.Shape = EmitterShape.Circle;
            e.Gravity = new Vector2(0, -2f);
            e.Drag = 0.5f;
            e.Space = space;
            e.SizeOverLife = new Curve((0, 0.4f), (0.2f, 1f, Ease.Out), (1, 0));
            e.ColorOverLife = new Gradient((0, gold), (0.7f, Color.White), (1, Color.White.WithAlpha(0)));
            e.Blend = BlendMode.Additive;
        });
        fx.Transform.Position = at;
        return fx;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "2 x 500 particles: simulate one frame")]
    public void Simulate()
    {
        foreach (var e in effects) e.Simulate(1f / 60f);
    }

    /// <summary>
    /// Nothing steps the host between calls, so each one prepares the particles as they last stood.
    /// </summary>
    [Benchmark(Description = "2 x 500 particles: prepare the draw list")]
    public DrawList DrawPrep() => host.Runtime.BuildDrawList();

    [Benchmark(Description = "2 x 500 particles: whole frame (step + draw list)")]
    public DrawList Frame()
    {
        host.Step();
        return host.Runtime.BuildDrawList();
    }
}
