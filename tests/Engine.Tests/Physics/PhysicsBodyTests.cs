/*
 * Checks rigid bodies inside a running GameHost: falling, resting, pushing, sleeping, following
 * transforms and leaving the world. Scenes come from the PhysicsFixtures builders; a test then
 * advances frames and reads transforms or asks Physics2D what lies at a point. Frames last 1/60
 * second while physics advances in fixed steps of 0.02 second, so one frame may run no step, two
 * frames run at least one, and 60 frames run 50.
 */
using System.Collections;
using System.Numerics;
using static LanternKitchen.Engine.Tests.PhysicsFixtures;

namespace LanternKitchen.Engine.Tests;

public class PhysicsBodyTests
{
    [Fact]
    public void ADynamicBallFallsOntoAStaticBoxAndComesToRestOnIt()
    {
        using var host = new GameHost();
        Box("Table", Vector2.Zero, new(4, 1));
        var ball = Ball(new(0, 3));

        host.RunFor(0.3);
        Assert.True(ball.Transform.Position.Y < 2.7f, "the ball falls");
        host.RunFor(3);
        // The table's top is at 0.5 and the ball's radius is 0.5, so it rests with its centre at
        // 1. Once still, it must also fall asleep.
        Assert.Equal(1f, ball.Transform.Position.Y, 1);
        Assert.InRange(ball.Velocity.Length(), 0f, 0.01f);
        Assert.False(ball.IsAwake);
    }

    [Fact]
    public void ATriggerDoesNotStopAFallingBody()
    {
        using var host = new GameHost();
        Box("Sensor", Vector2.Zero, new(4, 1)).IsTrigger = true;
        var ball = Ball(new(0, 3));
        host.RunFor(2);
        // Two seconds of free fall cover almost 20 units, so the ball is far below the sensor. The
        // trigger remains visible to point queries.
        Assert.True(ball.Transform.Position.Y < -5f);
        Assert.Equal("Sensor", Physics2D.OverlapPoint(Vector2.Zero)?.Name);
    }

    [Fact]
    public void FreeFallFollowsGravityTimesScaleInWholeSteps()
    {
        using var host = new GameHost();
        var normal = Ball(new(0, 0), "Normal");
        var heavy = Ball(new(5, 0), "Heavy");
        var floating = Ball(new(10, 0), "Floating");
        heavy.GravityScale = 2f;
        floating.GravityScale = 0f;

        host.Step(60);
        const float dt = 0.02f;
        // Velocity is updated before position, so step k moves the ball by g * dt * dt * k. Over
        // 50 steps the sum is 50 * 51 / 2 = 1275, giving about -5.00, not the -4.905 of the
        // continuous formula.
        float expected = -9.81f * dt * dt * 50 * 51 / 2;
        Assert.Equal(expected, normal.Transform.Position.Y, 2);
        Assert.Equal(2 * expected, heavy.Transform.Position.Y, 2);
        Assert.Equal(0f, floating.Transform.Position.Y);
    }

    [Fact]
    public void NoStepsRunWhileTimeStandsStill()
    {
        using var host = new GameHost();
        var ball = Ball(new(0, 0));
        Time.Scale = 0f;
        host.RunFor(1);
        Assert.Equal(0, host.Runtime.GetSystem<PhysicsWorld>().StepCount);
        Assert.Equal(0f, ball.Transform.Position.Y);
        Time.Scale = 1f;
        // Two frames add up to 0.033 s, enough for one step; a single frame of 0.017 s would not
        // reach 0.02.
        host.Step(2);
        Assert.True(ball.Transform.Position.Y < 0f);
    }

    [Fact]
    public void KinematicBodiesMoveOnlyAsTold()
    {
        using var host = new GameHost();
        var slider = Ball(Vector2.Zero);
        slider.IsKinematic = true;
        slider.Velocity = new Vector2(1, 0);
        slider.AngularVelocity = 90f;
        Box("Wall", new(3, 0), Vector2.One);

        host.Step(60);
        // 50 steps of 0.02 s at 1 unit per second; the angular velocity is in degrees per second,
        // so the turn is 90 in the same time.
        Assert.Equal(1f, slider.Transform.Position.X, 4);
        Assert.Equal(90f, slider.Transform.EulerZ, 2);
        slider.AngularVelocity = 0f;

        // The straight way to (5, 2) runs into the wall, but a kinematic body isn't stopped by it.
        // The target is reached in one step and the velocity is kept, so the following step adds 1
        // * 0.02 to x.
        slider.MovePosition(new Vector2(5, 2));
        host.Step(2);
        Assert.Equal(new Vector2(5, 2), slider.XY());
        host.Step(1);
        Assert.Equal(new Vector2(5.02f, 2), slider.XY());
        Assert.Equal(new Vector2(1, 0), slider.Velocity);
    }

