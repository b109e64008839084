/*
 * Checks particle effects over simulated time: emission, lifetimes, playback control, seeding and
 * what ends up in the draw list. Tests build effects through one helper, advance the GameHost by
 * frames of 1/60 second, then read AliveCount and the state flags or measure drawn vertices.
 * Drawing tests also need a main camera, which puts the world origin at pixel (960, 540) with 100
 * pixels per unit and y pointing down. Counts near a frame boundary are checked as ranges.
 */
using System.Numerics;

namespace LanternKitchen.Engine.Tests;

public class ParticleEffectTests
{
    /// <summary>An effect that emits only what the test asks, with long-lived still particles unless told otherwise.</summary>
    static ParticleEffect Effect(string name = "Fx", Action<ParticleEffect>? setup = null, SceneObject? parent = null) =>
        new SceneObject(name, parent).AddComponent<ParticleEffect>(e =>
        {
            // With no rate and no bursts the effect emits nothing, and the 10 second lifetime
            // outlasts the test runs, so counts change only through what a test sets up.
            e.Rate = 0f;
            e.Lifetime = 10f;
            e.StartSpeed = 0f;
            e.Looping = false;
            e.Duration = 5f;
            // Runs after the defaults so that a test can override them, and inside the
            // AddComponent callback so that settings such as PlayOnAwake = false are in place
            // before the effect starts.
            setup?.Invoke(e);
        });

    [Fact]
    public void ParticlesLiveTheirLifetimeAndTheEffectEndsWhenItsCycleAndParticlesAreDone()
    {
        using var host = new GameHost();
        // Lifetimes vary between 0.5 and 1 second. The checks fall at about 0.47 s, before the
        // shortest ends, at 1.07 s, after the longest, and at 2.07 s, after the 2 second cycle. In
        // between the effect has no particles yet still counts as alive.
        var fx = Effect(setup: e => { e.Lifetime = (0.5f, 1f); e.Duration = 2f; e.Bursts.Add(new(0f, 12)); });
        host.Step();
        Assert.Equal(12, fx.AliveCount);
        host.RunFor(0.45);
        Assert.Equal(12, fx.AliveCount);
        host.RunFor(0.6);
        Assert.Equal(0, fx.AliveCount);
        Assert.True(fx.IsAlive);
        host.RunFor(1.0);
        Assert.False(fx.IsEmitting);
        Assert.False(fx.IsAlive);
    }

    [Fact]
    public void BurstsRepeatEveryLoopAndTheRateEmitsItsCountPerSecond()
    {
        using var host = new GameHost();
        var bursts = Effect(setup: e => { e.Looping = true; e.Duration = 1f; e.Bursts.AddRange([new(0f, 5), new(0.5f, 3)]); });
        var rate = Effect(setup: e => { e.Rate = 30f; e.Duration = 1f; });
        // By 1.9 s the looping effect has fired at 0, 0.5, 1.0 and 1.5 s, giving 16. The other
        // stops after its single 1 second cycle with 30 * 1 particles.
        host.RunFor(1.9);
        Assert.Equal(5 + 3 + 5 + 3, bursts.AliveCount);
        Assert.Equal(30, rate.AliveCount);
    }

    [Fact]
    public void EmissionBeyondMaxParticlesIsDropped()
    {
        using var host = new GameHost();
        // The burst asks for 50 with room for 20, so 30 are discarded.
        var fx = Effect(setup: e => { e.MaxParticles = 20; e.Bursts.Add(new(0f, 50)); });
        host.Step();
        Assert.Equal(20, fx.AliveCount);
    }

