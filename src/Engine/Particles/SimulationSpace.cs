namespace LanternKitchen.Engine;

/// <summary>Whether live particles move with the emitter or stay where they were born in the world.</summary>
public enum SimulationSpace
{
    /// <summary>Particles live in the emitter's frame and follow it.</summary>
    Local,
    /// <summary>Particles live in world coordinates; moving the emitter leaves a trail.</summary>
    World,
}
