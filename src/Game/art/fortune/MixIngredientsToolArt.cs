using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>
/// The two mixing tools standing upright: the steel whisk with a red handle, and the electric hand mixer whose body
/// and beaters are separate pictures, so the beaters can spin under it.
/// </summary>
public static class MixIngredientsToolArt
{
    /// <summary>Whisk design size and the bottom of its loops, the tip that mixes (design pixels from the top left).</summary>
    public const float WhiskWidth = 180, WhiskHeight = 440;

    public static readonly SKPoint WhiskTip = new(90, 426);

    /// <summary>A balloon whisk: red handle with a gold ferrule above steel loops.</summary>
    public static void Whisk(Painter p) => p.Design(WhiskWidth, WhiskHeight, () =>
    {
        using var handle = Shapes.Capsule(new(90, 24), new(90, 170), 22);
        p.DropShadow(handle, 6, 6, 0.7f);
        p.Body(handle, Palette.LanternRed, gloss: 0.6f);
        using var hole = Shapes.Circle(90, 44, 7);
        p.Fill(hole, Palette.Darken(Palette.DeepRed, 0.3f));
        using var ferrule = Shapes.RoundRect(new SKRect(64, 164, 116, 200), 10);
        p.Cylinder(ferrule, Palette.Gold, 0.8f);
        foreach (float spread in new[] { 78f, 52f, 26f, 0f })
        {
            using var b = new SKPathBuilder();
            b.MoveTo(90 - spread * 0.25f, 198);
            b.CubicTo(90 - spread - 8, 300, 90 - spread * 0.9f, 420, 90, 424);
            b.CubicTo(90 + spread * 0.9f, 420, 90 + spread + 8, 300, 90 + spread * 0.25f, 198);
            using var loop = b.Detach();
            p.Stroke(loop, Palette.Darken(Palette.Steel, 0.3f), 8);
            p.Stroke(loop, Palette.Lighten(Palette.Steel, 0.3f), 3.5f);
        }
    });

    /// <summary>Hand mixer design size and the bottom of its beaters (design pixels from the top left).</summary>
    public const float MixerWidth = 280, MixerHeight = 440;

    public static readonly SKPoint MixerTip = new(140, 428);

    /// <summary>The hand mixer's body (280×440, beaters left out): a cream shell with a red handle loop and a gold switch.</summary>
    public static void MixerBody(Painter p) => p.Design(MixerWidth, MixerHeight, () =>
    {
        using var handle = new SKPathBuilder();
        handle.MoveTo(60, 110);
        handle.CubicTo(40, 20, 240, 20, 220, 110);
        using var handleLine = handle.Detach();
        using var loop = Shapes.Outline(handleLine, 34);
        p.DropShadow(loop, 6, 8, 0.7f);
        p.Body(loop, Palette.LanternRed, gloss: 0.55f);
        using var shell = new SKPathBuilder();
        shell.MoveTo(30, 150);
        shell.CubicTo(30, 104, 60, 92, 140, 92);
        shell.CubicTo(220, 92, 250, 104, 250, 150);
        shell.LineTo(246, 220);
        shell.CubicTo(244, 250, 220, 262, 190, 262);
        shell.LineTo(90, 262);
        shell.CubicTo(60, 262, 36, 250, 34, 220);
        shell.Close();
        using var shellPath = shell.Detach();
        p.DropShadow(shellPath, 8, 10, 0.8f);
        p.Body(shellPath, Palette.Cream, gloss: 0.6f);
        using var stripe = Shapes.RoundRect(new SKRect(32, 200, 248, 222), 0);
        p.Canvas.Save();
        p.Canvas.ClipPath(shellPath, SKClipOperation.Intersect, true);
        p.Cylinder(stripe, Palette.LanternRed, 0.6f);
        p.Canvas.Restore();
        using var button = Shapes.RoundRect(new SKRect(112, 120, 168, 150), 12);
        p.Body(button, Palette.Gold, gloss: 0.7f);
        for (int i = 0; i < 3; i++)
        {
            using var vent = Shapes.Capsule(new(70 + i * 18, 160), new(70 + i * 18, 186), 4);
            p.Fill(vent, Palette.Darken(Palette.Cream, 0.3f));
        }
        foreach (float x in new[] { 104f, 176f })
        {
            using var socket = Shapes.RoundRect(new SKRect(x - 18, 258, x + 18, 276), 6);
            p.Cylinder(socket, Palette.Iron, 0.4f);
        }
    });

    /// <summary>One beater (80×180): a steel stem with a cage of four bent blades, drawn as if turning.</summary>
    public static void Beater(Painter p) => p.Design(80, 180, () =>
    {
        using var stem = Shapes.Capsule(new(40, 4), new(40, 80), 6);
        p.Cylinder(stem, Palette.Steel, 0.8f);
        foreach (float spread in new[] { 34f, 12f })
        {
            using var b = new SKPathBuilder();
            b.MoveTo(40, 74);
            b.CubicTo(40 - spread, 90, 40 - spread - 4, 160, 40, 172);
            b.CubicTo(40 + spread + 4, 160, 40 + spread, 90, 40, 74);
            using var blade = b.Detach();
            p.Stroke(blade, Palette.Darken(Palette.Steel, 0.3f), 7);
            p.Stroke(blade, Palette.Lighten(Palette.Steel, 0.35f), 3);
        }
    });
}
