using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.SpringRolls;

/// <summary>
/// The frying corner: a red deep fryer seen from a little above (its whole body, and its front again to draw over the
/// basket), the oil's surface laid over what is in it, the temperature dial, the wire basket in two layers, the
/// frying bar from raw through golden to burned with its marker, and the three result cards.
/// </summary>
public static class FryerArt
{
    /// <summary>Fryer design size, its oil well, and where the dial and the switch sit on its front panel.</summary>
    public const float FryerWidth = 760, FryerHeight = 620;

    public static readonly SKRect Well = new(100, 78, 660, 240);
    public static readonly SKPoint Dial = new(240, 430), Switch = new(520, 430);

    static readonly Color Oil = Color.FromHex(0xF2B33D);

    public static void Fryer(Painter p) => p.Design(FryerWidth, FryerHeight, () => Body(p));

    /// <summary>Only what is in front of the oil well: the front of the rim and the whole front face.</summary>
    public static void FryerFront(Painter p) => p.Design(FryerWidth, FryerHeight, () =>
    {
        using var above = Shapes.RoundRect(new SKRect(-10, -10, FryerWidth + 10, Well.Bottom - 6), 0);
        p.Canvas.Save();
        p.Canvas.ClipPath(above, SKClipOperation.Difference, true);
        Body(p);
        p.Canvas.Restore();
    });

    static void Body(Painter p)
    {
        p.ContactShadow(new SKRect(40, 560, 720, 616), 1.3f);
        foreach (float x in new[] { 90f, 670f })
        {
            using var foot = Shapes.RoundRect(new SKRect(x - 40, 560, x + 40, 600), 14);
            p.Body(foot, Palette.Iron, gloss: 0.3f);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            float x = 380 + side * 352;
            using var grip = Shapes.Capsule(new(x, 300), new(x + side * 16, 300), 22);
            p.DropShadow(grip, 6, 5);
            p.Body(grip, Palette.Steel, gloss: 0.6f);
        }
        using var face = Shapes.RoundRect(new SKRect(40, 150, 720, 580), 48);
        p.DropShadow(face, 12, 16, 0.9f);
        p.Body(face, Palette.LanternRed, gloss: 0f, depth: 0.8f);
        p.Gloss(face, 0.35f, 0.35f);
        using var trim = Shapes.RoundRect(new SKRect(40, 536, 720, 552), 6);
        p.Canvas.Save();
        p.Canvas.ClipPath(face, SKClipOperation.Intersect, true);
        p.Cylinder(trim, Palette.Gold, 0.8f);
        p.Canvas.Restore();

        using var top = Shapes.RoundRect(new SKRect(30, 50, 730, 262), 52);
        p.DropShadow(top, 6, 8, 0.6f);
        p.VerticalFill(top, Palette.Lighten(Palette.Steel, 0.35f), Palette.Darken(Palette.Steel, 0.12f));
        using var well = Shapes.RoundRect(Well, 34);
        p.VerticalFill(well, Palette.Darken(Palette.Iron, 0.3f), Palette.Iron);
        using var oil = Shapes.RoundRect(new SKRect(Well.Left + 10, Well.Top + 26, Well.Right - 10, Well.Bottom - 8), 28);
        p.VerticalFill(oil, Palette.Darken(Oil, 0.25f), Oil);
        p.InnerShadow(oil, Palette.ShadowInk.WithAlpha(0.45f), 12, 0, 14);
        p.Glow(new SKPoint(260, 150), 110, Palette.Lighten(Oil, 0.5f).WithAlpha(0.45f));

        using var panel = Shapes.RoundRect(new SKRect(110, 316, 650, 520), 40);
        p.Body(panel, Palette.Cream, gloss: 0f, depth: 0.5f);
        p.InnerShadow(panel, Palette.Darken(Palette.Cream, 0.45f).WithAlpha(0.5f), 8, 3, 6);
        using var dialHole = Shapes.Circle(Dial.X, Dial.Y, 84);
        p.Fill(dialHole, Palette.Darken(Palette.Cream, 0.25f));
        using var switchHole = Shapes.Circle(Switch.X, Switch.Y, 68);
        p.Body(switchHole, Palette.Steel, gloss: 0.3f, depth: 0.6f);
        using var vent = Shapes.RoundRect(new SKRect(330, 470, 430, 490), 10);
        p.Fill(vent, Palette.Darken(Palette.Cream, 0.3f));
    }

