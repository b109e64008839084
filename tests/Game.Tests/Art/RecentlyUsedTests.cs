/*
 * Checks the bounded map that makes missing values on demand and drops the least recently used
 * entry when it is full. The tests cover the order of eviction, removal, the capacity's lower
 * limit and use from many threads.
 */
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game.Tests.Art;

public class RecentlyUsedTests
{
    [Fact]
    public void OverCapacityTheLeastRecentlyUsedEntryGoesAndAUseKeepsAnEntry()
    {
        var map = new RecentlyUsed<string, int>(2);
        int made = 0;
        int Make(string key) => ++made;

        map.GetOrAdd("a", Make);
        map.GetOrAdd("b", Make);
        map.GetOrAdd("a", Make);
        map.GetOrAdd("c", Make);

        Assert.Equal(3, made);
        Assert.True(map.Contains("a"));
        Assert.False(map.Contains("b"));
        Assert.True(map.Contains("c"));
        // The fourth call of Make, since "b" had been dropped. Putting it back pushes out "a",
        // which was last asked for before "c".
        Assert.Equal(4, map.GetOrAdd("b", Make));
        Assert.False(map.Contains("a"));
    }

    [Fact]
    public void ARemovedEntryIsMadeAgainAndANonPositiveCapacityIsRefused()
    {
        var map = new RecentlyUsed<int, string>(3);
        map.GetOrAdd(1, k => "first");
        map.Remove(1);
        // Key 2 was never added; removing it must do no harm.
        map.Remove(2);

        Assert.Equal(0, map.Count);
        Assert.Equal("second", map.GetOrAdd(1, k => "second"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new RecentlyUsed<int, int>(0));
    }

    [Fact]
    public void ManyThreadsAtOnceNeverHoldMoreThanTheCapacity()
    {
        var map = new RecentlyUsed<int, int>(8);
        // Fifty keys compete for eight places, so entries are dropped and remade throughout, and a
        // value under the wrong key would show.
        Parallel.For(0, 20_000, i => Assert.Equal(i % 50 * 2, map.GetOrAdd(i % 50, k => k * 2)));
        Assert.Equal(8, map.Count);
    }
}
