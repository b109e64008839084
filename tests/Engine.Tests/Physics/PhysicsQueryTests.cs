/*
 * Checks 2D physics queries (point, circle and ray) against small scenes whose answers can be
 * worked out by hand. Tests that need a scene create a `GameHost` first, because the fixture calls
 * `Box` and `Circle` take no host and the static `Physics2D` is queried right after them. Queries
 * run without a step in between, so they must see colliders as the transforms stand at that
 * moment. The layer test alone needs no host and works on the static `Layers` table.
 */
using System.Numerics;
using static LanternKitchen.Engine.Tests.PhysicsFixtures;

namespace LanternKitchen.Engine.Tests;

public class PhysicsQueryTests
{
    /// <summary>
    /// These are layer numbers, not masks: the fixtures take the bare 8, while a query takes `1
    /// &lt;&lt; Item`, which is 256.
    /// </summary>
    const int Item = 8, Target = 9;

    /// <summary>
    /// The probe at x = 0.2 lies in both shapes, so the mask decides, and with both bits set the
    /// box wins the overlaps by its smaller z (0 against 1). The ray from x = -5 meets the box at
    /// -1 and the circle at -0.5, so it picks the box by distance instead. Bit 3 matches neither
    /// shape and gives null.
    /// </summary>
    [Theory]
    [InlineData(1 << Item, "Item")]
    [InlineData(1 << Target, "Target")]
    [InlineData((1 << Item) | (1 << Target), "Item")]
    [InlineData(1 << 3, null)]
    public void QueriesSelectByLayer(int mask, string? expected)
    {
        using var host = new GameHost();
        Box("Item", Vector2.Zero, new(2, 2), Item);
        Circle("Target", new(0.5f, 0), 1f, Target, z: 1f);

        Assert.Equal(expected, Physics2D.OverlapPoint(new(0.2f, 0), mask)?.Name);
        Assert.Equal(expected, Physics2D.OverlapCircle(new(0.2f, 0), 0.1f, mask)?.Name);
        Assert.Equal(expected, Physics2D.Raycast(new(-5, 0), Vector2.UnitX, 10f, mask)?.Collider.Name);
    }