    /// <summary>The near half of the oil's surface (560×110), see-through, drawn over the basket so what is in it sinks in.</summary>
    public static void OilSurface(Painter p) => p.Design(560, 110, () =>
    {
        using var surface = Shapes.RoundRect(new SKRect(4, 4, 556, 106), 30);
        p.VerticalFill(surface, Oil.WithAlpha(0.3f), Palette.Darken(Oil, 0.2f).WithAlpha(0.8f));
        using var shine = Shapes.Capsule(new(60, 22), new(420, 22), 5);
        p.Fill(shine, Palette.Lighten(Oil, 0.6f).WithAlpha(0.6f));
    });

    /// <summary>The temperature dial (180×180): from a cool blue through gold to a hot red, with a flame at the hot end.</summary>
    public static void TemperatureDial(Painter p) => p.Design(180, 180, () =>
    {
        const float c = 90;
        using var ring = Shapes.Circle(c, c, 84);
        p.Body(ring, Palette.Gold, gloss: 0.5f);
        using var face = Shapes.Circle(c, c, 70);
        p.VerticalFill(face, Palette.WarmWhite, Palette.Cream);
        var colours = new[] { Palette.Sky, Palette.Jade, Palette.Gold, Palette.Tangerine, Palette.LanternRed };
        for (int i = 0; i < colours.Length; i++)
        {
            using var arc = new SKPathBuilder();
            arc.ArcTo(new SKRect(c - 54, c - 54, c + 54, c + 54), 150 + i * 48, 46, true);
            using var band = arc.Detach();
            p.Stroke(band, colours[i], 14);
        }
        using var flame = new SKPathBuilder();
        flame.MoveTo(148, 150);
        flame.CubicTo(134, 136, 146, 122, 152, 112);
        flame.CubicTo(158, 124, 168, 134, 156, 150);
        flame.Close();
        using var flamePath = flame.Detach();
        p.VerticalFill(flamePath, Palette.Gold, Palette.FlameOrange);
    });

    /// <summary>Basket design size: the wire basket's back and bottom with its handle; the front rim is its own picture.</summary>
    public const float NetWidth = 620, NetHeight = 300;

    public static void NetBack(Painter p) => p.Design(NetWidth, NetHeight, () =>
    {
        using var handle = Shapes.Capsule(new(560, 120), new(600, 20), 12);
        p.Cylinder(handle, Palette.Steel, 0.8f);
        using var grip = Shapes.Capsule(new(594, 34), new(606, 4), 18);
        p.Body(grip, Palette.DarkWood, gloss: 0.5f);
        using var basket = Shapes.RoundRect(new SKRect(30, 110, 590, 280), 50);
        p.Fill(basket, Palette.Darken(Palette.Steel, 0.35f).WithAlpha(0.35f));
        Mesh(p, basket, Palette.Darken(Palette.Steel, 0.3f).WithAlpha(0.7f));
    });

    public static void NetFront(Painter p) => p.Design(NetWidth, NetHeight, () =>
    {
        using var front = Shapes.RoundRect(new SKRect(30, 190, 590, 280), 40);
        Mesh(p, front, Palette.Steel);
        using var rim = Shapes.RoundRect(new SKRect(24, 182, 596, 200), 9);
        p.Cylinder(rim, Palette.Steel, 0.9f);
        using var bottom = Shapes.RoundRect(new SKRect(30, 180, 590, 282), 44);
        p.Stroke(bottom, Palette.Steel, 7);
    });

