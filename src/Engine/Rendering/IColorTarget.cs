namespace LanternKitchen.Engine;

/// <summary>Something drawn with a tint colour that animations can drive.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
