using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// The served noodle dish: the food heaped over a red bowl, chopsticks resting in it. The meal photo holds only the
/// food, so only food is eaten; wherever the dish is shown, the bowl and the chopsticks are laid around that picture.
/// </summary>
public static class NoodleDish
{
    /// <summary>The food's box in the photo corner, canvas units at the reference size.</summary>
    public static readonly Vector2 FoodBox = new(680f, 320f);

    /// <summary>Where the bowl stands from the food's middle, at scale 1: the heap sits in its opening and rises over the lip.</summary>
    public static readonly Vector2 BowlFromFood = new(0f, -140f);

    static readonly Vector2 ChopsticksFromFood = new(250f, 70f);
    const float BowlScale = 2.1f, ChopsticksSize = 280f;
    const int BowlWidth = 360, BowlHeight = 260;

    /// <summary>The bowl's size at scale 1.</summary>
    public static Vector2 BowlSize => new Vector2(BowlWidth, BowlHeight) * BowlScale;

    /// <summary>
    /// Lays the bowl behind and the chopsticks in front of the food picture, beside it under the same parent, with
    /// everything (the food's box too) <paramref name="scale"/> times its photo-corner size. Both are painted at the size
    /// they are shown, so enlarging them loses nothing.
    /// </summary>
    public static void Serve(RectTransform food, float scale)
    {
        var parent = food.Object.Parent ?? throw new InvalidOperationException("the food picture has no parent to serve it in");
        var at = food.AnchoredPosition;
        var size = BowlSize * scale;
        var bowl = StageProps.Picture(parent, "Bowl", SpriteBook.Shared.Get("bowl", (int)MathF.Round(size.X), (int)MathF.Round(size.Y)), at + BowlFromFood * scale);
        bowl.RectTransform.SizeDelta = size;
        bowl.Object.SetSiblingIndex(food.Object.SiblingIndex);
        int pixels = (int)MathF.Ceiling(ChopsticksSize * scale);
        var chopsticks = StageProps.Picture(parent, "Chopsticks", SpriteBook.Shared.Emoji("1f962", pixels), at + ChopsticksFromFood * scale);
        chopsticks.RectTransform.SizeDelta = new Vector2(pixels, pixels);
        chopsticks.Object.SetSiblingIndex(food.Object.SiblingIndex + 1);
    }
}
