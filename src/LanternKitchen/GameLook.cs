using LanternKitchen.Engine;
using LanternKitchen.Game;
using LanternKitchen.Game.Art;

namespace LanternKitchen;

/// <summary>The window's title, icon and font: the shipped assets, with a painted lantern and the assets beside the program when they are missing.</summary>
static class GameLook
{
    const string LanternEmoji = "1f3ee";

    public const string Title = "Lantern Kitchen";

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
        catch (DirectoryNotFoundException) { return Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Quicksand-Bold.ttf"); }
    }
}
