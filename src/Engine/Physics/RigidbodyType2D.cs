namespace LanternKitchen.Engine;

/// <summary>How a body moves: never, only as told (velocity or MovePosition), or under forces and contacts.</summary>
public enum RigidbodyType2D
{
    Static,
    Kinematic,
    Dynamic,
}
