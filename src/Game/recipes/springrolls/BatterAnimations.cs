using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// The batter scene's animators: the bowl ("Water" fills it, "InsertFlour" heaps the flour in, "EndMixing" is a happy
/// wobble once the batter is smooth) and the hand mixer, whose beaters whirl and body hums while it is held.
/// </summary>
public static class BatterAnimations
{
    public const string Empty = "Empty", Whirl = "Whirl";

    /// <summary>Paths below the bowl's animation holder and below the hand mixer.</summary>
    public const string Water = "MixIngredientdHolder/Water", Flour = "MixIngredientdHolder/Flour",
        MixerBody = "Body", BeaterLeft = "BeaterLeft", BeaterRight = "BeaterRight";

    public static AnimatorController Bowl() => new AnimatorController("Bowl")
        .State(Empty, Clip.Named(Empty).Alpha(Water, (0f, 0f)).Scale(Water, (0f, 0.6f)).Scale(Flour, (0f, 0f)))
        .State(SpringRollsMixIngredients.BowlWater, Clip.Named(SpringRollsMixIngredients.BowlWater).Length(1.4f)
            .Alpha(Water, (0f, 0f), (0.6f, 1f, Ease.Out))
            .Scale(Water, (0f, 0.6f), (1.4f, 1f, Ease.Out)))
        .State(SpringRollsMixIngredients.BowlFlour, Clip.Named(SpringRollsMixIngredients.BowlFlour).Length(1.6f)
            .Scale(Flour, (0f, 0f), (1.2f, 1.08f, Ease.Out), (1.6f, 1f, Ease.InOut)))
        .State(SpringRollsMixIngredients.BowlEnd, Clip.Named(SpringRollsMixIngredients.BowlEnd).Length(0.9f)
            .Scale("", (0f, 1f, 1f), (0.15f, 1.06f, 0.93f, Ease.Out), (0.35f, 0.96f, 1.05f, Ease.InOut), (0.6f, 1.02f, 0.98f, Ease.InOut), (0.9f, 1f, 1f, Ease.InOut)))
        .Entry(Empty);

    /// <summary>While enabled the beaters spin (seen from the side: they flip back and forth) and the body shivers.</summary>
    public static AnimatorController HandMixer() => new AnimatorController("HandMixer")
        .State(Whirl, Clip.Named(Whirl).Length(0.12f).Loop()
            .Scale(BeaterLeft, (0f, 1f, 1f), (0.06f, -1f, 1f), (0.12f, 1f, 1f))
            .Scale(BeaterRight, (0f, -1f, 1f), (0.06f, 1f, 1f), (0.12f, -1f, 1f))
            .Rotation(MixerBody, (0f, 0f), (0.03f, 1.2f), (0.09f, -1.2f), (0.12f, 0f)))
        .Entry(Whirl);
}
