using System.Numerics;

namespace LanternKitchen.Engine.Raylib;

/// <summary>The largest 16:9 game area centred in a window (top-left window pixels), and pointer mapping into it.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        int w = windowWidth, h = windowHeight;
        if ((long)windowWidth * 9 > (long)windowHeight * 16) w = Math.Max(1, (int)Math.Round(windowHeight * 16 / 9.0));
        else h = Math.Max(1, (int)Math.Round(windowWidth * 9 / 16.0));
        // Nearly 16:9 screens (1366x768) get the whole window rather than a one-pixel bar.
        if (windowWidth - w < 2 && windowHeight - h < 2) return new Letterbox(0, 0, windowWidth, windowHeight);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window point (top-left origin, y down) in game-area pixels with the origin at the bottom left, y up.</summary>
    public Vector2 ToGameArea(Vector2 windowPoint) => new(windowPoint.X - X, Height - (windowPoint.Y - Y));
}
