using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// A strip along the top of the screen whose items the child pulls down into the kitchen (syrup bottles, bowls of
/// filling, flavour jars): each cell's plate is a <see cref="ScrollMenuDragItem"/> of one kind with its own animator, its picture
/// "Body" has no tile, and the strip slides up out of sight when hidden.
/// </summary>
public static class DragMenuStage
{
    public const string MenuName = "ScrollMenu", PictureName = "Body";
    public const float DragScale = 1.2f;

    /// <summary>
    /// Builds the strip of items of one kind, whose snap <paramref name="snaps"/> gives; <paramref name="decorate"/> adds what a scene puts on each plate (n from 1) before its drag item
    /// is made. A group of colours rather than pictures says how many items it has in <paramref name="buttons"/>.
    /// </summary>
    public static ScrollMenu Build(SceneObject canvas, ScrollMenuGroup group, string kind, Func<string, ScrollMenuSnap?> snaps, SceneObject target, AnimatorController animations,
        Action<SceneObject, int>? decorate = null, float testDistance = 1.2f, int? buttons = null)
    {
        var layout = new ScrollMenuLayout
        {
            Name = MenuName,
            Buttons = buttons ?? group.MenuGroupSprites.Length,
            Anchor = new Vector2(0.5f, 1f),
            Position = new Vector2(0f, -265f),
            Size = new Vector2(1400f, 250f),
            Tiles = false,
            TapToPick = false,
            ImageName = PictureName,
            HiddenOffset = new Vector2(0f, 420f),
        };
        var menu = ScrollMenuStage.Build(canvas, layout, group);
        for (int n = 1; n <= layout.Buttons; n++)
        {
            var plate = menu.btnImage[n - 1].Object.Parent!;
            decorate?.Invoke(plate, n);
            var animator = plate.AddComponent<Animator>(a => a.Controller = animations);
            int buttonNo = n;
            plate.AddComponent<ScrollMenuDragItem>(d =>
            {
                d.buttonNo = buttonNo;
                d.scrollMenu = menu;
                d.scrollRect = menu.scrollRect;
                d.animationType = kind;
                d.SnapFor = snaps;
                d.animator = animator;
                d.TargetPoint = [target];
                d.DragScaleFactor = DragScale;
                d.testDistance = testDistance;
            });
        }
        return menu;
    }

    /// <summary>The path of the plate of item n (from 1) below the canvas, for scripts and tests.</summary>
    public static string PlatePath(int n) =>
        $"{MenuName}/{ScrollMenuStage.PanelName}/{ScrollMenuStage.ScrollName}/{ScrollMenuStage.ContentName}/Item{n}/imgPlate";
}
