using System.Numerics;

namespace LanternKitchen.Engine.Tests;

/// <summary>Helpers to build drawable things and read back what a frame drew.</summary>
static class DrawFixtures
{
    public static Sprite SpriteNamed(string name, int w = 100, int h = 100) => Sprite.FromTexture(new Texture(w, h, name));

    public static Camera MainCamera(Vector3? position = null)
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        cam.Transform.Position = position ?? new Vector3(0, 0, -10);
        return cam;
    }

    public static SpriteRenderer SpriteAt(string name, Vector3 position, string layer = "Default", int order = 0, SceneObject? parent = null)
    {
        var r = new SceneObject(name, parent).AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = SpriteNamed(name);
            s.SortingLayerName = layer;
            s.SortingOrder = order;
        });
        r.Transform.Position = position;
        return r;
    }

    /// <summary>Texture names of the textured batches in drawing order ("" for plain colour).</summary>
    public static List<string> DrawnTextures(DrawList list) =>
        list.Commands.Where(c => c.Kind == DrawCommandKind.Triangles).Select(c => c.Texture?.Name ?? "").ToList();

    /// <summary>Viewport bounds (min, max) of the vertices of the first batch drawn with that texture.</summary>
    public static (Vector2 Min, Vector2 Max) BoundsOf(DrawList list, string texture)
    {
        var c = list.Commands.First(c => c.Kind == DrawCommandKind.Triangles && c.Texture?.Name == texture);
        var ps = list.Vertices.Skip(c.FirstVertex).Take(c.VertexCount).Select(v => v.Position).ToList();
        return (new(ps.Min(p => p.X), ps.Min(p => p.Y)), new(ps.Max(p => p.X), ps.Max(p => p.Y)));
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
