namespace LanternKitchen.Engine;

/// <summary>Something that shows a sprite that animations can swap.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
