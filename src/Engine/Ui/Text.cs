using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>A UI label: text in the shipped font, laid out by the backend inside the element's rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>Letter size in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; off keeps each line whole.</summary>
    public bool Wrap { get; set; } = true;

    public override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(Value)) return;
        var color = DrawColor(context);
        if (color.A <= 0f) return;
        var rect = RectTransform.Rect;
        var m = Transform.LocalToWorld;
        var topLeft = context.ToViewport(Vector3.Transform(new Vector3(rect.X, rect.YMax, 0), m));
        var topRight = context.ToViewport(Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0), m));
        var bottomLeft = context.ToViewport(Vector3.Transform(new Vector3(rect.X, rect.Y, 0), m));
        var across = topRight - topLeft;
        float width = across.Length(), height = (bottomLeft - topLeft).Length();
        if (width <= 0 || height <= 0 || rect.Height <= 0) return;
        float pixelsPerUnit = height / rect.Height;
        var centre = (topRight + bottomLeft) / 2f;
        var size = new Vector2(width, height);
        // Viewport y runs down, so a counter-clockwise turn shows as a negative y across the box.
        float degrees = MathF.Atan2(-across.Y, across.X) * (180f / MathF.PI);
        context.List.AddText(new TextRun(Value, FontSize * pixelsPerUnit, color, centre - size / 2f, size, Alignment, MathF.Abs(degrees) < 1e-3f ? 0f : degrees, Wrap));
    }
}
