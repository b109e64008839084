using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>An engine system that knows which world objects lie under a point (the physics world's colliders).</summary>
public interface IPointerHitSource : IEngineSystem
{
    /// <summary>Adds the objects whose pointer-hittable shapes contain the world point, in any order.</summary>
    void CollectPointerHits(Vector2 worldPoint, List<SceneObject> into);
}
