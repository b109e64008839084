namespace LanternKitchen.Platform;

/// <summary>How the local ad network answers a load request.</summary>
public enum LoadOutcome
{
    Fill,
    NoFill,
    Error,
    /// <summary>The request is never answered (a hung network call).</summary>
    NeverAnswer,
}

/// <summary>What happens when a loaded ad is shown.</summary>
public enum ShowOutcome
{
    /// <summary>The ad waits for the player to watch and close it.</summary>
    Player,
    FailToShow,
    /// <summary>Closed by the player one second in: a rewarded ad pays nothing.</summary>
    ClosedEarly,
    /// <summary>Watched to the end and closed without a touch (unattended runs).</summary>
    WatchedToEnd,
}

/// <summary>The scripted answer to one load and the later show of what it loaded.</summary>
public sealed record UnitScript(LoadOutcome Load = LoadOutcome.Fill, double DelaySeconds = 0.5, ShowOutcome Show = ShowOutcome.Player)
{
    public static UnitScript Filled(double delay = 0.5, ShowOutcome show = ShowOutcome.Player) => new(LoadOutcome.Fill, delay, show);
    public static UnitScript NoFill(double delay = 0.5) => new(LoadOutcome.NoFill, delay);
    public static UnitScript Failing(double delay = 0.5) => new(LoadOutcome.Error, delay);
    public static readonly UnitScript Silent = new(LoadOutcome.NeverAnswer, 0);
}
