using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// Builds the frame's draw list: one pass per camera (cameras with a target first, then the screen, each in depth order);
/// within a pass every renderer and canvas takes part in one order: sorting layer, order in layer, farther first, then creation.
/// </summary>
public sealed class RenderSystem : IEngineSystem
{
    readonly List<DrawItem> items = new(2048);
    readonly List<Camera> cameras = new(4);
    EngineRuntime? runtime;

    public int Order => 1000;

    public SortingLayerTable Layers { get; } = new();

    public void Attach(EngineRuntime r) => runtime = r;

    public void Draw(DrawList frame)
    {
        var rt = runtime ?? EngineRuntime.Current;
        cameras.Clear();
        foreach (var c in rt.Registry.Of<Camera>().Snapshot()) cameras.Add(c);
        cameras.Sort(static (a, b) => (a.TargetTexture is null).CompareTo(b.TargetTexture is null) is var t && t != 0 ? t : a.Depth.CompareTo(b.Depth));

        bool screenDrawn = false;
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is { } target)
            {
                frame.BeginTarget(target, camera.BackgroundColor);
                DrawPass(rt, frame, camera, new Vector2(target.Width, target.Height));
                frame.EndTarget();
                continue;
            }
            if (!screenDrawn) frame.Background = camera.BackgroundColor;
            DrawPass(rt, frame, camera, new Vector2(frame.ViewportWidth, frame.ViewportHeight));
            screenDrawn = true;
        }
        if (!screenDrawn) DrawPass(rt, frame, null, new Vector2(frame.ViewportWidth, frame.ViewportHeight));
    }

    void DrawPass(EngineRuntime rt, DrawList frame, Camera? camera, Vector2 viewport)
    {
        var context = new DrawContext(frame, ViewMapping.For(camera, viewport), camera);
        Collect(rt, camera);
        foreach (var item in items)
        {
            try { item.Renderer.Draw(context); }
            catch (Exception e) { Log.Exception($"drawing {item.Renderer}", e); }
        }
        items.Clear();
    }

    /// <summary>The renderers a camera draws, in drawing order, into <see cref="items"/>.</summary>
    void Collect(EngineRuntime rt, Camera? camera)
    {
        items.Clear();
        float cameraZ = camera?.Transform.Position.Z ?? 0f;
        foreach (var r in rt.Registry.Of<Renderer>().Snapshot())
        {
            if (camera != null && !camera.Sees(r.Object)) continue;
            items.Add(new DrawItem(Layers.IndexOf(r.SortingLayerName), r.SortingOrder, r.Transform.Position.Z - cameraZ, r.CreationId, r));
        }
        items.Sort(DrawItem.Compare);
    }

    readonly record struct DrawItem(int Layer, int Order, float Distance, long Id, Renderer Renderer)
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
