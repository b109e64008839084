namespace LanternKitchen.Engine.Raylib;

/// <summary>How the game window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = AppDomain.CurrentDomain.FriendlyName;
    /// <summary>Client size in pixels; shrunk to fit the monitor when larger.</summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>Window icon; the desktop's default when null.</summary>
    public Texture? Icon { get; init; }
    /// <summary>The TTF used for text; Raylib's built-in font when null or missing.</summary>
    public string? FontPath { get; init; }

    /// <summary>Letters beyond Latin that text must draw: those of the language in use.</summary>
    public IReadOnlyCollection<int> Letters { get; init; } = [];
    /// <summary>Colour of the bars around the 16:9 game area.</summary>
    public Color BarColor { get; init; } = Color.FromHex(0x1A0606);
}
