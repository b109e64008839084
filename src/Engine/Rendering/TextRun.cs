using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>Horizontal and vertical placement of text inside its box.</summary>
public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Text to draw inside a box given in viewport pixels (top-left origin), rotated about the box centre.</summary>
public sealed record TextRun(string Text, float FontSize, Color Color, Vector2 BoxTopLeft, Vector2 BoxSize, TextAlign Align, float RotationDegrees = 0f, bool Wrap = true);
