using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>A list of colours, indexed by the numbers the menus hand out.</summary>
public sealed class ItemsColors
{
    public Color[] colors = [];

    /// <summary>Colour number <paramref name="index"/>, or white for a number the list does not have.</summary>
    public Color At(int index) => index >= 0 && index < colors.Length ? colors[index] : Color.White;
}
