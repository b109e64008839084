namespace LanternKitchen.Engine;

/// <summary>Handed to a stage while it builds its scene; every object created meanwhile belongs to that scene and wakes when the stage returns.</summary>
public sealed class SceneBuilder
{
    internal SceneBuilder(Scene scene, EngineRuntime runtime)
    {
        Scene = scene;
        Runtime = runtime;
    }

    public Scene Scene { get; }
    public EngineRuntime Runtime { get; }

    /// <summary>Creates an object of the scene (a root when no parent is given).</summary>
    public SceneObject Object(string name, SceneObject? parent = null) => new(Runtime, name, parent);
}
