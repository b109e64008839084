using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The corner where a scene takes its pictures: a capture camera far to the right of everything the main camera sees,
/// drawing only when a picture is taken and only into that picture (never onto the screen), and the capture canvas it
/// sees. A stage opens the corner, lays out what is photographed under its canvas, and closes it: both are hidden until a
/// picture is taken, and the scene's <see cref="CaptureImage"/> is bound to them.
/// </summary>
public static class PhotoCornerStage
{
    public const string CameraName = "CaptureCamera", CanvasName = "CaptureCanvas";

    /// <summary>Where the capture camera stands (world units): nothing of the scene itself is that far out.</summary>
    public static readonly Vector3 Position = new(100f, 0f, -10f);

    /// <summary>
    /// The camera and its canvas, drawing at <paramref name="resolution"/> times the reference size; a clear background
    /// leaves only the subject in the picture. The camera's target gives the picture its size; its surface exists only
    /// while a picture is taken.
    /// </summary>
    public static PhotoCorner Open(SceneBuilder scene, Color background, int resolution = 1)
    {
        var cameraObject = scene.Object(CameraName);
        cameraObject.Transform.Position = Position;
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = background;
            c.DrawOnRequest = true;
            c.TargetTexture = new RenderTargetRef((int)Canvas.ReferenceWidth * resolution, (int)Canvas.ReferenceHeight * resolution);
        });
        var canvas = scene.Object(CanvasName).AddComponent<Canvas>(c => c.RenderCamera = camera);
        return new PhotoCorner(camera, canvas);
    }

    /// <summary>Hides the corner and puts the capture on the object given (the scene's controller object), with the area to capture.</summary>
    public static CaptureImage Close(PhotoCorner corner, SceneObject on, RectTransform area)
    {
        corner.Canvas.Object.SetActive(false);
        corner.Camera.Object.SetActive(false);
        return on.AddComponent<CaptureImage>(c =>
        {
            c.camera2 = corner.Camera;
            c.canvas2 = corner.Canvas;
            c.SC_ImageRect = area;
        });
    }
}

/// <summary>The opened photo corner: the subject is laid out under <see cref="Canvas"/>.</summary>
public sealed record PhotoCorner(Camera Camera, Canvas Canvas)
{
    public SceneObject CanvasObject => Canvas.Object;
}