    [Fact]
    public void RaycastGivesTheNearestHitWithPointNormalAndDistance()
    {
        using var host = new GameHost();
        Box("Near", new(3, 0), Vector2.One, Item);
        Box("Far", new(6, 0), Vector2.One, Target);

        // The direction has length 2 on purpose: the distance must still come out in world units.
        // The near box is 1 wide around x = 3, so its face is at 2.5, and an unscaled ray
        // parameter would read 1.25.
        var hit = Physics2D.Raycast(Vector2.Zero, new(2, 0))!.Value;
        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.Equal(new Vector2(2.5f, 0), hit.Point);
        Assert.Equal(-Vector2.UnitX, hit.Normal);

        // A reach of 2.4 stops just short of the face at 2.5.
        Assert.Null(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2.4f));
        // The mask makes the ray pass through the near box and reach the far one at 6 - 0.5 = 5.5.
        Assert.Equal(5.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: 1 << Target)!.Value.Distance, 4);
        Assert.Null(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, -1f));
    }

    [Fact]
    public void ARayStartingInsideAColliderHitsItAtItsOrigin()
    {
        using var host = new GameHost();
        Box("Card", Vector2.Zero, new(2, 2));
        Box("Beyond", new(5, 0), Vector2.One);

        // A zero direction is legal and turns the ray into a point test: distance 0, with the hit
        // point equal to the origin.
        var pointTest = Physics2D.Raycast(new(0.5f, 0.5f), Vector2.Zero)!.Value;
        Assert.Equal(("Card", 0f, new Vector2(0.5f, 0.5f)), (pointTest.Collider.Name, pointTest.Distance, pointTest.Point));
        // With a real direction the collider around the origin still wins over the box whose face
        // is 4.5 away.
        Assert.Equal("Card", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX)!.Value.Collider.Name);
        Assert.Null(Physics2D.Raycast(new(3, 3), Vector2.Zero));
    }

    /// <summary>
    /// Nearness is measured to the shape, not its centre. The four circles around the origin all
    /// count as 0 away, so z orders them (-1, 0, 0, 2) and creation order settles the tie between
    /// Old and New. Far has its edge 0.5 away, so the point query leaves it out; the 4.5 circle
    /// takes it, and also Outside, whose edge is 4 away.
    /// </summary>
    [Fact]
    public void OverlapResultsComeNearestFirstThenNearerTheCameraThenOlder()
    {
        using var host = new GameHost();
        Circle("Far", new(1.5f, 0), 1f);
        Circle("BehindOld", Vector2.Zero, 1f, z: 2f);
        Circle("FrontNew", Vector2.Zero, 1f, z: -1f);
        Circle("Old", new(0.1f, 0), 1f);
        Circle("New", new(-0.1f, 0), 1f);
        Circle("Outside", new(5, 0), 1f);

        Assert.Equal(["FrontNew", "Old", "New", "BehindOld"], Physics2D.OverlapPointAll(Vector2.Zero).Names());
        Assert.Equal("FrontNew", Physics2D.OverlapPoint(Vector2.Zero)!.Name);
        Assert.Equal(["FrontNew", "Old", "New", "BehindOld", "Far", "Outside"], Physics2D.OverlapCircleAll(Vector2.Zero, 4.5f).Names());
        Assert.Empty(Physics2D.OverlapCircleAll(new(20, 20), 1f));
    }

    /// <summary>
    /// No step runs in this test, so each query has to pick up the transform change made just
    /// before it, including changes made on the parent only.
    /// </summary>
    [Fact]
    public void CollidersMovedByCodeAreFoundAtTheirNewPlaceBeforeAnyStep()
    {
        using var host = new GameHost();
        var holder = new SceneObject("Holder");
        var box = Box("Lid", Vector2.Zero, Vector2.One, parent: holder);
        Assert.True(box.OverlapPoint(Vector2.Zero));

        box.Transform.Position = new Vector3(4, 0, 0);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(box, Physics2D.OverlapPoint(new(4, 0)));

        holder.Transform.Position = new Vector3(0, 3, 0);
        Assert.Same(box, Physics2D.OverlapPoint(new(4, 3)));

        // The parent's scale stretches the offset as well as the shape: the centre goes to x = 16
        // and the width to 4, so the box spans 14 to 18. Its height stays 1, from 2.5 to 3.5,
        // which leaves 3.6 outside.
        holder.Transform.LocalScale = new Vector3(4, 1, 1);
        Assert.Same(box, Physics2D.OverlapPoint(new(17.9f, 3)));
        Assert.Null(Physics2D.OverlapPoint(new(17.9f, 3.6f)));

        holder.Transform.LocalScale = Vector3.One;
        // Turned by 45 degrees, the box reaches 0.707 along each axis, so 0.65 to the right is now
        // inside, while the spot near its old corner (0.45 both ways) is outside.
        box.Transform.EulerZ = 45f;
        Assert.True(box.OverlapPoint(new(4.65f, 3)));
        Assert.False(box.OverlapPoint(new(4.45f, 3.45f)));
    }

    [Fact]
    public void OnlyLiveCollidersAreFound()
    {
        using var host = new GameHost();
        var box = Box("Lid", Vector2.Zero, Vector2.One);

        box.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.False(box.OverlapPoint(Vector2.Zero));
        box.Enabled = true;
        box.Object.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        box.Object.SetActive(true);
        Assert.Same(box, Physics2D.OverlapPoint(Vector2.Zero));

        // The query follows a step, so this pins the result once the step has run, not the moment
        // right after `Destroy`.
        SceneObject.Destroy(box);
        host.Step();
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void ShapesFollowTheirSettings()
    {
        using var host = new GameHost();
        var circle = Circle("Coin", Vector2.Zero, 0.5f);
        var offsetBox = Box("Tray", new(10, 0), Vector2.One);
        var notch = new SceneObject("Notch").AddComponent<PolygonCollider2D>();
        // The outline is concave, with a notch down to (22, 1). At x = 21 its upper edge is at
        // 2.5, so (21, 2) is inside, while (22, 3) lies in the notch and would be found if the
        // hull were used.
        notch.Points = [new(20, 0), new(24, 0), new(24, 4), new(22, 1), new(20, 4)];

        circle.Radius = 2f;
        offsetBox.Offset = new Vector2(0, 5);
        Assert.Same(circle, Physics2D.OverlapPoint(new(1.9f, 0)));
        Assert.Same(offsetBox, Physics2D.OverlapPoint(new(10, 5.4f)));
        Assert.Null(Physics2D.OverlapPoint(new(10, 0)));
        Assert.Same(notch, Physics2D.OverlapPoint(new(21, 2)));
        Assert.Null(Physics2D.OverlapPoint(new(22, 3)));
        // Negative scales mirror a shape without emptying it. The tray becomes 2 wide, from 9 to
        // 11, and the notch, whose object sits at the origin, flips to negative x.
        offsetBox.Transform.LocalScale = new Vector3(-2, 1, 1);
        notch.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.Same(offsetBox, Physics2D.OverlapPoint(new(10.9f, 5.4f)));
        Assert.Same(notch, Physics2D.OverlapPoint(new(-21, 2)));
        Assert.Null(Physics2D.OverlapPoint(new(-22, 3)));
        // The edges (0,0)-(1,1) and (1,0)-(0,1) cross, and an outline that crosses itself is
        // refused.
        Assert.Throws<ArgumentException>(() => notch.Points = [new(0, 0), new(1, 1), new(1, 0), new(0, 1)]);
        Assert.Throws<ArgumentOutOfRangeException>(() => circle.Radius = -1f);
    }

    /// <summary>
    /// Zero on one axis is enough to remove the shape from queries, and restoring the scale brings
    /// the same collider back.
    /// </summary>
    [Fact]
    public void AnObjectScaledToNothingHasNoShape()
    {
        using var host = new GameHost();
        var box = Box("Crumb", Vector2.Zero, Vector2.One);
        box.Transform.LocalScale = new Vector3(0, 1, 1);
        Assert.Null(Physics2D.OverlapCircle(Vector2.Zero, 1f));
        box.Transform.LocalScale = Vector3.One;
        Assert.Same(box, Physics2D.OverlapCircle(Vector2.Zero, 1f));
    }

    [Fact]
    public void LayerNamesMakeMasksAndRefuseClashes()
    {
        // Repeating the same name and number is accepted; only a clash throws, whether the name
        // moves to another number or the number gets another name.
        Layers.Define("PhysicsTestShelf", 30);
        Layers.Define("PhysicsTestShelf", 30);
        Assert.Equal(30, Layers.NameToLayer("PhysicsTestShelf"));
        Assert.Equal("PhysicsTestShelf", Layers.LayerToName(30));
        Assert.Equal((1 << 30) | 1, Layers.Mask("PhysicsTestShelf", "Default"));
        // An unknown name gives -1 here, but `Mask` throws, since -1 could not be turned into a
        // meaningful bit.
        Assert.Equal(-1, Layers.NameToLayer("PhysicsTestNowhere"));
        Assert.Throws<ArgumentException>(() => Layers.Mask("PhysicsTestNowhere"));
        Assert.Throws<InvalidOperationException>(() => Layers.Define("PhysicsTestShelf", 31));
        Assert.Throws<InvalidOperationException>(() => Layers.Define("PhysicsTestOther", 30));
        Assert.Throws<InvalidOperationException>(() => Layers.Define("UI", 31));
    }

    [Fact]
    public void IgnoreRaycastLayerIsLeftOutUnlessAsked()
    {
        using var host = new GameHost();
        Box("Hidden", Vector2.Zero, Vector2.One, Layers.IgnoreRaycast);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        // The default mask skips this layer, so a caller has to pass `AllLayers` or the layer's
        // own bit.
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero, Physics2D.AllLayers));
    }
}
