using System.Text.Json;
using LanternKitchen.Engine;

namespace LanternKitchen;

/// <summary>The window's size and full-screen state between runs: "window.json" in the data folder.</summary>
sealed record WindowMemory(int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>The state the last run ended with, or null when there is none or it is not usable (then logged).</summary>
    public static WindowMemory? Load(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            if (DataFile.ReadSmall(path) is not { } bytes) return null;
            var saved = JsonSerializer.Deserialize<WindowMemory>(bytes);
            return saved is { Width: >= 320 and <= 16384, Height: >= 180 and <= 16384 } ? saved : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Debug($"Window: the saved size in \"{path}\" could not be read ({e.Message}); the window opens at its usual size");
            return null;
        }
    }

    public void Save(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try { DataFile.WriteAtomically(path, stream => JsonSerializer.Serialize(stream, this)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Window: its size could not be saved to \"{path}\" ({e.Message})");
        }
    }
}
