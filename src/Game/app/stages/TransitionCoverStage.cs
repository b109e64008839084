using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds the transition controller with its cover "TransitionImageC": a canvas of its own above all scene content,
/// holding two lantern-red doors that slide together over the old scene and apart over the new one. While the cover
/// is up it takes every touch.
/// </summary>
public static class TransitionCoverStage
{
    public const string ObjectName = "LevelTransition";
    public const string LeftDoor = "DoorLeft";
    public const string RightDoor = "DoorRight";

    /// <summary>Half the reference width: a door's travel from shut to just outside the screen.</summary>
    public const float DoorTravel = Canvas.ReferenceWidth / 2f;

    public static LevelTransition Build(SceneBuilder scene)
    {
        var root = scene.Object(ObjectName);
        var image = scene.Object(LevelTransition.ImageName, root);
        image.AddComponent<Canvas>(c =>
        {
            c.SortingLayerName = LevelTransition.CoverSortingLayer;
            c.SortingOrder = LevelTransition.CoverSortingOrder;
        });
        image.AddComponent<Image>(i => i.Color = Color.Clear);
        Door(image, LeftDoor, "cover/left", new Vector2(1f, 0.5f), -DoorTravel);
        Door(image, RightDoor, "cover/right", new Vector2(0f, 0.5f), DoorTravel);
        image.AddComponent<AnimationEvents>();
        CoverAnimations.Add(image);
        return root.AddComponent<LevelTransition>();
    }

    // Each door hangs from the middle of the screen and starts opened, just outside its half.
    static void Door(SceneObject cover, string name, string sprite, Vector2 pivot, float openX)
    {
        var door = UiObjects.CreateUi(name, cover).Place(new Vector2(0.5f, 0.5f), new Vector2(openX, 0), new Vector2(DoorTravel, Canvas.ReferenceHeight), pivot);
        door.Object.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get(sprite);
            i.RaycastTarget = false;
        });
    }
}
