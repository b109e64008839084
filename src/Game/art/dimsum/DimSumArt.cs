/*
 * Gives scenes the dim sum pictures as sprites, pairing each painting routine with a cache name
 * and a design size. Nothing is stored here: each read of a property or call of a method goes
 * through Paint to the shared SpriteBook, which returns the sprite it knows for that name, size
 * and picture scale or makes a new one. A read also marks the picture as used by the current
 * scene, which decides how long the book holds it. Pictures that depend on arguments build their
 * names from them.
 */
using System.Numerics;
using LanternKitchen.Engine;
using SkiaSharp;

namespace LanternKitchen.Game.Art.DimSum;

/// <summary>Every painted picture of the dim sum scenes, painted once in the shared book at the size it is shown.</summary>
public static class DimSumArt
{
    public static Sprite Machine => Paint("dimsum/machine", DoughMachineArt.Width, DoughMachineArt.Height, DoughMachineArt.Body);
    /// <summary>
    /// Has the size and centre pivot of Machine, so both sprites can be placed at one position and
    /// still line up.
    /// </summary>
    public static Sprite MachineTrayFront => Paint("dimsum/machine-tray-front", DoughMachineArt.Width, DoughMachineArt.Height, DoughMachineArt.TrayFront);
    public static Sprite Gear => Paint("dimsum/gear", 110, 110, DoughMachineArt.Gear);
    /// <summary>
    /// The two button faces share one routine and one size, so only their names keep them apart in
    /// the book.
    /// </summary>
    public static Sprite ButtonOff => Paint("dimsum/button-off", 130, 130, p => DoughMachineArt.ButtonFace(p, on: false));
    public static Sprite ButtonOn => Paint("dimsum/button-on", 130, 130, p => DoughMachineArt.ButtonFace(p, on: true));
    public static Sprite LampOn => Paint("dimsum/lamp-on", 80, 80, DoughMachineArt.LampOn);
    public static Sprite Platter => Paint("dimsum/platter", 700, 200, DoughMachineArt.Platter);

    public static Sprite Wrapper => Paint("dimsum/wrapper", DimSumFoodArt.WrapperWidth, DimSumFoodArt.WrapperHeight, DimSumFoodArt.Wrapper);
    public static Sprite Filling => Paint("dimsum/filling", DimSumFoodArt.FillingWidth, DimSumFoodArt.FillingHeight, DimSumFoodArt.Filling);
    public static Sprite FillingBowl => Paint("dimsum/filling-bowl", 360, 260, DimSumFoodArt.FillingBowl);
    /// <summary>
    /// The pictures made through Stage share one square frame, so one can replace or cover another
    /// without being moved.
    /// </summary>
    public static Sprite Cup => Stage("dimsum/cup", DimSumFoodArt.CupDough);
    public static Sprite CupFilling => Stage("dimsum/cup-filling", DimSumFoodArt.CupFilling);
    public static Sprite Purse => Stage("dimsum/purse", DimSumFoodArt.PurseDough);
    public static Sprite PurseFilling => Stage("dimsum/purse-filling", DimSumFoodArt.PurseFilling);
    public static Sprite Bun => Stage("dimsum/bun", DimSumFoodArt.Bun);
    public static Sprite Glaze => Stage("dimsum/glaze", DimSumFoodArt.Glaze);
    public static Sprite Splash => Paint("dimsum/splash", 160, 120, DimSumFoodArt.Splash);

    public static Sprite SteamerBack => Paint("dimsum/steamer-back", SteamerArt.Width, SteamerArt.Height, SteamerArt.Back);
    /// <summary>
    /// Keep its size equal to SteamerBack's, so that the two layers register when placed together.
    /// </summary>
    public static Sprite SteamerFront => Paint("dimsum/steamer-front", SteamerArt.Width, SteamerArt.Height, SteamerArt.Front);
    public static Sprite SteamerLid => Paint("dimsum/steamer-lid", SteamerArt.LidWidth, SteamerArt.LidHeight, SteamerArt.Lid);
    public static Sprite Cooker => Paint("dimsum/cooker", 600, 300, SteamerArt.Cooker);
    public static Sprite CookerButtonOff => Paint("dimsum/cooker-button-off", 120, 120, p => SteamerArt.CookerButton(p, on: false));
    public static Sprite CookerRing => Paint("dimsum/cooker-ring", 160, 160, SteamerArt.Ring);
    public static Sprite CookerButtonOn => Paint("dimsum/cooker-button-on", 120, 120, p => SteamerArt.CookerButton(p, on: true));

