namespace LanternKitchen.Engine;

/// <summary>Marks a component field that Instantiate leaves at the new component's own value (run-time state, caches).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
