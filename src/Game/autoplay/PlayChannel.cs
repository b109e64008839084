namespace LanternKitchen.Game;

/// <summary>The way an autoplay's child reaches the game: a finger or mouse, the keys, a gamepad, or only the help button.</summary>
public enum PlayChannel { Mouse, Keyboard, Gamepad, Help }

/// <summary>The channels by the names the command line gives them.</summary>
public static class PlayChannels
{
    static readonly Dictionary<string, PlayChannel> byName = new(StringComparer.Ordinal)
    {
        ["mouse"] = PlayChannel.Mouse,
        ["keyboard"] = PlayChannel.Keyboard,
        ["gamepad"] = PlayChannel.Gamepad,
        ["help"] = PlayChannel.Help,
    };

    public static IEnumerable<string> Names => byName.Keys;

    public static PlayChannel? Named(string name) => byName.TryGetValue(name, out var channel) ? channel : null;
}