    [Fact]
    public void AKinematicBodyPushesADynamicOneAndPassesAKinematicTrigger()
    {
        using var host = new GameHost();
        var pusher = Ball(Vector2.Zero, "Pusher");
        pusher.IsKinematic = true;
        var resting = Ball(new(-3, 0), "Resting");
        resting.IsKinematic = true;
        // Being both kinematic and a trigger, this ball must neither be pushed nor block the
        // pusher, which later sweeps from x = 2 to about -6 through it.
        resting.GetComponent<Collider2D>()!.IsTrigger = true;
        var pushed = Ball(new(1.5f, 0), "Pushed");
        pushed.GravityScale = 0f;

        pusher.Velocity = new Vector2(2, 0);
        host.RunFor(1);
        // The pusher's centre reaches 2 and the two radii add 1, so the pushed ball should be near
        // 3 or beyond; the bound leaves slack for the solver.
        Assert.True(pushed.Transform.Position.X > 2.4f, $"pushed to {pushed.Transform.Position.X}");

        pusher.Velocity = new Vector2(-4, 0);
        host.RunFor(2);
        Assert.Equal(new Vector2(-3, 0), resting.XY());
    }

    [Fact]
    public void DynamicBodiesStopAtSolidShapesOnly()
    {
        using var host = new GameHost();
        Box("Wall", new(3, 0), new(1, 4));
        var gate = Box("OpenGate", new(-3, 0), new(1, 4));
        gate.IsTrigger = true;
        var sticker = Ball(Vector2.Zero, "Sticker");
        sticker.GravityScale = 0f;

        for (int i = 0; i < 60; i++)
        {
            // Set again before each frame because contact with a wall takes the velocity away; the
            // ball keeps pressing against whatever stops it.
            sticker.Velocity = new Vector2(5, 0);
            host.Step();
        }
        // The wall's near face is at 3 - 0.5 = 2.5, less the ball's radius of 0.5.
        Assert.Equal(2f, sticker.Transform.Position.X, 1);

        for (int i = 0; i < 120; i++)
        {
            sticker.Velocity = new Vector2(-5, 0);
            host.Step();
        }
        Assert.True(sticker.Transform.Position.X < -4.5f);

        // Made solid while the ball is on its far side. Coming back, the ball must stop at the
        // gate's left face: -3.5 - 0.5 = -4.
        gate.IsTrigger = false;
        for (int i = 0; i < 60; i++)
        {
            sticker.Velocity = new Vector2(5, 0);
            host.Step();
        }
        Assert.Equal(-4f, sticker.Transform.Position.X, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FrozenRotationKeepsABoxUprightWhenItTips(bool frozen)
    {
        using var host = new GameHost();
        Box("Ledge", new(-1, 0), new(2, 1));
        // The ledge ends at x = 0 and the crate's centre is 0.2 beyond it, so the crate tips over
        // the edge unless its rotation is frozen.
        var crate = Box("Crate", new(0.2f, 1.6f), Vector2.One);
        var body = crate.Object.AddComponent<Rigidbody2D>(b => b.FreezeRotation = frozen);

        host.RunFor(1.5);
        // Angles wrap at 360, so a small clockwise tilt can read as 350; taking the smaller of 350
        // and 10 gives the real tilt.
        float tilt = MathF.Min(crate.Transform.EulerZ, 360f - crate.Transform.EulerZ);
        if (frozen) Assert.Equal(0f, tilt);
        else Assert.True(tilt > 10f, $"tilted {tilt}");
        Assert.Equal(frozen, body.FreezeRotation);
    }

    [Fact]
    public void ASleepingBodyStaysUntilWokenOrGivenAVelocity()
    {
        using var host = new GameHost();
        var ball = Ball(Vector2.Zero);
        host.Step();
        ball.Sleep();
        float y = ball.Transform.Position.Y;
        host.RunFor(0.5);
        Assert.Equal((false, y), (ball.IsAwake, ball.Transform.Position.Y));

        ball.WakeUp();
        host.Step(2);
        Assert.True(ball.IsAwake && ball.Transform.Position.Y < y);

        ball.Sleep();
        // Without gravity, only the new velocity can wake the body and move it.
        ball.GravityScale = 0f;
        ball.Velocity = new Vector2(1, 0);
        host.Step(2);
        Assert.True(ball.IsAwake && ball.Transform.Position.X > 0f);
    }

    [Fact]
    public void MovingABodysTransformByCodeMovesTheBody()
    {
        using var host = new GameHost();
        var holder = new SceneObject("Dish");
        var fruit = Ball(Vector2.Zero, "Fruit");
        fruit.Object.SetParent(holder);
        fruit.IsKinematic = true;
        host.Step(2);

        holder.Transform.Position = new Vector3(4, 1, 0);
        // Asked before any step runs, so the query itself must see a collider moved through its
        // parent's transform.
        Assert.Same(fruit.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new(4, 1)));
        fruit.IsKinematic = false;
        host.Step(5);
        // Once dynamic, the body falls from where the transform put it; x = 4 shows that it did
        // not start from its old place at the origin.
        Assert.Equal(4f, fruit.Transform.Position.X, 4);
        Assert.True(fruit.Transform.Position.Y < 1f);
    }

    [Fact]
    public void ChildCollidersMoveWithTheBodyAndBecomeStaticWhenItGoes()
    {
        using var host = new GameHost();
        var cart = new SceneObject("Cart");
        var body = cart.AddComponent<Rigidbody2D>(b => b.GravityScale = 0f);
        var wheel = Box("Wheel", new(1, 0), new(0.5f, 0.5f), parent: cart);
        Assert.Same(body, wheel.AttachedRigidbody);

        body.Velocity = new Vector2(0, 1);
        // 50 frames run 41 steps, so the cart rises 0.82 and the wheel spans y from 0.57 to 1.07,
        // which includes the queried point. The local position must not change, as the parent does
        // the moving.
        host.Step(50);
        Assert.Same(wheel, Physics2D.OverlapPoint(new(1, 1)));
        Assert.Equal(new Vector3(1, 0, 0), wheel.Transform.LocalPosition);

        SceneObject.Destroy(body);
        host.Step(10);
        Assert.Null(wheel.AttachedRigidbody);
        Assert.Same(wheel, Physics2D.OverlapPoint(new(1, 1)));
    }

    [Fact]
    public void ACopiedBodyFallsOnItsOwn()
    {
        using var host = new GameHost();
        var template = Ball(Vector2.Zero, "Dumpling");
        template.Velocity = new Vector2(1, 0);
        var copy = SceneObject.Instantiate(template.Object, null).GetComponent<Rigidbody2D>()!;
        // Instantiate leaves the copy on top of the template, so it is moved clear before the
        // first step or the two would push each other apart. The later x check also needs the copy
        // to have taken over the velocity.
        copy.Transform.Position = new Vector3(5, 0, 0);

        host.Step(30);
        Assert.Equal(template.Transform.Position.Y, copy.Transform.Position.Y, 4);
        Assert.Equal(template.Transform.Position.X + 5, copy.Transform.Position.X, 4);
        Assert.NotSame(template.GetComponent<Collider2D>(), Physics2D.OverlapPoint(copy.XY()));
    }

    /// <summary>
    /// Records the ball's x in FixedUpdate and again when a routine waiting for a physics step
    /// resumes, so the order of entries shows where the world step falls between them. Body must be
    /// set before the first FixedUpdate, since it is read without a null check.
    /// </summary>
    public sealed class StepWatcher : Behaviour
    {
        public Rigidbody2D? Body;
        public readonly List<string> Seen = new();

        protected override void Start() => StartRoutine(AfterSteps());
        protected override void FixedUpdate() => Seen.Add($"fixed {Body!.Transform.Position.X:0.00}");

        IEnumerator AfterSteps()
        {
            while (true)
            {
                yield return Wait.PhysicsStep;
                Seen.Add($"after {Body!.Transform.Position.X:0.00}");
            }
        }
    }

    [Fact]
    public void TheWorldStepsAfterFixedUpdateAndBeforeRoutinesWaitingForAStep()
    {
        using var host = new GameHost();
        var ball = Ball(Vector2.Zero);
        ball.GravityScale = 0f;
        ball.Velocity = new Vector2(1, 0);
        var watcher = new SceneObject("Watcher").AddComponent<StepWatcher>(w => w.Body = ball);
        // Four frames are 0.067 s, which makes three steps and so six entries. The ball moves 0.02
        // per step, and that change shows up between "fixed" and "after".
        host.Step(4);
        Assert.Equal(["fixed 0.00", "after 0.02", "fixed 0.02", "after 0.04", "fixed 0.04", "after 0.06"], watcher.Seen);
    }

    [Fact]
    public void BodiesAndCollidersThatLeftTheWorldAreNotKeptAliveByIt()
    {
        using var host = new GameHost();
        Box("Floor", Vector2.Zero, new(4, 1));
        var gone = ThreeBallsThatFallAndGo(host);
        // The next steps have fewer bodies than the library's last island held.
        Ball(new(0, 2), "Stays");
        host.RunFor(0.1);
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second frees what they still held. Without the pair, a body could look alive merely
        // because its finalizer was pending.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.DoesNotContain(gone, w => w.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local or temporary reference to the balls lingers in the
    /// caller's stack frame and keeps them alive through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference[] ThreeBallsThatFallAndGo(GameHost host)
    {
        // At x = -1, 0 and 1 with radius 0.5 the balls just touch, and they start 0.2 above their
        // resting height. The 10 steps that follow drop them about 0.216, so they leave the world
        // after touching both the floor and one another.
        var balls = Enumerable.Range(0, 3).Select(i => Ball(new(i - 1, 1.2f), $"Ball{i}")).ToArray();
        host.RunFor(0.2);
        foreach (var ball in balls) SceneObject.Destroy(ball.Object);
        host.Step();
        // Only weak references leave the method; returning the bodies themselves would keep them
        // alive.
        return balls.Select(b => new WeakReference(b.Object)).ToArray();
    }
}
