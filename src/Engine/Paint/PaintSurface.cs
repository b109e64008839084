using System.Numerics;

namespace LanternKitchen.Engine;

/// <summary>
/// The bitmap painting component: pointer strokes on its displayed rectangle become brush strokes on its working texture.
/// Brush, mask and lock area are set on <see cref="Painter"/>.
/// </summary>
public sealed class PaintSurface : Behaviour
{
    // A copy starts without a drawing of its own rather than painting into the template's texture.
    [NotCopied] PixelPainter? painter;
    bool drawingEnabled = true;

    /// <summary>The pixel painter; there is one once a drawing texture was given.</summary>
    public PixelPainter Painter => painter ?? throw new InvalidOperationException($"{this} has no drawing texture yet");

    public bool HasDrawingTexture => painter is not null;

    /// <summary>The texture that holds the drawing: show it, capture it.</summary>
    public Texture WorkingTexture => Painter.WorkingTexture;

    /// <summary>Where the working texture is shown, in the same space as the points given to the pointer calls.</summary>
    public Rect DisplayRect { get; set; }

    /// <summary>The tool switch: while off, presses start no stroke and a running stroke ends.</summary>
    public bool DrawingEnabled
    {
        get => drawingEnabled;
        set
        {
            drawingEnabled = value;
            if (!value) painter?.EndStroke();
        }
    }

    /// <summary>Starts again from <paramref name="source"/>'s pixels; the working texture stays the same object while the size matches.</summary>
    public void SetDrawingTexture(Texture source)
    {
        if (painter is null) painter = new PixelPainter(source);
        else painter.SetDrawingTexture(source);
    }

    /// <summary>A press at <paramref name="point"/>: starts a stroke when it lands on the displayed rectangle.</summary>
    public void PointerDown(Vector2 point)
    {
        if (!CanDraw || !DisplayRect.Contains(point)) return;
        painter!.BeginStroke(painter.PointToTexel(DisplayRect, point));
    }

    /// <summary>The pressed pointer moved: the stroke follows it, off the rectangle's edge too.</summary>
    public void PointerMove(Vector2 point)
    {
        if (CanDraw && painter!.Stroking) painter.ContinueStroke(painter.PointToTexel(DisplayRect, point));
    }

    public void PointerUp() => painter?.EndStroke();

    bool CanDraw => drawingEnabled && IsActiveAndEnabled && painter is not null;

    protected override void OnDisable() => painter?.EndStroke();
}
