using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// Builds the frame's draw list: one pass per camera (cameras with a target first, then the screen, each in depth order;
/// a camera that draws on request only when asked).
/// Within a pass every renderer and canvas takes part in one order: sorting layer, order in layer, farther first, then
/// creation; inside a canvas, hierarchy order.
/// </summary>
public sealed class RenderSystem : IEngineSystem
{
    readonly List<DrawItem> items = new(2048);
    readonly List<Camera> cameras = new(4);
    readonly CanvasDrawer canvasDrawer = new();
    EngineRuntime? runtime;

    public int Order => 1000;

    public SortingLayerTable Layers { get; } = new();

    public void Attach(EngineRuntime r) => runtime = r;

    EngineRuntime Runtime => runtime ?? EngineRuntime.Current;

    public void Draw(DrawList frame)
    {
        PlaceCanvases();
        SortCameras();
        bool screenDrawn = false;
        foreach (var camera in cameras)
        {
            if (!camera.TakeTurn()) continue;
            if (camera.TargetTexture is { } target)
            {
                frame.BeginTarget(target, camera.BackgroundColor);
                DrawPass(frame, camera, new Vector2(target.Width, target.Height), false);
                frame.EndTarget();
                continue;
            }
            if (!screenDrawn) frame.Background = camera.BackgroundColor;
            DrawPass(frame, camera, new Vector2(frame.ViewportWidth, frame.ViewportHeight), !screenDrawn);
            screenDrawn = true;
        }
        if (!screenDrawn) DrawPass(frame, null, new Vector2(frame.ViewportWidth, frame.ViewportHeight), true);
    }

    /// <summary>Puts every root canvas in front of its camera at the current view size.</summary>
    public void PlaceCanvases()
    {
        foreach (var c in Runtime.Registry.Of<Canvas>().Snapshot())
            if (c.IsRoot) c.Place();
    }

    /// <summary>The canvases shown on the screen, bottom first (what the pointer can reach, in reverse).</summary>
    internal void CollectScreenCanvases(List<Canvas> into)
    {
        SortCameras();
        bool first = true;
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture != null || camera.DrawOnRequest) continue;
            Collect(camera, first, renderers: false);
            foreach (var item in items) into.Add(item.Canvas!);
            first = false;
        }
        if (first)
        {
            Collect(null, true, renderers: false);
            foreach (var item in items) into.Add(item.Canvas!);
        }
        items.Clear();
    }

    /// <summary>Compares two objects by where their renderers draw (higher is on top); objects without one are lowest.</summary>
    internal int CompareOnTop(SceneObject a, SceneObject b, Camera? camera)
    {
        var ra = a.GetComponent<Renderer>();
        var rb = b.GetComponent<Renderer>();
        if (ra == null || rb == null) return (ra != null).CompareTo(rb != null);
        float z = camera?.Transform.Position.Z ?? 0f;
        return DrawItem.Compare(ItemFor(ra, z), ItemFor(rb, z));
    }

    void SortCameras()
    {
        cameras.Clear();
        foreach (var c in Runtime.Registry.Of<Camera>().Snapshot()) cameras.Add(c);
        cameras.Sort(static (a, b) =>
        {
            int t = (a.TargetTexture is null).CompareTo(b.TargetTexture is null);
            return t != 0 ? t : a.Depth.CompareTo(b.Depth);
        });
    }

    void DrawPass(DrawList frame, Camera? camera, Vector2 viewport, bool firstScreenPass)
    {
        var context = new DrawContext(frame, ViewMapping.For(camera, viewport), camera);
        Collect(camera, firstScreenPass, renderers: true);
        foreach (var item in items)
        {
            try
            {
                if (item.Canvas is { } canvas) canvasDrawer.Draw(canvas, context);
                else item.Renderer!.Draw(context);
            }
            catch (Exception e) { Log.Exception($"drawing {(object?)item.Canvas ?? item.Renderer}", e); }
        }
        items.Clear();
    }

    /// <summary>What a camera's pass draws, in drawing order, into <see cref="items"/>.</summary>
    void Collect(Camera? camera, bool firstScreenPass, bool renderers)
    {
        items.Clear();
        float cameraZ = camera?.Transform.Position.Z ?? 0f;
        if (renderers)
            foreach (var r in Runtime.Registry.Of<Renderer>().Snapshot())
                if (camera == null || camera.Sees(r.Object)) items.Add(ItemFor(r, cameraZ));
        foreach (var c in Runtime.Registry.Of<Canvas>().Snapshot())
        {
            var seenBy = c.EffectiveCamera;
            if (seenBy != camera && !(seenBy == null && firstScreenPass)) continue;
            items.Add(new DrawItem(Layers.IndexOf(c.SortingLayerName), c.SortingOrder, c.Transform.Position.Z - cameraZ, c.CreationId, null, c));
        }
        items.Sort(DrawItem.Compare);
    }

    DrawItem ItemFor(Renderer r, float cameraZ) =>
        new(Layers.IndexOf(r.SortingLayerName), r.SortingOrder, r.Transform.Position.Z - cameraZ, r.CreationId, r, null);

    readonly record struct DrawItem(int Layer, int Order, float Distance, long Id, Renderer? Renderer, Canvas? Canvas)
    {
        public static int Compare(DrawItem a, DrawItem b)
        {
            if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            if (a.Distance != b.Distance) return b.Distance.CompareTo(a.Distance);
            return a.Id.CompareTo(b.Id);
        }
    }
}
