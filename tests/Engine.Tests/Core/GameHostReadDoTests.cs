/*
 * Keeps two hosts on one thread, the later one current, and checks that Do and Read work on their
 * own host's preferences and then make the previous runtime current again, even when the action
 * throws.
 */
namespace LanternKitchen.Engine.Tests;

public class GameHostReadDoTests
{
    [Fact]
    public void ReadAndDoReachTheirOwnHostAndGiveTheThreadBackItsRuntime()
    {
        using var first = new GameHost();
        using var second = new GameHost();
        Assert.Same(second.Runtime, EngineRuntime.CurrentOrNull);

        first.Do(() => Prefs.SetInt("Coins", 7));

        Assert.Equal(7, first.Read(() => Prefs.GetInt("Coins", 0)));
        Assert.Equal(0, second.Read(() => Prefs.GetInt("Coins", 0)));
        Assert.Same(second.Runtime, EngineRuntime.CurrentOrNull);
        Assert.Throws<InvalidOperationException>(() => first.Do(() => throw new InvalidOperationException("inside")));
        Assert.Same(second.Runtime, EngineRuntime.CurrentOrNull);
    }
}
