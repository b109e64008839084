using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds the pieces of free decorations in a scene: sticker templates (waiting inactive until copied) and the
/// transform tool with its frame "Box" and the handles "ButtonDelete" (top left), "ButtonCheck" (top right) and
/// "ButtonScale" (bottom right, where the frame's turn starts at no rotation).
/// </summary>
public static class DecorationStage
{
    public const string ToolName = "DecorationTransform", BoxName = "Box";
    public const string ButtonScaleName = "ButtonScale", ButtonDeleteName = "ButtonDelete", ButtonCheckName = "ButtonCheck";

    const float HandleSize = 76f;
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A sticker template: the picture at that size, a body that rests as a kinematic trigger, and its decoration.</summary>
    public static SceneObject StickerTemplate(SceneObject parent, string name, Sprite sprite, Vector2 size)
    {
        var o = UiObjects.CreateUi(name, parent).Place(Middle, Vector2.Zero, size).Object;
        o.Layer = DecorationLayers.Decoration;
        o.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
        });
        o.AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = RigidbodyType2D.Kinematic;
            b.GravityScale = 0f;
            b.FreezeRotation = true;
        });
        o.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = size;
            c.IsTrigger = true;
        });
        o.AddComponent<Decoration>();
        o.SetActive(false);
        return o;
    }

    /// <summary>The tool, hidden, its frame sized for a sticker of that size plus the tool's margin.</summary>
    public static DecorationTransform Tool(SceneObject parent, Vector2 stickerSize)
    {
        var tool = UiObjects.CreateUi(ToolName, parent).Place(Middle, Vector2.Zero, Vector2.Zero).Object;
        tool.AddComponent<CanvasGroup>();
        var box = UiObjects.CreateUi(BoxName, tool).Place(Middle, Vector2.Zero, stickerSize + new Vector2(20f, 20f)).Object
            .AddComponent<Image>(i =>
            {
                i.Sprite = DecorationToolArt.Frame;
                i.RaycastTarget = false;
            });
        var controller = tool.AddComponent<DecorationTransform>(t => t.BoxImage = box);
        var scale = Handle(box.Object, ButtonScaleName, DecorationToolArt.ScaleHandle, new Vector2(1f, 0f));
        scale.AddComponent<DecorationScaleHandle>(h => h.tool = controller);
        var delete = Handle(box.Object, ButtonDeleteName, SpriteBook.Shared.Get("button/close"), new Vector2(0f, 1f));
        delete.AddComponent<Button>(b => b.PressedScale = 0.9f).OnClick(controller.ButtonDeleteClicked);
        var check = Handle(box.Object, ButtonCheckName, SpriteBook.Shared.Get("button/yes"), new Vector2(1f, 1f));
        check.AddComponent<Button>(b => b.PressedScale = 0.9f).OnClick(controller.ButtonCheckClicked);
        controller.ButtonScale = scale;
        controller.ButtonDelete = delete;
        controller.ButtonCheck = check;
        return controller;
    }

    static SceneObject Handle(SceneObject box, string name, Sprite sprite, Vector2 corner)
    {
        var o = UiObjects.CreateUi(name, box).Place(corner, Vector2.Zero, new Vector2(HandleSize, HandleSize)).Object;
        o.Layer = DecorationLayers.Tool;
        o.AddComponent<Image>(i => i.Sprite = sprite);
        o.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = HandleSize / 2f;
            c.IsTrigger = true;
        });
        return o;
    }
}
