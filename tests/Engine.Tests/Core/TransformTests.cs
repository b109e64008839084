/*
 * Checks how objects in a parent-child tree derive their placement, order and active state from
 * each other. Each test opens a GameHost, builds a small tree and compares local values with world
 * values after a change. Positions go through Near, which allows for rounding in the rotation
 * arithmetic.
 */
using System.Numerics;

namespace LanternKitchen.Engine.Tests;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPlacementFollowsParentPositionRotationAndScale()
    {
        using var host = new GameHost();
        var parent = new SceneObject("p");
        parent.Transform.Position = new(10, 0, 5);
        parent.Transform.EulerZ = 90;
        parent.Transform.LocalScale = new(2, 2, 1);
        var child = new SceneObject("c", parent);
        child.Transform.LocalPosition = new(1, 0, 1);
        // Local (1, 0, 1) scales to (2, 0, 1), turns by 90 degrees to (0, 2, 1) and, added to (10,
        // 0, 5), gives (10, 2, 6).
        Near(new(10, 2, 6), child.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), child.Transform.LossyScale);
        Assert.Equal(90, child.Transform.EulerZ, 3);

        child.Transform.Position = new(10, 0, 0);
        // Setting the world position solves backwards: (10, 0, 0) minus the parent's (10, 0, 5)
        // leaves (0, 0, -5).
        Near(new(0, 0, -5), child.Transform.LocalPosition);
        child.Transform.LocalEulerZ = -30;
        // Angles read back in the range from 0 up to 360, so -30 becomes 330 and the world angle
        // 90 + 330 = 420 becomes 60.
        Assert.Equal(330, child.Transform.LocalEulerZ, 3);
        Assert.Equal(60, child.Transform.EulerZ, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsWorldOrLocalPlacement(bool keepWorld)
    {
        using var host = new GameHost();
        var a = new SceneObject("a");
        a.Transform.Position = new(1, 1, 0);
        var b = new SceneObject("b");
        b.Transform.Position = new(-3, 0, 2);
        b.Transform.LocalScale = new(0.5f, 0.5f, 1);
        var item = new SceneObject("item", a);
        item.Transform.LocalPosition = new(1, 0, 0);

        item.SetParent(b, keepWorld);
        Assert.Equal("b/item", item.FullPath);
        if (keepWorld)
        {
            // The world position is a's (1, 1, 0) plus the local (1, 0, 0). Keeping world size
            // under a parent scaled by 0.5 needs a local scale of 2.
            Near(new(2, 1, 0), item.Transform.Position);
            Assert.Equal(new Vector3(2, 2, 1), item.Transform.LocalScale);
        }
        else Near(new(1, 0, 0), item.Transform.LocalPosition);
    }

    [Fact]
    public void SiblingOrderIsSettableAndCyclesAreRefused()
    {
        using var host = new GameHost();
        var p = new SceneObject("p");
        var x = new SceneObject("x", p);
        var y = new SceneObject("y", p);
        var z = new SceneObject("z", p);
        x.SetAsLastSibling();
        Assert.Equal(["y", "z", "x"], p.Children.Select(c => c.Name));
        x.SetSiblingIndex(0);
        // The order goes from y, z, x to x, y, z, and then moving z to index 1 pushes y to the
        // end.
        z.Transform.SetSiblingIndex(1);
        Assert.Equal(["x", "z", "y"], p.Children.Select(c => c.Name));
        Assert.Equal(2, y.SiblingIndex);
        Assert.Throws<InvalidOperationException>(() => p.SetParent(x));
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDeactivatesAndEndsRoutines()
    {
        using var host = new GameHost();
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var counter = new SceneObject("c").AddComponent<RoutineHost>();
        var r = counter.StartRoutine(counter.Count(100));
        counter.Object.SetParent(hidden);
        Assert.False(counter.Object.ActiveInHierarchy);
        Assert.False(r.IsRunning);
    }
}
