namespace LanternKitchen.Engine;

/// <summary>Size of the current runtime's game area in pixels (the window's letterboxed area, or the headless size).</summary>
public static class Screen
{
    public static int Width => (int)EngineRuntime.Current.ScreenSize.X;
    public static int Height => (int)EngineRuntime.Current.ScreenSize.Y;
}
