namespace LanternKitchen.Engine.Raylib;

/// <summary>Settings of a windowed game run.</summary>
public sealed class WindowHostOptions
{
    public SceneCatalog Catalog { get; init; } = new();

    /// <summary>The player's data folder (preferences live here).</summary>
    public required string DataFolder { get; init; }

    /// <summary>Scene to start in by name; build position 0 when null.</summary>
    public string? StartScene { get; init; }

    public WindowOptions Window { get; init; } = new();

    /// <summary>Quit (through the app's quit path) after this many frames; null runs until the player closes the window.</summary>
    public long? MaxFrames { get; init; }

    /// <summary>Seconds each frame advances the clock; null follows real time. A fixed step makes a windowed run repeat exactly.</summary>
    public double? FixedFrameSeconds { get; init; }

    /// <summary>Whether to open the audio device (silent voices when false or when there is none).</summary>
    public bool Audio { get; init; } = true;
}
