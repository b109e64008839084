using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>A visible UI element on a rectangle: colour, raycast target, drawing inside its canvas's order.</summary>
public abstract class Graphic : Behaviour, IColorTarget, IAlphaTarget
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint a control lays over the colour (a pressed or disabled look), separate from the colour animations drive.</summary>
    public Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => Object.EnsureRectTransform();

    /// <summary>Whether a world point falls on what the pointer can hit (the rectangle by default).</summary>
    public virtual bool HitsWorldPoint(Vector3 world) => RectTransform.ContainsWorldPoint(world);

    /// <summary>Draws the graphic with its canvas groups' alpha already in <paramref name="context"/>.</summary>
    public abstract void Draw(DrawContext context);

    /// <summary>The colour to draw with: colour, state tint and group alpha.</summary>
    protected Color DrawColor(DrawContext context)
    {
        var c = Color * StateTint;
        return c.WithAlpha(c.A * context.Alpha);
    }

    protected override void Awake() => Object.EnsureRectTransform();
}
