using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// The pieces the start-up scenes, home and recipe selection are built from: the app-wide services, the main camera
/// with the scene's controller, the root "Canvas" with its painted background, and pictures, lettering, buttons and
/// hanging lanterns placed on it in canvas units from the middle of the screen.
/// </summary>
public static class StartupStage
{
    public const string CanvasName = "Canvas";
    public const string MainCameraName = "Main Camera";

    static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The app-wide services, then the main camera carrying the scene's controller.</summary>
    public static T MainCamera<T>(SceneBuilder scene) where T : Behaviour, new()
    {
        AppServicesStage.Build(scene);
        var camera = scene.Object(MainCameraName);
        camera.Tag = Engine.Camera.MainTag;
        camera.AddComponent<Camera>(c => c.BackgroundColor = Palette.Cream);
        return camera.AddComponent<T>();
    }

    /// <summary>The scene's root UI object, its whole area covered by a painted background.</summary>
    public static SceneObject RootCanvas(SceneBuilder scene, string background)
    {
        var canvas = scene.Object(CanvasName);
        canvas.AddComponent<Canvas>(c => c.SortingLayerName = GameLayers.UI);
        var back = UiObjects.CreateUi("Background", canvas).Stretch().Object;
        back.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Get(background);
            i.RaycastTarget = false;
        });
        return canvas;
    }

    /// <summary>A picture centred at a point, not in the pointer's way.</summary>
    public static Image Picture(SceneObject parent, string name, Sprite sprite, Vector2 at, Vector2 size)
    {
        var o = UiObjects.CreateUi(name, parent).Place(Middle, at, size).Object;
        return o.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = false;
            i.PreserveAspect = true;
        });
    }

    /// <summary>
    /// Painted lettering centred at a point: at its own size, or, given the room it has, shrunk or on two lines where it
    /// would not fit.
    /// </summary>
    public static Image Lettering(SceneObject parent, string name, string text, float fontSize, Vector2 at, LetteringStyle? style = null, Vector2? place = null)
    {
        var sprite = SpriteBook.Shared.Lettering(text, fontSize, style, place);
        return Picture(parent, name, sprite, at, sprite.ReferenceSize);
    }

    /// <summary>A label in the shipped font.</summary>
    public static Text Label(SceneObject parent, string name, string text, float fontSize, Color color, Vector2 at, Vector2 size)
    {
        var o = UiObjects.CreateUi(name, parent).Place(Middle, at, size).Object;
        return o.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.Wrap = false;
        });
    }

    /// <summary>A pressable picture that grows a little smaller while held.</summary>
    public static Button Button(SceneObject parent, string name, Sprite sprite, Vector2 at, Vector2 size, Action onClick)
    {
        var o = UiObjects.CreateUi(name, parent).Place(Middle, at, size).Object;
        o.AddComponent<Image>(i => i.Sprite = sprite);
        var button = o.AddComponent<Button>(b => b.PressedScale = 0.92f);
        button.OnClick(onClick);
        return button;
    }

    /// <summary>A wide candy button with a word on it, in label lettering unless another style is given.</summary>
    public static Button WordButton(SceneObject parent, string name, string word, Color face, Vector2 at, Vector2 size, Action onClick, LetteringStyle? style = null)
    {
        var button = Button(parent, name, StartupArt.Capsule(face, (int)size.X, (int)size.Y), at, size, onClick);
        // Clear of the capsule's rounded ends.
        Lettering(button.Object, "Label", word, size.Y * 0.42f, new Vector2(0, size.Y * 0.03f), style ?? LetteringStyle.Label, new Vector2(size.X - size.Y * 0.6f, size.Y * 0.72f));
        return button;
    }

    /// <summary>A red paper lantern hanging on its cord from the top edge, swaying gently.</summary>
    public static SceneObject Lantern(SceneObject canvas, string name, float x, float cord, float size, float swayDelay)
    {
        var top = Canvas.ReferenceHeight / 2f;
        var hanger = UiObjects.CreateUi(name, canvas).Place(Middle, new Vector2(x, top), new Vector2(size, cord + size), new Vector2(0.5f, 1f)).Object;
        var line = UiObjects.CreateUi("Cord", hanger).Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(6, cord), new Vector2(0.5f, 1f)).Object;
        line.AddComponent<Image>(i =>
        {
            i.Color = Palette.DeepRed;
            i.RaycastTarget = false;
        });
        var lantern = UiObjects.CreateUi("Lantern", hanger).Place(new Vector2(0.5f, 0f), new Vector2(0, size * 0.5f), new Vector2(size, size)).Object;
        lantern.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteBook.Shared.Emoji("1f3ee", (int)size);
            i.RaycastTarget = false;
        });
        StartupAnimations.Sway(hanger, swayDelay);
        return hanger;
    }
}
