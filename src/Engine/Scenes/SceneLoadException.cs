namespace LanternKitchen.Engine;

/// <summary>A scene that the catalog does not know was asked for; the current scene stays.</summary>
public sealed class SceneLoadException(string message) : Exception(message);
