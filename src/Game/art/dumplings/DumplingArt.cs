/*
 * Keeps a fixed table of the dumpling scenes' pictures, each with its size, pivot and painting
 * method, and turns entries into sprites on request. Get finds an entry by name and passes it to
 * SpriteBook.Shared, which runs the painting method when it has no sprite under that name. Bottle,
 * ServedBowl and Filling skip the table, because their looks depend on arguments; they build their
 * key from the fruit, the dough colour's bytes or the filling's name. The static fields depend on
 * one another and are initialised from top to bottom, so their order matters.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Art.Dumplings;

/// <summary>Every painted picture of the sweet-dumpling scenes by name ("dumplings/board", "dumplings/ball", …), painted once in the shared book.</summary>
public static class DumplingArt
{
    /// <summary>
    /// Pivots are fractions from the bottom left, so Standing is the middle of the bottom edge,
    /// where the mounds rest. Both fields must stay above the table, which copies their values
    /// while it is initialised.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 Standing = new(0.5f, 0f);

    /// <summary>
    /// Sizes are in design units and match those the painting methods give to Design. The cleaver
    /// and ladle turn about a point of their own: KnifeEdge (120, 222) in a 380×240 picture becomes
    /// 120/380 ≈ 0.316 across and 1 - 222/240 = 0.075 up.
    /// </summary>
    static readonly SharedPiece[] all =
    [
        new("dumplings/mound-raw", (int)DoughArt.MoundWidth, (int)DoughArt.MoundHeight, Standing, DoughArt.RawMound),
        new("dumplings/mound-smooth", (int)DoughArt.MoundWidth, (int)DoughArt.MoundHeight, Standing, DoughArt.SmoothMound),
        new("dumplings/syrup", 360, 200, Centre, DoughArt.Syrup),
        new("dumplings/log-left", 150, 170, Centre, p => DoughArt.LogPart(p, roundLeft: true, roundRight: false)),
        new("dumplings/log-middle", 150, 170, Centre, p => DoughArt.LogPart(p, roundLeft: false, roundRight: false)),
        new("dumplings/log-right", 150, 170, Centre, p => DoughArt.LogPart(p, roundLeft: false, roundRight: true)),
        new("dumplings/ball", 160, 130, Centre, DoughArt.Ball),
        new("dumplings/wrapper", 320, 200, Centre, DoughArt.Wrapper),
        new("dumplings/dust", 320, 200, Centre, DoughArt.Dust),
        new("dumplings/hollow", 200, 120, Centre, DoughArt.Hollow),
        new("dumplings/fold-back", 320, 200, Centre, DoughArt.FoldBack),
        new("dumplings/fold-front", 320, 200, Centre, DoughArt.FoldFront),
        new("dumplings/dumpling", 200, 190, Centre, DoughArt.Dumpling),
        new("dumplings/sugar-coat", 200, 190, Centre, DoughArt.SugarCoat),

        new("dumplings/soup", 320, 90, Centre, ServedArt.Soup),
        new("dumplings/filling-bowl", 180, 130, Centre, PantryArt.FillingBowl),
        new("dumplings/sugar-tray", (int)PantryArt.TrayWidth, (int)PantryArt.TrayHeight, Centre, PantryArt.SugarTray),

        new("dumplings/board", (int)UtensilArt.BoardWidth, (int)UtensilArt.BoardHeight, Centre, UtensilArt.Board),
        new("dumplings/rolling-pin", (int)UtensilArt.PinWidth, (int)UtensilArt.PinHeight, Centre, UtensilArt.RollingPin),
        new("dumplings/cleaver", (int)UtensilArt.KnifeWidth, (int)UtensilArt.KnifeHeight, Pivot(UtensilArt.KnifeEdge, UtensilArt.KnifeWidth, UtensilArt.KnifeHeight), UtensilArt.Cleaver),
        new("dumplings/ladle", (int)UtensilArt.LadleWidth, (int)UtensilArt.LadleHeight, Pivot(UtensilArt.LadleBowl, UtensilArt.LadleWidth, UtensilArt.LadleHeight), UtensilArt.Ladle),
    ];

    // A design point (pixels from the top left) as a sprite pivot (fractions from the bottom left).
    static Vector2 Pivot(SkiaSharp.SKPoint at, float width, float height) => new(at.X / width, 1 - at.Y / height);

    /// <summary>
    /// Must come after the table it reads. A name used twice makes ToDictionary throw, which fails
    /// the initialisation of the whole class, so names have to be unique; they are case-sensitive.
    /// </summary>
    static readonly Dictionary<string, SharedPiece> byName = all.ToDictionary(piece => piece.Name, StringComparer.Ordinal);

    /// <summary>
    /// Keeps the table's order, and is listed in Get's error message.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = all.Select(piece => piece.Name).ToArray();

    /// <summary>
    /// Hands out the table itself, not a copy.
    /// </summary>
    internal static IReadOnlyList<SharedPiece> Catalogue => all;

    /// <summary>A dumpling-scene picture at its usual size.</summary>
    public static Sprite Get(string name)
    {
        // An unknown name throws with the known names listed, so a typing error shows up at once.
        var piece = byName.TryGetValue(name, out var found) ? found
            : throw new KeyNotFoundException($"no dumpling picture named '{name}'; known: {string.Join(", ", Names)}");
        // Paint may be null by its type, but the entries above all supply one.
        return SpriteBook.Shared.GetOrPaint(piece.Name, piece.Width, piece.Height, piece.Paint!, piece.Pivot);
    }

    /// <summary>The syrup bottle of a flavour, by its fruit's emoji code points.</summary>
    public static Sprite Bottle(string fruit, Color syrup) =>
        SpriteBook.Shared.GetOrPaint("dumplings/bottle/" + fruit, (int)PantryArt.BottleWidth, (int)PantryArt.BottleHeight, p => PantryArt.Bottle(p, syrup, fruit));

    /// <summary>The bowl of four dumplings of a flavour, served, for the photo card.</summary>
    public static Sprite ServedBowl(Color dough) =>
        SpriteBook.Shared.GetOrPaint("dumplings/served/" + dough.R8 + "-" + dough.G8 + "-" + dough.B8, (int)ServedArt.BowlWidth, (int)ServedArt.BowlHeight, p => ServedArt.ServedBowl(p, dough));

    /// <summary>The heap of a filling, by the filling's name.</summary>
    public static Sprite Filling(string name, Color paste, Color flecks, string? topping) =>
        SpriteBook.Shared.GetOrPaint("dumplings/filling/" + name, 140, 100, p => PantryArt.FillingHeap(p, paste, flecks, topping));
}
