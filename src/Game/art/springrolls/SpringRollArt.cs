/*
 * Keeps a table of painters, each with a picture size and pivot, and turns a name into a sprite
 * through the shared SpriteBook. Get finds the entry in a dictionary built from the table and
 * hands its painter to GetOrPaint; building the table itself paints nothing. Result cards and
 * fillings stay outside the table and go to the book directly under their own names, so Names does
 * not list them and Get rejects them. Static fields initialise in textual order, so the pivots
 * must stand before the table, and the table before the lookups made from it.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Art.SpringRolls;

/// <summary>Every painted picture of the spring-roll scenes by name ("springrolls/bowl", "springrolls/fryer", …), painted once in the shared book.</summary>
public static class SpringRollArt
{
    /// <summary>
    /// Pivots are fractions of the picture's width and height, with y counted up from the bottom
    /// edge, opposite to the painters' coordinates. Declared below the table, this would still be
    /// (0, 0) when the entries copy it.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// An off-centre pivot is worked out from the drawing. The pan's is 280 / 980, about 0.286
    /// across, the middle of its disc and not of disc plus handle. The ladle's is 1 - 452 / 540,
    /// about 0.163 up, because LadleCup.Y counts down from the top. The stage and folded numbers
    /// are lambda parameters, fresh for each element, so each painter keeps its own. The painter of
    /// "springrolls/served" calls Get for other entries, which works because only the delegate is
    /// stored here and it runs once the table is ready.
    /// </summary>
    static readonly SharedPiece[] all =
    [
        new("springrolls/bowl", (int)BatterArt.BowlWidth, (int)BatterArt.BowlHeight, Centre, BatterArt.BowlBack),
        new("springrolls/bowl-front", (int)BatterArt.BowlWidth, (int)BatterArt.BowlHeight, Centre, BatterArt.BowlFront),
        new("springrolls/water", 600, 160, Centre, BatterArt.Water),
        new("springrolls/flour-heap", 320, 180, Centre, BatterArt.FlourHeap),
        new("springrolls/flour-bag", (int)BatterArt.BagWidth, (int)BatterArt.BagHeight, Centre, BatterArt.FlourBag),
        .. Enumerable.Range(0, 5).Select(stage => new SharedPiece($"springrolls/batter-{stage}", BatterArt.BatterSize, BatterArt.BatterSize, Centre, p => BatterArt.Batter(p, stage))),
        new("springrolls/whisk", (int)MixingToolArt.WhiskWidth, (int)MixingToolArt.WhiskHeight, Centre, MixingToolArt.Whisk),
        new("springrolls/hand-mixer", (int)MixingToolArt.MixerWidth, (int)MixingToolArt.MixerHeight, Centre, MixingToolArt.HandMixer),
        new("springrolls/beater", (int)MixingToolArt.BeaterWidth, (int)MixingToolArt.BeaterHeight, Top, MixingToolArt.Beater),

        new("springrolls/pan", (int)WrapperArt.PanWidth, (int)WrapperArt.PanHeight, new(WrapperArt.PanCentre.X / WrapperArt.PanWidth, 0.5f), WrapperArt.Pan),
        new("springrolls/puddle", 200, 200, Centre, WrapperArt.Puddle),
        new("springrolls/wrapper-raw", 400, 400, Centre, WrapperArt.RawWrapper),
        new("springrolls/wrapper-baked", 400, 400, Centre, WrapperArt.BakedWrapper),
        new("springrolls/spreader", (int)WrapperArt.SpreaderWidth, (int)WrapperArt.SpreaderHeight, new(WrapperArt.SpreaderPivotX / WrapperArt.SpreaderWidth, 0.5f), WrapperArt.Spreader),
        new("springrolls/smear", 130, 70, new(0f, 0.5f), WrapperArt.Smear),
        new("springrolls/ladle", (int)WrapperArt.LadleWidth, (int)WrapperArt.LadleHeight, new(0.5f, 1f - WrapperArt.LadleCup.Y / WrapperArt.LadleHeight), WrapperArt.Ladle),
        new("springrolls/ladle-batter", 150, 40, Centre, WrapperArt.LadleBatter),
        new("springrolls/circle-arrow", 520, 520, Centre, WrapperArt.CircleArrow),
        new("springrolls/spotlight", 1920, 1080, Centre, WrapperArt.Spotlight),

        new("springrolls/board", 860, 600, Centre, RollArt.Board),
        new("springrolls/drizzle", 380, 130, Centre, RollArt.Drizzle),
        .. Enumerable.Range(0, 4).Select(folded => new SharedPiece($"springrolls/wrapper-fold-{folded}", (int)RollArt.WrapperSize, (int)RollArt.WrapperSize, Centre, p => RollArt.Wrapper(p, folded))),
        new("springrolls/flap-bottom", (int)MathF.Ceiling(RollArt.FlapLength(RollArt.BottomFold)), (int)(RollArt.WrapperRadius - RollArt.BottomFold + 2), new(0.5f, 0f), RollArt.BottomFlap),
        new("springrolls/flap-side", (int)MathF.Ceiling(RollArt.WrapperRadius - RollArt.SideFold + 2), (int)MathF.Ceiling(RollArt.FlapLength(RollArt.SideFold)), new(0f, 0.5f), RollArt.SideFlap),
        new("springrolls/roll-raw", (int)RollArt.RollWidth, (int)RollArt.RollHeight, Centre, RollArt.RawRoll),
        new("springrolls/roll-fried", (int)RollArt.RollWidth, (int)RollArt.RollHeight, Centre, RollArt.FriedRoll),
        new("springrolls/served", ServedArt.Width, ServedArt.Height, Centre, ServedArt.Served),
        new("springrolls/roll-glaze", (int)RollArt.RollWidth, (int)RollArt.RollHeight, Centre, RollArt.RollGlaze),
        new("springrolls/sauce-dish", 300, 170, Centre, RollArt.SauceDish),
        new("springrolls/sauce-pool", 240, 60, Centre, RollArt.SaucePool),
        new("springrolls/sauce-bottle", (int)RollArt.BottleWidth, (int)RollArt.BottleHeight, Centre, RollArt.SauceBottle),
        new("springrolls/sauce", (int)RollArt.BottleWidth, (int)RollArt.BottleHeight, Centre, RollArt.SauceInBottle),
        new("springrolls/sauce-front", (int)RollArt.BottleWidth, (int)RollArt.BottleHeight, Centre, RollArt.SauceBottleFront),

        new("springrolls/fryer", (int)FryerArt.FryerWidth, (int)FryerArt.FryerHeight, Centre, FryerArt.Fryer),
        new("springrolls/fryer-front", (int)FryerArt.FryerWidth, (int)FryerArt.FryerHeight, Centre, FryerArt.FryerFront),
        new("springrolls/oil-surface", 560, 110, Centre, FryerArt.OilSurface),
        new("springrolls/dial", 180, 180, Centre, FryerArt.TemperatureDial),
        new("springrolls/net-back", (int)FryerArt.NetWidth, (int)FryerArt.NetHeight, Centre, FryerArt.NetBack),
        new("springrolls/net-front", (int)FryerArt.NetWidth, (int)FryerArt.NetHeight, Centre, FryerArt.NetFront),
        new("springrolls/fry-bar", (int)FryerArt.BarWidth, (int)FryerArt.BarHeight, Centre, FryerArt.FryingBar),
        new("springrolls/fry-marker", 60, 110, Centre, FryerArt.BarMarker),
    ];

    /// <summary>
    /// Ordinal keys make the names case-sensitive. Two entries with the same name would make
    /// ToDictionary throw, and the whole class would then fail on first use with a
    /// TypeInitializationException.
    /// </summary>
    static readonly Dictionary<string, SharedPiece> byName = all.ToDictionary(piece => piece.Name, StringComparer.Ordinal);

    /// <summary>
    /// Taken once from the table and in its order; Get also quotes it when a name is unknown.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = all.Select(piece => piece.Name).ToArray();

    /// <summary>
    /// Hands out the table itself, not a copy, including the sizes, pivots and painters that Names
    /// leaves out.
    /// </summary>
    internal static IReadOnlyList<SharedPiece> Catalogue => all;

    /// <summary>A spring-roll picture at its usual size.</summary>
    public static Sprite Get(string name)
    {
        // A misspelt name stops here with the list of known ones, before the book is asked for
        // anything.
        var piece = byName.TryGetValue(name, out var found) ? found
            : throw new KeyNotFoundException($"no spring-roll picture named '{name}'; known: {string.Join(", ", Names)}");
        // The null-forgiving mark on Paint relies on every table entry being built with a painter;
        // an entry without one would pass null on to the book.
        return SpriteBook.Shared.GetOrPaint(piece.Name, piece.Width, piece.Height, piece.Paint!, piece.Pivot);
    }

    /// <summary>The frying results: entry 0 not fried right, entries 1 and 2 fried golden.</summary>
    public static Sprite[] ResultCards() =>
    [
        SpriteBook.Shared.GetOrPaint(Texts.PictureName("springrolls/result-oops"), 640, 470, p => FryerArt.ResultCard(p, "1f32f", Texts.Of(Phrase.FryOops))),
        SpriteBook.Shared.GetOrPaint(Texts.PictureName("springrolls/result-golden"), 640, 470, p => FryerArt.ResultCard(p, "1f929", Texts.Of(Phrase.FryGolden))),
        SpriteBook.Shared.GetOrPaint(Texts.PictureName("springrolls/result-perfect"), 640, 470, p => FryerArt.ResultCard(p, "1f60b", Texts.Of(Phrase.FryPerfect))),
    ];

    /// <summary>A row of cut pieces of a filling (by its emoji code points) as they lie on the wrapper.</summary>
    public static Sprite Filling(string emoji) =>
        SpriteBook.Shared.GetOrPaint("springrolls/filling/" + emoji, 320, 140, p => RollArt.Filling(p, emoji, Seed(emoji)));

    // The same arrangement on every run and machine (string hashes differ between runs).
    static int Seed(string text) => text.Aggregate(23, (h, c) => unchecked(h * 31 + c));

    /// <summary>The batter pictures by mixing stage, 0 to 4.</summary>
    public static Sprite[] BatterStages() => Enumerable.Range(0, 5).Select(stage => Get($"springrolls/batter-{stage}")).ToArray();
}
