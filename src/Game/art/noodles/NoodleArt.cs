/*
 * Maps each fixed noodle-scene picture name to its size, pivot and painter in one table, and turns
 * a name into a sprite. Get looks the name up in an index built from that table and hands the row
 * to the shared SpriteBook, which returns the picture or has it painted. Pieces bypasses the
 * table: it makes a key from the emoji and seeds the scatter from the emoji's characters, so those
 * pictures appear in neither Names nor Catalogue. Static fields initialise in the order they are
 * written, so the pivots must stay above the table, and the index and name list below it.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Art.Noodles;

/// <summary>Every painted picture of the noodle scenes by name ("noodles/machine", "noodles/wok", …), painted once in the shared book.</summary>
public static class NoodleArt
{
    /// <summary>
    /// Pivots are fractions of the picture's size, with y counted upwards from the bottom edge.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// With y at 1 the pivot is the middle of the top edge, so strands, stream and grains hang down
    /// from the point where they are placed.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// Pictures that overlay each other share size and pivot: the machine and its hopper front are
    /// both 640×760 about the centre, so placing them at the same point lines them up. Changing one
    /// row means changing its partner.
    /// </summary>
    static readonly SharedPiece[] all =
    [
        new("noodles/machine", (int)MachineArt.BodyWidth, (int)MachineArt.BodyHeight, Centre, MachineArt.Body),
        new("noodles/machine-hopper-front", (int)MachineArt.BodyWidth, (int)MachineArt.BodyHeight, Centre, MachineArt.HopperFront),
        new("noodles/machine-crank", 200, 200, Centre, MachineArt.Crank),
        new("noodles/machine-needle", 120, 120, Centre, MachineArt.Needle),
        new("noodles/switch-off", 120, 120, Centre, p => MachineArt.Switch(p, on: false)),
        new("noodles/switch-on", 120, 120, Centre, p => MachineArt.Switch(p, on: true)),
        new("noodles/lamp", 48, 48, Centre, MachineArt.Lamp),
        new("noodles/socket", 170, 170, Centre, MachineArt.Socket),
        new("noodles/plug", (int)MachineArt.PlugWidth, (int)MachineArt.PlugHeight, MachineArt.PlugPivot, MachineArt.Plug),

        new("noodles/dough", 220, 170, Centre, NoodleFoodArt.Dough),
        new("noodles/strands", (int)NoodleFoodArt.StrandsWidth, (int)NoodleFoodArt.StrandsHeight, Top, NoodleFoodArt.Strands),
        new("noodles/nest", 340, 200, Centre, NoodleFoodArt.Nest),
        new("noodles/swirl", 360, 360, Centre, NoodleFoodArt.Swirl),
        new("noodles/water", 340, 92, Centre, NoodleFoodArt.Water),
        new("noodles/bubble", 48, 48, Centre, NoodleFoodArt.Bubble),
        new("noodles/oil-film", 400, 300, Centre, NoodleFoodArt.OilFilm),
        new("noodles/soy-film", 400, 300, Centre, NoodleFoodArt.SoyFilm),

        new("noodles/pot-front", 440, 380, Centre, VesselArt.PotFront),
        new("noodles/bowl-front", 360, 260, Centre, VesselArt.BowlFront),
        new("noodles/wok", (int)VesselArt.WokWidth, (int)VesselArt.WokHeight, Centre, VesselArt.Wok),

        new("noodles/pitcher", (int)ToolArt.PitcherWidth, (int)ToolArt.PitcherHeight, Centre, ToolArt.Pitcher),
        new("noodles/pitcher-shadow", 280, 60, Centre, ToolArt.PitcherShadow),
        new("noodles/stream", 70, 400, Top, ToolArt.Stream),
        new("noodles/strainer", (int)ToolArt.StrainerWidth, (int)ToolArt.StrainerHeight, StrainerPivot, ToolArt.Strainer),
        new("noodles/strainer-rim", (int)ToolArt.StrainerWidth, (int)ToolArt.StrainerHeight, StrainerPivot, ToolArt.StrainerRim),
        new("noodles/spatula", (int)ToolArt.SpatulaWidth, (int)ToolArt.SpatulaHeight, Centre, ToolArt.Spatula),
        new("noodles/flames", 520, 130, Centre, ToolArt.Flames),

        new("noodles/oil-bottle", (int)SeasoningArt.BottleWidth, (int)SeasoningArt.BottleHeight, Centre, SeasoningArt.OilBottle),
        new("noodles/soy-bottle", (int)SeasoningArt.BottleWidth, (int)SeasoningArt.BottleHeight, Centre, SeasoningArt.SoyBottle),
        new("noodles/salt-shaker", (int)SeasoningArt.ShakerWidth, (int)SeasoningArt.ShakerHeight, Centre, SeasoningArt.SaltShaker),
        new("noodles/pepper-shaker", (int)SeasoningArt.ShakerWidth, (int)SeasoningArt.ShakerHeight, Centre, SeasoningArt.PepperShaker),
        new("noodles/grains", 120, 240, Top, SeasoningArt.Grains),
        new("noodles/tray", 720, 170, Centre, SeasoningArt.Tray),
    ];

    /// <summary>
    /// Converts the basket's place, measured in design pixels from the top left, into a pivot
    /// fraction; the subtraction flips y, so a basket a quarter of the way down gives 0.75. Being a
    /// computed property, it can stand below the table that reads it.
    /// </summary>
    static Vector2 StrainerPivot => new(ToolArt.StrainerBasket.X / ToolArt.StrainerWidth, 1 - ToolArt.StrainerBasket.Y / ToolArt.StrainerHeight);

    /// <summary>
    /// Names must be unique: a repeated one makes ToDictionary throw during type initialisation,
    /// which makes the whole class unusable. Matching is ordinal, so case counts.
    /// </summary>
    static readonly Dictionary<string, SharedPiece> byName = all.ToDictionary(piece => piece.Name, StringComparer.Ordinal);

    /// <summary>
    /// Keeps the table's order.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = all.Select(piece => piece.Name).ToArray();

    /// <summary>
    /// Hands out the table itself, not a copy.
    /// </summary>
    internal static IReadOnlyList<SharedPiece> Catalogue => all;

    /// <summary>A noodle-scene picture at its usual size.</summary>
    public static Sprite Get(string name)
    {
        // An unknown name throws and lists the known ones, so a misspelling shows up at the call.
        var piece = byName.TryGetValue(name, out var found) ? found
            : throw new KeyNotFoundException($"no noodle picture named '{name}'; known: {string.Join(", ", Names)}");
        return SpriteBook.Shared.GetOrPaint(piece.Name, piece.Width, piece.Height, piece.Paint!, piece.Pivot);
    }

    /// <summary>Chopped pieces of a topping (by its emoji code points) as they lie in the wok.</summary>
    public static Sprite Pieces(string emoji) =>
        SpriteBook.Shared.GetOrPaint("noodles/pieces/" + emoji, 320, 320, p => NoodleFoodArt.Scattered(p, emoji, Seed(emoji)));

    // The same scatter on every run and machine (string hashes differ between runs).
    static int Seed(string text) => text.Aggregate(17, (h, c) => unchecked(h * 31 + c));
}
