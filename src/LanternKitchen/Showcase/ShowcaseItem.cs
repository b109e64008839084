using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Something the showcase draws itself, in 1920x1080 design pixels scaled to the game area.</summary>
abstract class ShowcaseItem : Behaviour
{
    /// <summary>Adds this item's drawing; scale is game-area pixels per design pixel.</summary>
    public abstract void Draw(DrawList list, float scale);
}
