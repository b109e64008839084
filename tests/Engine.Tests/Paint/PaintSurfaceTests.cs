/*
 * Checks how pointer input on a displayed rectangle becomes strokes on a paint surface's texture.
 * The tests get the same 64 by 32 surface from one helper, send presses and moves in the
 * rectangle's units, then read texels back. The GameHost must exist before the helper runs,
 * because the helper steps it once.
 */
using System.Numerics;
using static LanternKitchen.Engine.Tests.PaintFixtures;

namespace LanternKitchen.Engine.Tests;

public class PaintSurfaceTests
{
    static readonly Color Ink = new(0, 0, 1);

    static PaintSurface Surface(GameHost host)
    {
        var surface = new SceneObject("Paint").AddComponent<PaintSurface>();
        surface.SetDrawingTexture(Solid(64, 32, Color.White.WithAlpha(0)));
        surface.Painter.Brush = new PaintBrush(Disc(4), Ink);
        // 6.4 by 3.2 units over 64 by 32 texels makes a texel 0.1 units wide, so x = -3 lands on
        // texel (-3 + 3.2) * 10 = 2 and y = 0 on row 16.
        surface.DisplayRect = new Rect(-3.2f, -1.6f, 6.4f, 3.2f);
        host.Step();
        return surface;
    }

    [Fact]
    public void PressDragReleaseOnTheRectanglePaintsBetweenThePoints()
    {
        using var host = new GameHost();
        var surface = Surface(host);

        surface.PointerDown(new Vector2(-3f, 0));
        surface.PointerMove(new Vector2(0, 0));
        surface.PointerMove(new Vector2(5, 0));    // off the right edge: the line runs to the border
        surface.PointerUp();
        // This move comes after the release; a stroke still open would paint texel (32, 28),
        // checked below.
        surface.PointerMove(new Vector2(0, 1.2f));

        var tex = surface.WorkingTexture;
        for (int x = 2; x < 64; x++) Assert.Equal(Ink, tex.GetPixel(x, 16));
        Assert.Equal(0, tex.GetPixel(32, 28).A8);
    }

    [Fact]
    public void NoStrokeStartsOffTheRectangleOrWithDrawingOff()
    {
        using var host = new GameHost();
        var surface = Surface(host);

        surface.PointerDown(new Vector2(-4f, 0));
        surface.PointerMove(new Vector2(0, 0));
        surface.DrawingEnabled = false;
        surface.PointerDown(new Vector2(0, 0));
        surface.PointerMove(new Vector2(1, 0));
        Assert.Empty(Painted(surface.WorkingTexture));

        surface.DrawingEnabled = true;
        surface.PointerDown(new Vector2(0, 0));
        // Deactivation must end the stroke: otherwise the move to x = 2, texel 52, would fill
        // texel 48 on its way.
        surface.Object.SetActive(false);
        surface.Object.SetActive(true);
        surface.PointerMove(new Vector2(2, 0));
        Assert.Equal(0, surface.WorkingTexture.GetPixel(48, 16).A8);
        Assert.Equal(Ink, surface.WorkingTexture.GetPixel(32, 16));
    }
}
