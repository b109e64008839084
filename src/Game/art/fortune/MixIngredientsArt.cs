/*
 * Hands out the mixing scene's sprites by pairing a name and a pixel size with a drawing method
 * from the bowl, pantry or tool class. Each request goes through Paint to the shared sprite book,
 * so no sprite is stored here. Sizes given as plain numbers repeat the design size inside the
 * matching drawing method, so change both together.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Art.Fortune;

/// <summary>The painted pictures of the fortune-cookie mixing scene, each painted once in the shared book.</summary>
public static class MixIngredientsArt
{
    /// <summary>The dough's mixing stages, lumpy to smooth.</summary>
    public const int DoughStages = 5;

    /// <summary>
    /// Its x of 0.5 falls at 40 of the beater's 80 pixels, on the line of the stem.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// Same size as BowlFront, so the two line up when the bowl's contents are drawn between them.
    /// </summary>
    public static Sprite BowlBack => Paint("bowl", (int)MixIngredientsBowlArt.BowlWidth, (int)MixIngredientsBowlArt.BowlHeight, MixIngredientsBowlArt.Back);
    public static Sprite BowlFront => Paint("bowl-front", (int)MixIngredientsBowlArt.BowlWidth, (int)MixIngredientsBowlArt.BowlHeight, MixIngredientsBowlArt.Front);
    public static Sprite Water => Paint("water", 560, 170, MixIngredientsBowlArt.Water);
    public static Sprite Flour => Paint("flour", 340, 200, MixIngredientsBowlArt.Flour);
    public static Sprite Sugar => Paint("sugar", 340, 200, MixIngredientsBowlArt.Sugar);

    /// <summary>
    /// The stage is part of the name, so each stage has its own picture. Pass 0 to 4: stage 0 draws
    /// 14 lumps, stage 3 draws 3 (0.25 × 14, cut to a whole number) and stage 4 none.
    /// </summary>
    public static Sprite Dough(int stage) => Paint("dough" + stage, 600, 600, p => MixIngredientsBowlArt.Dough(p, stage));

    public static Sprite FlourSack => Paint("flour-sack", (int)MixIngredientsPantryArt.SackWidth, (int)MixIngredientsPantryArt.SackHeight, MixIngredientsPantryArt.FlourSack);
    public static Sprite SugarBag => Paint("sugar-bag", (int)MixIngredientsPantryArt.SackWidth, (int)MixIngredientsPantryArt.SackHeight, MixIngredientsPantryArt.SugarBag);
    public static Sprite ButterSlice => Paint("butter-slice", 90, 60, MixIngredientsPantryArt.ButterSlice);

    /// <summary>
    /// The three jar layers share one square and stack back, syrup, front; only the syrup is
    /// painted white for tinting.
    /// </summary>
    public static Sprite JarBack => Paint("jar-back", (int)MixIngredientsPantryArt.JarSize, (int)MixIngredientsPantryArt.JarSize, MixIngredientsPantryArt.JarBack);
    public static Sprite JarSyrup => Paint("jar-syrup", (int)MixIngredientsPantryArt.JarSize, (int)MixIngredientsPantryArt.JarSize, MixIngredientsPantryArt.JarSyrup);
    public static Sprite JarFront => Paint("jar-front", (int)MixIngredientsPantryArt.JarSize, (int)MixIngredientsPantryArt.JarSize, MixIngredientsPantryArt.JarFront);

    public static Sprite Whisk => Paint("whisk", (int)MixIngredientsToolArt.WhiskWidth, (int)MixIngredientsToolArt.WhiskHeight, MixIngredientsToolArt.Whisk);
    public static Sprite MixerBody => Paint("mixer-body", (int)MixIngredientsToolArt.MixerWidth, (int)MixIngredientsToolArt.MixerHeight, MixIngredientsToolArt.MixerBody);
    public static Sprite Beater => Paint("beater", 80, 180, MixIngredientsToolArt.Beater, Top);

    static Sprite Paint(string name, int width, int height, Action<Painter> paint, Vector2? pivot = null) =>
        SpriteBook.Shared.GetOrPaint("fortune-mix/" + name, width, height, paint, pivot);
}
