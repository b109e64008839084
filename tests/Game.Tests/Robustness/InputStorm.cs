using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Robustness;

/// <summary>
/// Seeded random input through the host's real input routing: taps, presses held in place, drags, back-key presses and
/// short idle spells. Half of the points aim at objects that take the pointer (with a little jitter), the rest anywhere.
/// </summary>
sealed class InputStorm(int seed)
{
    readonly Random random = new(seed);

    int Taps, Holds, Drags, Backs;

    public override string ToString() => $"{Taps} taps, {Holds} held presses, {Drags} drags, {Backs} back-key presses";

    /// <summary>A seed that is the same in every run for the same name (string hashes are not).</summary>
    public static int SeedFor(string name)
    {
        int seed = 17;
        foreach (char c in name) seed = unchecked(seed * 31 + c);
        return seed & 0x7fffffff;
    }

    /// <summary>One random action; it runs the frames it needs and always ends with the pointer lifted.</summary>
    public void Act(GameHost host)
    {
        int roll = random.Next(100);
        if (roll < 40)
        {
            var at = Point(host);
            host.PointerDown(at);
            host.Step(random.Next(3));
            host.PointerUp(at);
            Taps++;
        }
        else if (roll < 52)
        {
            var at = Point(host);
            host.PointerDown(at);
            host.Step(5 + random.Next(60));
            host.PointerUp(at);
            Holds++;
        }
        else if (roll < 88)
        {
            var from = Point(host);
            var to = random.Next(3) == 0 ? Anywhere(host) : Point(host);
            int steps = 2 + random.Next(40);
            host.PointerDown(from);
            for (int i = 1; i <= steps; i++) host.PointerMove(Vector2.Lerp(from, to, (float)i / steps));
            host.PointerUp(to);
            Drags++;
        }
        else if (roll < 93)
        {
            host.Back();
            Backs++;
        }
        else host.Step(1 + random.Next(90));
    }

    Vector2 Point(GameHost host)
    {
        if (random.Next(2) == 0) return Anywhere(host);
        var targets = Targets(host);
        if (targets.Count == 0) return Anywhere(host);
        var at = host.ScreenPointOf(targets[random.Next(targets.Count)]);
        var jitter = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 60;
        var size = host.Runtime.ScreenSize;
        return Vector2.Clamp(at + jitter, Vector2.Zero, size - Vector2.One);
    }

    Vector2 Anywhere(GameHost host)
    {
        var size = host.Runtime.ScreenSize;
        return new Vector2(random.NextSingle() * (size.X - 1), random.NextSingle() * (size.Y - 1));
    }

    /// <summary>Active objects with a behaviour that handles some pointer event, in hierarchy order.</summary>
    static List<SceneObject> Targets(GameHost host)
    {
        using var scope = host.Runtime.Enter();
        return SceneObject.FindComponents<Behaviour>()
            .Where(b => b.Enabled && b is IPointerDownHandler or IPointerClickHandler or IBeginDragHandler or IDragHandler or IPointerUpHandler)
            .Select(b => b.Object)
            .Distinct()
            .ToList();
    }
}
