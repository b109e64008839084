namespace LanternKitchen.Engine;

/// <summary>What an animation track drives on the object at its path.</summary>
public enum AnimatedProperty
{
    /// <summary>Transform local position x and y (z is kept).</summary>
    LocalPosition,
    /// <summary>Transform local scale x and y (z is kept).</summary>
    LocalScale,
    /// <summary>Transform local rotation about z, in degrees.</summary>
    RotationZ,
    /// <summary>The sprite of the first <see cref="ISpriteTarget"/>.</summary>
    Sprite,
    /// <summary>The colour of the first <see cref="IColorTarget"/>.</summary>
    Color,
    /// <summary>The opacity of the first <see cref="IAlphaTarget"/>.</summary>
    Alpha,
    /// <summary>The object's own active switch.</summary>
    Active,
    /// <summary>The enabled switch of the object's image (its first sprite target, else its first colour target).</summary>
    ImageEnabled,
    /// <summary>The fill amount of the first <see cref="IFillTarget"/>.</summary>
    FillAmount,
}
