using LanternKitchen.Engine;
using LanternKitchen.Engine.Raylib;
using LanternKitchen.Game;
using LanternKitchen.Game.Art;

namespace LanternKitchen;

/// <summary>The window's icon and font from the shipped assets, with the backend's own fallbacks when they are missing.</summary>
static class GameLook
{
    const string LanternEmoji = "1f3ee";

    public static Texture Icon()
    {
        try { return Painter.LoadEmoji(LanternEmoji, 64); }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Debug($"Window icon: {e.Message}; using the painted lantern");
            return LanternIcon.Paint();
        }
    }

    public static string FontPath(LanguageScript script)
    {
        try { return AssetFolder.FontPathFor(script); }
        catch (DirectoryNotFoundException) { return new WindowOptions().FontPath; }
    }
}
