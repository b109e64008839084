namespace LanternKitchen.Engine;

/// <summary>One brush set-up: the stamp shape, its size and colour, and the switches that limit where it paints.</summary>
public sealed record PaintBrush(Texture Shape, Color Color)
{
    /// <summary>Stamp width in surface texels; the height follows the shape's aspect. Defaults to the shape's own width.</summary>
    public int Size { get; init; } = Shape.Width;

    public BrushMode Mode { get; init; } = BrushMode.Default;

    /// <summary>Default mode only: adds the colour to the texel instead of laying it over.</summary>
    public bool Additive { get; init; }

    /// <summary>When false the brush leaves opaque black texels alone, so dark outlines survive painting.</summary>
    public bool CanDrawOnBlack { get; init; } = true;

    /// <summary>Keeps the paint inside the painter's flood-filled lock area (when one was built).</summary>
    public bool UseLockArea { get; init; }

    /// <summary>True: the shape's alpha shades the stamp. False: the shape stamps with a hard edge at half alpha.</summary>
    public bool UseBrushAlpha { get; init; } = true;

    /// <summary>Distance between stamps along a stroke, as a fraction of <see cref="Size"/> (at least one texel).</summary>
    public float Spacing { get; init; } = 0.15f;
}
