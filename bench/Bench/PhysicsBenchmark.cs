/*
 * Builds a shelf of small static colliders above a walled bowl of bodies, then times whole frames
 * of that scene together with the queries against it. Setup lets the pile move for 25 steps and
 * plays one measured frame as a check that the queries hit. The scene is kept between calls, so
 * each frame carries on from the last.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using LanternKitchen.Engine;

namespace LanternKitchen.Bench;

/// <summary>
/// One frame with exactly one physics step: 300 static colliders, 50 dynamic bodies tumbling in a bowl and
/// 100 queries (points, circles, rays); optionally some static colliders dragged by code every frame.
/// The bodies are woken every frame, so the solver works on the whole pile however long the run.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmark
{
    const int Statics = 300, Bodies = 50, Queries = 100;
    GameHost host = null!;
    readonly List<Transform> dragged = new();
    readonly List<Rigidbody2D> bodies = new();
    int frame;

    [Params(0, 30)]
    public int DraggedPerFrame { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(new GameHostOptions { FramesPerSecond = 50 });
        var shelf = new SceneObject("Shelf");
        for (int i = 0; i < Statics; i++)
        {
            var o = new SceneObject("Static" + i, shelf) { Layer = i % 4 };
            // Twenty columns and fifteen rows: i = 0 is at (-9, 1), i = 299 at (8.1, 5.2).
            o.Transform.Position = new Vector3(-9f + i % 20 * 0.9f, 1f + i / 20 * 0.3f, 0f);
            if (i % 2 == 0) o.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(0.3f, 0.1f));
            else o.AddComponent<CircleCollider2D>(c => c.Radius = 0.08f);
            if (i % 3 == 0) o.GetComponent<Collider2D>()!.IsTrigger = true;
            // The first ones made are dragged, so 30 takes the whole bottom row and half of the
            // next.
            if (dragged.Count < DraggedPerFrame) dragged.Add(o.Transform);
        }
        Wall(new Vector2(0, -4.5f), new Vector2(8, 0.5f));
        Wall(new Vector2(-4, -2), new Vector2(0.5f, 5));
        Wall(new Vector2(4, -2), new Vector2(0.5f, 5));
        for (int i = 0; i < Bodies; i++)
        {
            var o = new SceneObject("Body" + i) { Layer = 8 };
            o.Transform.Position = new Vector3(-3f + i % 10 * 0.6f, -3.5f + i / 10 * 0.6f, 0f);
            if (i % 2 == 0) o.AddComponent<CircleCollider2D>(c => c.Radius = 0.25f);
            else o.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(0.4f, 0.4f));
            bodies.Add(o.AddComponent<Rigidbody2D>(b => b.Velocity = new Vector2(i % 3 - 1, 2f)));
        }
        host.Step(25);
        // This call also advances the scene by a frame. A point or circle query can add several
        // hits, so the count is of colliders found, not of queries that succeeded.
        if (Frame() < Queries / 2) throw new InvalidOperationException("The queries should find most of what they look for");
    }

    static void Wall(Vector2 at, Vector2 size)
    {
        var o = new SceneObject("Wall");
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent<BoxCollider2D>(b => b.Size = size);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "frame: 1 step of 50 bodies among 300 statics + 100 queries")]
    public int Frame()
    {
        frame++;
        foreach (var b in bodies) b.WakeUp();
        for (int i = 0; i < dragged.Count; i++)
        {
            var p = dragged[i].Position;
            // Odd frames move down and even ones up, so the colliders change every frame yet do
            // not drift away from the queries.
            dragged[i].Position = p with { Y = p.Y + ((frame & 1) == 0 ? 0.01f : -0.01f) };
        }
        host.Step();
        int found = 0;
        for (int q = 0; q < Queries; q++)
        {
            // The points sweep the shelf's own area, x -9 to 8.82 and y 1 to 5.2.
            var p = new Vector2(-9f + q * 0.18f, 1f + q % 15 * 0.3f);
            switch (q % 4)
            {
                case 0: found += Physics2D.OverlapPointAll(p).Length; break;
                // The mask has bits 0 and 1 only, while the shelf uses layers 0 to 3 and the
                // bodies layer 8.
                case 1: found += Physics2D.OverlapCircleAll(p, 0.5f, 0b11).Length; break;
                // Six units lower, the point falls at the height of the bowl instead of the shelf.
                case 2: found += Physics2D.OverlapPoint(p - new Vector2(0, 6)) == null ? 0 : 1; break;
                // The ray starts at y = 6, above the top row at 5.2, and goes straight down.
                default: found += Physics2D.Raycast(new Vector2(p.X, 6f), -Vector2.UnitY) is null ? 0 : 1; break;
            }
        }
        // Returning the count keeps the query results in use, so the work cannot be optimised
        // away.
        return found;
    }
}
