namespace LanternKitchen.Engine;

/// <summary>How a brush changes the texels it covers.</summary>
public enum BrushMode
{
    /// <summary>Lays the brush colour over the texel (or adds it, with <see cref="PaintBrush.Additive"/>).</summary>
    Default,

    /// <summary>Pulls the texel towards the painter's clearing colour: an eraser.</summary>
    Clear,
}
