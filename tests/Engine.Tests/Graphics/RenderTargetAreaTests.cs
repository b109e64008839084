/*
 * Checks the optional part of a render target that its surface keeps, and which reads that part
 * can serve. An area must be non-empty and lie wholly inside the target, and a refused one leaves
 * the earlier area in place. Keeps looks only at the portion of a read that falls on the target,
 * and clearing the area makes the whole target count again.
 */
namespace LanternKitchen.Engine.Tests.Graphics;

public class RenderTargetAreaTests
{
    /// <summary>
    /// On a 100x50 target, 91 + 10 = 101 and 41 + 10 = 51 each overshoot by one pixel; the last two
    /// have no positive size.
    /// </summary>
    public static TheoryData<RectInt> NotParts => new()
    {
        new RectInt(-1, 0, 10, 10),
        new RectInt(0, -1, 10, 10),
        new RectInt(91, 0, 10, 10),
        new RectInt(0, 41, 10, 10),
        new RectInt(5, 5, 0, 10),
        new RectInt(5, 5, 10, -1),
    };

    [Theory, MemberData(nameof(NotParts))]
    public void An_area_that_is_not_a_part_of_the_target_is_refused_and_the_old_one_stays(RectInt area)
    {
        var target = new RenderTargetRef(100, 50) { SurfaceArea = new RectInt(10, 10, 20, 20) };
        Assert.Throws<ArgumentOutOfRangeException>(() => target.SurfaceArea = area);
        Assert.Equal(new RectInt(10, 10, 20, 20), target.KeptArea);
    }

    /// <summary>
    /// The area ends before (30, 30), so a read 21 wide from x = 10 reaches 31 and fails, while one
    /// from x = -5 that is 5 wide ends at 0 and touches no target pixel.
    /// </summary>
    public static TheoryData<RectInt, bool> Reads => new()
    {
        // read rectangle → whether the surface holds all of it, with the kept area (10, 10, 20, 20) of a 100x50 target
        { new RectInt(10, 10, 20, 20), true },
        { new RectInt(15, 12, 3, 4), true },
        { new RectInt(9, 10, 20, 20), false },
        { new RectInt(10, 10, 21, 20), false },
        { new RectInt(10, 11, 20, 20), false },
        { new RectInt(0, 0, 100, 50), false },
        // Off the target there is nothing to keep: a read there clips as on any target.
        { new RectInt(-50, -50, 20, 20), true },
        { new RectInt(-5, 10, 5, 5), true },
        { new RectInt(10, 10, 0, 0), true },
    };

    [Theory, MemberData(nameof(Reads))]
    public void A_read_is_kept_only_inside_the_area(RectInt read, bool kept)
    {
        var target = new RenderTargetRef(100, 50) { SurfaceArea = new RectInt(10, 10, 20, 20) };
        Assert.Equal(kept, target.Keeps(read));
    }

    [Fact]
    public void Without_an_area_the_whole_target_is_kept()
    {
        var target = new RenderTargetRef(100, 50) { SurfaceArea = new RectInt(1, 1, 2, 2) };
        target.SurfaceArea = null;
        Assert.Equal(new RectInt(0, 0, 100, 50), target.KeptArea);
        // The read is larger than the target, but its overlap is exactly the whole target.
        Assert.True(target.Keeps(new RectInt(-10, -10, 200, 200)));
        target.SurfaceArea = new RectInt(0, 0, 100, 50);
        Assert.True(target.Keeps(new RectInt(0, 0, 100, 50)));
    }
}
