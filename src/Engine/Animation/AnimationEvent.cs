namespace LanternKitchen.Engine;

/// <summary>A named message sent to the animator's object when the playhead passes a clip time.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName, object? Argument = null);
