/*
 * Checks that a runtime's service store holds one object per type, apart from other runtimes, and
 * lets go of it when the host is disposed.
 */
namespace LanternKitchen.Engine.Tests;

public class ServiceStoreTests
{
    sealed class Counter
    {
        public int Count;
    }

    sealed class Named(string name)
    {
        public string Name { get; } = name;
    }

    [Fact]
    public void EachRuntimeKeepsItsOwnServicesUntilItEnds()
    {
        // Without using, because the test disposes this host itself and then looks into its store.
        var first = new GameHost();
        using var second = new GameHost();
        Assert.False(first.Runtime.Services.TryGet<Counter>(out _));
        // TryGet only looks, but Get creates the missing service, and later calls return that same
        // object.
        first.Runtime.Services.Get<Counter>().Count = 3;
        Assert.Equal(3, first.Runtime.Services.Get<Counter>().Count);
        Assert.Equal(0, second.Runtime.Services.Get<Counter>().Count);
        Assert.True(first.Runtime.Services.TryGet<Counter>(out var found) && found.Count == 3);

        first.Dispose();
        Assert.False(first.Runtime.Services.TryGet<Counter>(out _));
    }

    [Fact]
    public void AnAddedServiceIsFoundByItsTypeAndATypeHoldsOne()
    {
        using var host = new GameHost();
        var services = host.Runtime.Services;
        services.Add(new Named("kitchen"));
        Assert.True(services.TryGet<Named>(out var found));
        Assert.Equal("kitchen", found.Name);
        var twice = Assert.Throws<InvalidOperationException>(() => services.Add(new Named("again")));
        Assert.Contains("Named", twice.Message);
        // Lookup goes by the exact type: the stored Named is not found as its base type object.
        Assert.False(services.TryGet<object>(out _));
    }
}