    static void Mesh(Painter p, SKPath area, Color wire)
    {
        var b = area.Bounds;
        p.Canvas.Save();
        p.Canvas.ClipPath(area, SKClipOperation.Intersect, true);
        for (float x = b.Left - b.Height; x < b.Right; x += 26)
        {
            using var a = Shapes.Polyline(new(x, b.Bottom), new(x + b.Height, b.Top));
            using var d = Shapes.Polyline(new(x, b.Top), new(x + b.Height, b.Bottom));
            p.Stroke(a, wire, 2.5f);
            p.Stroke(d, wire, 2.5f);
        }
        p.Canvas.Restore();
    }

    /// <summary>Frying bar design size and where its three zones meet (shares of its track).</summary>
    public const float BarWidth = 680, BarHeight = 100;

    public const float BarTrackLeft = 70, BarTrackRight = 650;

    /// <summary>The frying bar: a gold frame round a track that runs raw cream, golden (the right moment) and burned brown.</summary>
    public static void FryingBar(Painter p) => p.Design(BarWidth, BarHeight, () =>
    {
        using var frame = Shapes.RoundRect(new SKRect(50, 14, 670, 86), 36);
        p.DropShadow(frame, 6, 6, 1.1f);
        p.VerticalFill(frame, Palette.PaleGold, Palette.DarkGold);
        p.Gloss(frame, 0.5f, 0.45f);
        var track = new SKRect(BarTrackLeft, 28, BarTrackRight, 72);
        using var trackPath = Shapes.RoundRect(track, 22);
        p.Canvas.Save();
        p.Canvas.ClipPath(trackPath, SKClipOperation.Intersect, true);
        float w = track.Width;
        Zone(p, track.Left, track.Left + w * 0.3f, Color.FromHex(0xFFF1D2));
        Zone(p, track.Left + w * 0.3f, track.Left + w * 0.75f, Palette.Gold);
        Zone(p, track.Left + w * 0.75f, track.Right, Color.FromHex(0x7A4420));
        p.Canvas.Restore();
        p.InnerShadow(trackPath, Palette.ShadowInk.WithAlpha(0.4f), 5, 2, 5);
        using var star = Shapes.Star(track.Left + w * 0.525f, 50, 16, 7, 5, 2);
        p.Body(star, Palette.WarmWhite, gloss: 0.6f);
        p.Emoji("1f32f", new SKRect(0, 4, 92, 96));
    });

    static void Zone(Painter p, float from, float to, Color colour)
    {
        using var zone = Shapes.RoundRect(new SKRect(from, 0, to, 100), 0);
        p.VerticalFill(zone, Palette.Lighten(colour, 0.25f), colour);
    }

    /// <summary>The bar's marker (60×110): a lantern-red pointer that slides along it.</summary>
    public static void BarMarker(Painter p) => p.Design(60, 110, () =>
    {
        using var stem = Shapes.Capsule(new(30, 20), new(30, 92), 9);
        p.DropShadow(stem, 3, 4);
        p.Body(stem, Palette.WarmWhite, gloss: 0.4f);
        using var head = Shapes.Polygon(new(8, 4), new(52, 4), new(30, 34));
        using var rounded = Shapes.Rounded(head, 6);
        p.DropShadow(rounded, 3, 4);
        p.Body(rounded, Palette.LanternRed, gloss: 0.6f);
    });

    /// <summary>A result card (640×470): the pop-up panel with a face and a word or two.</summary>
    public static void ResultCard(Painter p, string emoji, string words) => p.Design(640, 470, () =>
    {
        p.Glow(new SKPoint(320, 290), 170, Palette.PaleGold.WithAlpha(0.8f));
        p.Emoji(emoji, new SKRect(205, 170, 435, 400));
        p.Lettering(words, 320, PanelArt.HeaderMiddle, 60, LetteringStyle.Title, PanelArt.HeaderPlace(640));
    });
}