    [Fact]
    public void StopLetsLiveParticlesFinishWhileClearRemovesThemAndEmissionGoesOn()
    {
        using var host = new GameHost();
        var stopped = Effect(setup: e => { e.Rate = 60f; e.Lifetime = 0.5f; e.Looping = true; });
        var cleared = Effect(setup: e => { e.Rate = 60f; e.Lifetime = 0.5f; e.Looping = true; });
        // 60 per second for 0.3 s gives about 18 particles, none of them old enough to die at 0.5
        // s.
        host.RunFor(0.3);
        int alive = stopped.AliveCount;
        Assert.InRange(alive, 15, 20);
        stopped.Stop();
        // Clear empties the effect at once but leaves it playing, so it has new particles 0.1 s
        // later; Stop does the reverse.
        cleared.Clear();
        Assert.Equal(alive, stopped.AliveCount);
        Assert.Equal(0, cleared.AliveCount);
        host.RunFor(0.1);
        Assert.True(stopped.AliveCount > 0 && stopped.AliveCount <= alive);
        Assert.True(cleared.AliveCount > 0);
        // Now 0.6 s after Stop, longer than the 0.5 s lifetime, so the last particle is gone and
        // even a looping effect is no longer alive.
        host.RunFor(0.5);
        Assert.Equal(0, stopped.AliveCount);
        Assert.False(stopped.IsAlive);
        Assert.True(cleared.IsPlaying);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameTimeEffectsButNotUnscaledOnes()
    {
        using var host = new GameHost();
        var scaled = Effect(setup: e => { e.Rate = 60f; e.Looping = true; });
        var unscaled = Effect(setup: e => { e.Rate = 60f; e.Looping = true; e.UpdateMode = UpdateMode.UnscaledTime; });
        Time.Scale = 0f;
        host.RunFor(0.5);
        Assert.Equal(0, scaled.AliveCount);
        // Half a second of real frames at 60 per second gives 30; 29 allows for the first frame.
        Assert.InRange(unscaled.AliveCount, 29, 30);
    }

    [Fact]
    public void PauseFreezesAndPlayResumesWhereItWas()
    {
        using var host = new GameHost();
        var fx = Effect(setup: e => { e.Rate = 60f; e.Lifetime = 0.2f; e.Looping = true; });
        host.RunFor(0.1);
        fx.Pause();
        int alive = fx.AliveCount;
        // The pause lasts five lifetimes, so a particle that went on ageing would be gone by the
        // end.
        host.RunFor(1);
        Assert.Equal(alive, fx.AliveCount);
        Assert.False(fx.IsPlaying);
        fx.Play();
        Assert.True(fx.IsPlaying);
        host.RunFor(0.3);
        // Emission and deaths balance at rate times lifetime, 60 * 0.2 = 12 particles.
        Assert.InRange(fx.AliveCount, 11, 12);
    }

    [Fact]
    public void PlayOnAwakeStartsOnEachActivationAndInEachCopyAndDeactivationClears()
    {
        using var host = new GameHost();
        var auto = Effect("Auto", e => e.Bursts.Add(new(0f, 4)));
        var manual = Effect("Manual", e => { e.PlayOnAwake = false; e.Bursts.Add(new(0f, 4)); });
        host.Step();
        Assert.Equal(4, auto.AliveCount);
        Assert.Equal(0, manual.AliveCount);
        foreach (var fx in new[] { auto, manual })
        {
            // Deactivating drops the particles immediately, without a frame in between.
            // Reactivating restarts only the effect that has PlayOnAwake set; the manual one waits
            // for Play.
            fx.Object.SetActive(false);
            Assert.Equal(0, fx.AliveCount);
            fx.Object.SetActive(true);
        }
        host.Step();
        Assert.Equal(4, auto.AliveCount);
        Assert.Equal(0, manual.AliveCount);
        manual.Play();
        host.Step();
        Assert.Equal(4, manual.AliveCount);

        // Emptied first so that the 4 particles in the copy can only be its own. The source stays
        // at 0, since its single burst has already fired in this cycle.
        auto.Clear();
        var copy = SceneObject.Instantiate(auto);
        host.Step();
        Assert.Equal(4, copy.AliveCount);
        Assert.Equal(0, auto.AliveCount);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticlesAndAnotherSeedOthers()
    {
        using var host = new GameHost();
        DrawFixtures.MainCamera();
        var a = Effect("A", Spray(7));
        var b = Effect("B", Spray(7));
        var c = Effect("C", Spray(8));
        host.RunFor(0.5);
        var list = host.Runtime.BuildDrawList();
        // A particle is drawn as 6 vertices, so a chunk of 6 * 25 holds one effect's burst. The
        // check for 3 chunks guards the assumption that nothing else is in the list; they are then
        // compared in creation order.
        var quads = list.Vertices.Chunk(6 * 25).Select(q => q.Select(v => v.Position).ToArray()).ToArray();
        Assert.Equal(3, quads.Length);
        Assert.Equal(quads[0], quads[1]);
        Assert.NotEqual(quads[0], quads[2]);

        static Action<ParticleEffect> Spray(uint seed) => e =>
        {
            e.Seed = seed;
            e.Bursts.Add(new(0f, 25));
            // Speed, direction and birth place are left to chance here, so a different seed shows
            // in the positions.
            e.StartSpeed = (1f, 3f);
            e.Spread = 360f;
            e.Shape = EmitterShape.Circle;
        };
    }

    [Fact]
    public void LocalParticlesFollowTheEmitterAndWorldParticlesStayWhereTheyWereBorn()
    {
        using var host = new GameHost();
        DrawFixtures.MainCamera();
        var localDot = DrawFixtures.SpriteNamed("local");
        var worldDot = DrawFixtures.SpriteNamed("world");
        var local = Effect("Local", e => { e.Sprite = localDot; e.StartSize = 1f; e.Bursts.Add(new(0f, 1)); });
        var world = Effect("World", e => { e.Sprite = worldDot; e.StartSize = 1f; e.Space = SimulationSpace.World; e.Bursts.Add(new(0f, 1)); });
        host.Step();
        // Both emitters move after the birth and no frame follows, so the list must pick up the
        // new transform by itself.
        local.Transform.Position = new Vector3(2, 1, 0);
        world.Transform.Position = new Vector3(2, 1, 0);
        var list = host.Runtime.BuildDrawList();
        var (min, max) = DrawFixtures.BoundsOf(list, "local");
        // (2, 1) maps to pixel 960 + 200, 540 - 100 = (1160, 440), and a particle 1 unit wide
        // reaches 50 pixels to either side. The world particle stays around (960, 540).
        DrawFixtures.Near(new Vector2(1110, 390), min, 0.5f);
        DrawFixtures.Near(new Vector2(1210, 490), max, 0.5f);
        (min, max) = DrawFixtures.BoundsOf(list, "world");
        DrawFixtures.Near(new Vector2(910, 490), min, 0.5f);
        DrawFixtures.Near(new Vector2(1010, 590), max, 0.5f);
    }

    [Fact]
    public void AnEffectUnderAScaledDownParentKeepsItsWorldSizesAndSpeedsButFollowsItsOwnScale()
    {
        using var host = new GameHost();
        DrawFixtures.MainCamera();
        var dot = DrawFixtures.SpriteNamed("dot");
        // A UI canvas is such a parent: a hundredth of a world unit per canvas unit.
        var canvasLike = new SceneObject("Canvas");
        canvasLike.Transform.LocalScale = new Vector3(0.01f);
        var effect = Effect(setup: e =>
        {
            e.Sprite = dot;
            e.StartSize = 1f;
            e.StartSpeed = 1f;
            e.Direction = 90f;
            e.Space = SimulationSpace.World;
            e.Bursts.Add(new(0f, 1));
        }, parent: canvasLike);
        host.RunFor(1);
        var (min, max) = DrawFixtures.BoundsOf(host.Runtime.BuildDrawList(), "dot");
        // The parent's 0.01 scale must not shrink the particle: 1 unit is still 100 pixels. It has
        // also risen 59 frames at 1 unit per second, about 98 pixels.
        Assert.Equal(100f, max.X - min.X, 0.1f);
        Assert.InRange(540 - (min.Y + max.Y) / 2, 95f, 101f);

        effect.Transform.LocalScale = new Vector3(2f);
        effect.Stop();
        // The first particle has a 10 second lifetime and would still be drawn, spoiling the
        // bounds. Play after Stop starts a new cycle, so the burst at time 0 fires again under the
        // doubled scale.
        effect.Clear();
        effect.Play();
        host.Step(2);
        (min, max) = DrawFixtures.BoundsOf(host.Runtime.BuildDrawList(), "dot");
        Assert.Equal(200f, max.X - min.X, 0.1f);
    }

    /// <summary>A particle born in a frame starts ageing in the next one, so after one second it has lived 59 frames.</summary>
    [Fact]
    public void GravitySizeAndColourOverLifeShapeTheDrawnParticle()
    {
        using var host = new GameHost();
        DrawFixtures.MainCamera();
        var dot = DrawFixtures.SpriteNamed("dot");
        Effect(setup: e =>
        {
            e.Sprite = dot;
            e.StartSize = 1f;
            e.Lifetime = 2f;
            e.Gravity = new Vector2(0, -2f);
            e.SizeOverLife = new Curve((0, 1), (1, 0));
            e.ColorOverLife = new Gradient((0, Color.White), (1, new Color(1, 0, 0, 0)));
            e.Bursts.Add(new(0f, 1));
        });
        host.RunFor(1);
        // 59/60 s of a 2 s lifetime is about 0.49, so size, green and alpha, which run from 1 to
        // 0, should stand near 0.51.
        float life = 59f / 60f / 2f;
        var list = host.Runtime.BuildDrawList();
        var (min, max) = DrawFixtures.BoundsOf(list, "dot");
        Assert.Equal(100f * (1 - life), max.X - min.X, 0.1f);
        // Positive is downwards in pixels. Half of 2 * 0.983 squared is about 0.97 units, or 97
        // pixels; the range leaves room for the error of stepping frame by frame.
        float fallen = (min.Y + max.Y) / 2 - 540;
        Assert.InRange(fallen, 95f, 101f);
        var color = list.Vertices[0].Color;
        Assert.Equal(1 - life, color.G, 0.01f);
        Assert.Equal(1 - life, color.A, 0.01f);
    }
}
