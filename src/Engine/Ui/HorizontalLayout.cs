using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// Lines up the active children left to right, each centred vertically, and makes this element as wide as they need:
/// padding, cells (their own size, or <see cref="CellSize"/>), spacing between them. Applied every frame after the updates.
/// </summary>
public sealed class HorizontalLayout : Behaviour
{
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public float Spacing { get; set; }

    /// <summary>Size given to every cell; zero keeps each child's own size.</summary>
    public Vector2 CellSize { get; set; }

    /// <summary>The width the last layout gave this element.</summary>
    public float ContentWidth { get; private set; }

    protected override void OnEnable() => Rebuild();

    protected override void LateUpdate() => Rebuild();

    /// <summary>Places the active children and sets this element's width now.</summary>
    public void Rebuild()
    {
        float x = PaddingLeft, y = (PaddingBottom - PaddingTop) / 2f;
        int placed = 0;
        foreach (var child in Object.Children)
        {
            if (!child.ActiveSelf || child.Transform is not RectTransform cell) continue;
            if (placed++ > 0) x += Spacing;
            cell.AnchorMin = cell.AnchorMax = new Vector2(0f, 0.5f);
            if (CellSize != Vector2.Zero) cell.Size = CellSize;
            var size = cell.Size;
            cell.AnchoredPosition = new Vector2(x + cell.Pivot.X * size.X, y + (cell.Pivot.Y - 0.5f) * size.Y);
            x += size.X;
        }
        ContentWidth = x + PaddingRight;
        Object.EnsureRectTransform().SetSize(0, ContentWidth);
    }
}
