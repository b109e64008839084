using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// The root of a UI tree. A root canvas covers its camera's view at the camera's plane distance, sized from the
/// 1920×1080 reference by height, so one canvas unit is a hundredth of a world unit and UI positions are world positions.
/// A canvas below another canvas keeps its placement and sorts on its own. Its graphics draw in hierarchy order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1920f, ReferenceHeight = 1080f;

    /// <summary>Name of a layer of <see cref="SortingLayers"/>; unknown names draw as "Default".</summary>
    public string SortingLayerName { get; set; } = SortingLayerTable.DefaultLayer;

    public int SortingOrder { get; set; }

    /// <summary>The camera this canvas faces; null uses the main camera (or, without one, a view at the origin).</summary>
    public Camera? RenderCamera { get; set; }

    /// <summary>How far in front of its camera a root canvas sits (world units along z).</summary>
    public float PlaneDistance { get; set; } = 10f;

    public RectTransform RectTransform => Object.EnsureRectTransform();

    /// <summary>True when no ancestor carries a canvas.</summary>
    public bool IsRoot => Object.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>The camera the canvas is seen through (its root's, for a nested canvas).</summary>
    public Camera? EffectiveCamera
    {
        get
        {
            var root = RootCanvas;
            return root.RenderCamera.IsAlive() && root.RenderCamera!.Object.ActiveInHierarchy ? root.RenderCamera : Camera.Main;
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var o = Object.Parent; o != null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>Viewport pixels per canvas unit: the viewport's height over 1080.</summary>
    public float ScaleFactor => ViewportSize.Y / ReferenceHeight;

    /// <summary>Pixel size of what the canvas's camera draws into.</summary>
    public Vector2 ViewportSize => EffectiveCamera?.PixelSize ?? Runtime.ScreenSize;

    // Placed at once so that a stage building UI under it sees world positions before the scene wakes.
    internal override void OnAttached() => Place();

    protected override void Awake() => Place();

    protected override void OnEnable() => Place();

    /// <summary>Puts a root canvas in front of its camera at the size of its view (nested canvases stay as they are).</summary>
    public void Place()
    {
        if (!IsRoot) return;
        // While a stage builds, its main camera exists but is not live yet.
        var camera = EffectiveCamera ?? SceneObject.FindWithTag(Camera.MainTag)?.GetComponent<Camera>();
        var viewport = camera?.PixelSize ?? Runtime.ScreenSize;
        float orthographicSize = camera?.OrthographicSize ?? Camera.StandardOrthographicSize;
        var at = camera?.Transform.Position ?? Vector3.Zero;
        var rt = RectTransform;
        float height = ReferenceHeight, width = viewport.Y > 0 ? viewport.X * ReferenceHeight / viewport.Y : ReferenceWidth;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(width, height);
        float unit = 2f * orthographicSize / height;
        rt.LocalRotation = Quaternion.Identity;
        rt.LocalScale = new Vector3(unit, unit, 1f);
        rt.Position = new Vector3(at.X, at.Y, at.Z + PlaneDistance);
    }
}
