/*
 * Moves the live particles forward and then emits new ones, so a newborn keeps age 0 until the
 * next call. Live particles fill the front of the array up to count: Age closes gaps and Emit
 * appends. EmitOver splits the elapsed time at cycle ends and carries cycleTime and rateCarry over
 * between calls. The picks share one generator, so changing their order changes what a seed
 * produces.
 */
using System.Numerics;

namespace LanternKitchen.Engine;

public sealed partial class ParticleEffect
{
    /// <summary>Most emission cycles one call walks through (a very short looping cycle cannot stall a frame).</summary>
    const int MaxCyclesPerStep = 64;

    /// <summary>Advances the effect by this many seconds now (the frame loop calls it; a stage may use it to warm an effect up).</summary>
    public void Simulate(float seconds)
    {
        // The negated test also turns away NaN, which seconds <= 0f would let through.
        if (paused || !(seconds > 0f)) return;
        Age(seconds);
        if (emitting) EmitOver(seconds);
    }

    void Age(float dt)
    {
        // Clamped at 0 so a long step stops a particle instead of reversing it: Drag 5 keeps half
        // the speed over 0.1 s and none over 0.3 s.
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        var gravity = Gravity * dt;
        // Going backwards, the last particle that fills a removed slot has already been advanced
        // in this step.
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    void EmitOver(float dt)
    {
        bool world = Space == SimulationSpace.World;
        var toWorld = world ? EffectToWorld() : Matrix4x4.Identity;
        for (int cycles = 0; dt > 0f && emitting && cycles < MaxCyclesPerStep; cycles++)
        {
            float step = MathF.Min(dt, duration - cycleTime);
            float from = cycleTime, to = cycleTime + step;
            // The range is half-open, so a burst on the seam between two steps fires only in the
            // later one.
            foreach (var b in Bursts)
                if (b.Time >= from && b.Time < to) Emit(b.Count, world, toWorld);
            rateCarry += rate * step;
            // At rate 10, a step of 0.25 s emits 2 and carries 0.5; the next reaches 3.0 and emits
            // 3.
            int n = (int)rateCarry;
            rateCarry -= n;
            Emit(n, world, toWorld);
            cycleTime = to;
            dt -= step;
            if (cycleTime < duration) continue;
            cycleTime = 0f;
            if (!Looping) emitting = false;
        }
    }

    void Emit(int n, bool world, in Matrix4x4 toWorld)
    {
        for (int k = 0; k < n && count < particles.Length; k++)
        {
            var offset = SpawnOffset();
            float angle = Radial && offset != Vector2.Zero ? MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI) : Direction;
            angle = (angle + (random.Next() - 0.5f) * Spread) * (MathF.PI / 180f);
            var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Pick(StartSpeed);
            if (world)
            {
                offset = Vector2.Transform(offset, toWorld);
                // TransformNormal leaves out the translation, so the emitter's position does not
                // leak into the velocity.
                velocity = Vector2.TransformNormal(velocity, toWorld);
            }
            particles[count++] = new Particle
            {
                Position = offset,
                Velocity = velocity,
                Lifetime = MathF.Max(random.Pick(Lifetime), 1e-3f),
                Size = random.Pick(StartSize),
                Rotation = random.Pick(StartRotation),
                Spin = random.Pick(Spin),
            };
        }
    }

    Vector2 SpawnOffset()
    {
        switch (Shape)
        {
            case EmitterShape.Circle:
                // The square root spreads particles evenly over the disc's area instead of
                // crowding the centre: a pick of 0.25 lands at half the radius.
                float r = Radius * MathF.Sqrt(random.Next()), a = random.Next() * MathF.Tau;
                return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            case EmitterShape.Box:
                return new Vector2((random.Next() - 0.5f) * BoxSize.X, (random.Next() - 0.5f) * BoxSize.Y);
            default:
                return Vector2.Zero;
        }
    }
}
