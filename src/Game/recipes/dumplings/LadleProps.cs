using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.Dumplings;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>The ladle of the cooking and the eating scene: the shared spoon on the painted ladle, its bowl the test point.</summary>
public static class LadleProps
{
    public const string Name = "Ladle";

    /// <summary>A ladle whose bowl (its pivot) is at the point, working in the pot between the two corners and picking up the targets.</summary>
    public static Spoon Build(SceneObject parent, Vector2 at, SceneObject potTopLeft, SceneObject potBottomRight, IEnumerable<SceneObject> targets)
    {
        var ladle = StageProps.Picture(parent, Name, DumplingArt.Get("dumplings/ladle"), at, touchable: true).Object;
        // Points are placed from the middle of the picture; the bowl is off to its lower left.
        var bowl = UtensilArt.LadleBowl;
        StageProps.Point(ladle, DragItem.TestPointName, new Vector2(bowl.X - UtensilArt.LadleWidth / 2, UtensilArt.LadleHeight / 2 - bowl.Y));
        return ladle.AddComponent<Spoon>(s =>
        {
            s.DishTopLeft = potTopLeft;
            s.DishBottomRight = potBottomRight;
            s.TargetPoint = [.. targets];
        });
    }
}