    public static Sprite Dish => Paint("dimsum/dish", CondimentArt.DishWidth, CondimentArt.DishHeight, CondimentArt.Dish);
    /// <summary>
    /// Painted near-white in the dish's own frame, so one picture serves for many sauces by
    /// tinting.
    /// </summary>
    public static Sprite SaucePool => Paint("dimsum/sauce-pool", CondimentArt.DishWidth, CondimentArt.DishHeight, CondimentArt.Pool);
    public static Sprite Scoop => Paint("dimsum/scoop", CondimentArt.ScoopWidth, CondimentArt.ScoopHeight, CondimentArt.Scoop, ScoopPivot);
    /// <summary>
    /// Needs the same pivot as Scoop: with another, the lip would slide off the bowl as the scoop
    /// moves or turns.
    /// </summary>
    public static Sprite ScoopLip => Paint("dimsum/scoop-lip", CondimentArt.ScoopWidth, CondimentArt.ScoopHeight, CondimentArt.ScoopLip, ScoopPivot);

    /// <summary>A flavour bottle in the flavour's colour with its fruit or vegetable (by emoji code points) on the label.</summary>
    public static Sprite Bottle(Color liquid, string emoji) =>
        Paint("dimsum/bottle/" + emoji, CondimentArt.BottleWidth, CondimentArt.BottleHeight, p => CondimentArt.Bottle(p, liquid, emoji));

    /// <summary>A dish filled with a sauce of that colour.</summary>
    public static Sprite SauceDish(Color sauce) =>
        Paint("dimsum/sauce-dish/" + Hex(sauce), CondimentArt.DishWidth, CondimentArt.DishHeight, p => CondimentArt.FilledDish(p, sauce));

    /// <summary>The dish as served, for the photo card: the dim sum in these colours (in their listed order), the sauce in its own.</summary>
    public static Sprite Served(IReadOnlyList<Color> doughs, Color sauce) =>
        Paint("dimsum/served/" + string.Join("-", doughs.Select(Hex)) + "/" + Hex(sauce), ServedArt.Width, ServedArt.Height, p => ServedArt.Served(p, doughs, sauce));

    /// <summary>
    /// Six lowercase digits from red, green and blue, so 255, 128, 0 gives "ff8000"; alpha plays no
    /// part in the name.
    /// </summary>
    static string Hex(Color c) => $"{c.R8:x2}{c.G8:x2}{c.B8:x2}";

    /// <summary>A point of a picture's design (pixels from the top left) relative to the picture's middle, in canvas units, y up.</summary>
    public static Vector2 FromMiddle(SKPoint design, float width, float height) => new(design.X - width / 2, height / 2 - design.Y);

    /// <summary>
    /// The bowl's middle as fractions of the picture, with y flipped to count from the bottom:
    /// (100, 200) in 340×300 gives about (0.29, 0.33).
    /// </summary>
    static Vector2 ScoopPivot => new(CondimentArt.ScoopBowl.X / CondimentArt.ScoopWidth, 1 - CondimentArt.ScoopBowl.Y / CondimentArt.ScoopHeight);

    static Sprite Stage(string name, Action<Painter> paint) => Paint(name, DimSumFoodArt.StageSize, DimSumFoodArt.StageSize, paint);

    /// <summary>
    /// The book compares name, size and scale but not the paint action, so two different pictures
    /// of one size need different names. The casts drop any fraction of a design size, and a null
    /// pivot becomes the centre.
    /// </summary>
    static Sprite Paint(string name, float width, float height, Action<Painter> paint, Vector2? pivot = null) =>
        SpriteBook.Shared.GetOrPaint(name, (int)width, (int)height, paint, pivot);
}
