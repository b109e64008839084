using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.SpringRolls;

/// <summary>The two mixing tools: a balloon whisk, and the electric hand mixer whose two beaters turn on their own.</summary>
public static class MixingToolArt
{
    /// <summary>
    /// Whisk design size and its working point, the point that has to be in the batter: among the wires, a little above
    /// the balloon's bottom, so that the whisk mixes only when its wires are seen in the batter.
    /// </summary>
    public const float WhiskWidth = 170, WhiskHeight = 540;

    public static readonly SKPoint WhiskWorkingPoint = new(85, 450);

    /// <summary>A red-handled whisk with a balloon of steel wires.</summary>
    public static void Whisk(Painter p) => p.Design(WhiskWidth, WhiskHeight, () =>
    {
        for (int i = 0; i < 4; i++)
        {
            float spread = 22 + i * 18;
            using var wire = new SKPathBuilder();
            wire.MoveTo(85 - 8, 236);
            wire.CubicTo(85 - spread * 2.2f, 360, 85 - spread * 1.4f, 528, 85, 528);
            wire.CubicTo(85 + spread * 1.4f, 528, 85 + spread * 2.2f, 360, 85 + 8, 236);
            using var loop = wire.Detach();
            p.Stroke(loop, Palette.Darken(Palette.Steel, 0.25f), 9);
            p.Stroke(loop, Palette.Lighten(Palette.Steel, 0.35f), 4);
        }
        using var ferrule = Shapes.RoundRect(new SKRect(62, 206, 108, 250), 12);
        p.Cylinder(ferrule, Palette.Gold, 0.8f);
        using var handle = Shapes.Capsule(new(85, 34), new(85, 212), 27);
        p.DropShadow(handle, 8, 8);
        p.Body(handle, Palette.LanternRed, gloss: 0.55f);
        using var hole = Shapes.Circle(85, 56, 8);
        p.Fill(hole, Palette.Darken(Palette.DeepRed, 0.4f));
    });

    /// <summary>Hand mixer design size, where its beaters hang from, and the point between their tips.</summary>
    public const float MixerWidth = 330, MixerHeight = 470;

    public static readonly SKPoint BeaterLeft = new(128, 248), BeaterRight = new(202, 248), MixerTip = new(165, 508);

    /// <summary>The electric hand mixer's body without its beaters: a red body, a cream handle on top, a gold switch.</summary>
    public static void HandMixer(Painter p) => p.Design(MixerWidth, MixerHeight, () =>
    {
        using var grip = new SKPathBuilder();
        grip.MoveTo(60, 120);
        grip.CubicTo(60, 40, 90, 24, 150, 24);
        grip.LineTo(250, 24);
        grip.CubicTo(300, 24, 312, 60, 300, 120);
        using var gripLine = grip.Detach();
        using var handle = Shapes.Outline(gripLine, 42);
        p.DropShadow(handle, 8, 8);
        p.Body(handle, Palette.WarmWhite, gloss: 0.5f, depth: 0.7f);

        using var b = new SKPathBuilder();
        b.MoveTo(36, 150);
        b.CubicTo(36, 106, 70, 96, 120, 96);
        b.LineTo(260, 96);
        b.CubicTo(306, 96, 320, 130, 314, 170);
        b.CubicTo(306, 226, 270, 262, 210, 262);
        b.LineTo(120, 262);
        b.CubicTo(64, 262, 36, 220, 36, 150);
        b.Close();
        using var body = b.Detach();
        p.DropShadow(body, 10, 12, 0.9f);
        p.Body(body, Palette.LanternRed, gloss: 0.55f);
        using var stripe = Shapes.RoundRect(new SKRect(50, 196, 300, 212), 8);
        p.Canvas.Save();
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        p.Cylinder(stripe, Palette.Gold, 0.8f);
        p.Canvas.Restore();
        using var button = Shapes.RoundRect(new SKRect(200, 124, 266, 160), 16);
        p.Body(button, Palette.Gold, gloss: 0.6f);
        using var vent = Shapes.Circle(96, 150, 22);
        p.Body(vent, Palette.Darken(Palette.LanternRed, 0.25f), gloss: 0f, depth: 0.5f);
        for (int i = -1; i <= 1; i++)
        {
            using var slit = Shapes.Capsule(new(86, 150 + i * 9), new(106, 150 + i * 9), 2.5f);
            p.Fill(slit, Palette.Darken(Palette.DeepRed, 0.45f));
        }
        foreach (var at in new[] { BeaterLeft, BeaterRight })
        {
            using var socket = Shapes.Oval(at.X, at.Y + 6, 20, 10);
            p.Fill(socket, Palette.Darken(Palette.DeepRed, 0.5f));
        }
    });

    /// <summary>Beater design size; it hangs from its top middle.</summary>
    public const float BeaterWidth = 80, BeaterHeight = 220;

    /// <summary>One beater: a steel stem with a cage of four blades at the bottom.</summary>
    public static void Beater(Painter p) => p.Design(BeaterWidth, BeaterHeight, () =>
    {
        using var stem = Shapes.Capsule(new(40, 6), new(40, 110), 6);
        p.Cylinder(stem, Palette.Steel, 0.8f);
        for (int i = 0; i < 3; i++)
        {
            float w = 12 + i * 11;
            using var blade = new SKPathBuilder();
            blade.MoveTo(40, 104);
            blade.CubicTo(40 - w * 1.6f, 140, 40 - w * 1.2f, 210, 40, 212);
            blade.CubicTo(40 + w * 1.2f, 210, 40 + w * 1.6f, 140, 40, 104);
            using var loop = blade.Detach();
            p.Stroke(loop, Palette.Darken(Palette.Steel, 0.25f), 7);
            p.Stroke(loop, Palette.Lighten(Palette.Steel, 0.35f), 3);
        }
    });
}
