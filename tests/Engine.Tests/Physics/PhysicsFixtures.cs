/*
 * Builds named colliders and bodies for the physics tests and turns results into values that are
 * easy to compare. Ball builds on Circle, and the builders return the component so that a test can
 * adjust it before the first step.
 */
using System.Numerics;

namespace LanternKitchen.Engine.Tests;

/// <summary>Small builders for physics test scenes.</summary>
static class PhysicsFixtures
{
    public static BoxCollider2D Box(string name, Vector2 at, Vector2 size, int layer = 0, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent) { Layer = layer };
        // Set after parenting and in world space, so the given point is where the box ends up
        // whatever its parent's position.
        o.Transform.Position = new Vector3(at, 0f);
        return o.AddComponent<BoxCollider2D>(b => b.Size = size);
    }

    public static CircleCollider2D Circle(string name, Vector2 at, float radius, int layer = 0, float z = 0f)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(at, z);
        return o.AddComponent<CircleCollider2D>(c => c.Radius = radius);
    }

    /// <summary>A dynamic circle body of radius 0.5 at the point.</summary>
    public static Rigidbody2D Ball(Vector2 at, string name = "Ball")
    {
        var c = Circle(name, at, 0.5f);
        // The collider is already on the object when the body is added, so the body takes it as
        // its shape.
        return c.Object.AddComponent<Rigidbody2D>();
    }

    /// <summary>
    /// Drops z, so that positions compare directly with a Vector2.
    /// </summary>
    public static Vector2 XY(this Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>
    /// Keeps the order and any duplicates of the input, so a test can check these too.
    /// </summary>
    public static string[] Names(this IEnumerable<Collider2D> colliders) => colliders.Select(c => c.Name).ToArray();
}
