namespace LanternKitchen.Engine;

/// <summary>Where in the emitter new particles appear.</summary>
public enum EmitterShape
{
    /// <summary>At the emitter's origin.</summary>
    Point,
    /// <summary>Anywhere inside a disc of the effect's radius.</summary>
    Circle,
    /// <summary>Anywhere inside a rectangle of the effect's box size, centred on the origin.</summary>
    Box,
}
