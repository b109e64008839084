using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// The mixing scene's animators: the bowl ("Water", "InsertFlour", "InsertSugar", "EndMixing"), the butter dropping three
/// slices ("Butter"), the flavour jar tipping and pouring ("selectFlavorJar") and the hand mixer's spinning beaters.
/// </summary>
public static class MixIngredientsAnimations
{
    public const string Idle = "Idle", Spin = "Spin";
    public const string Holder = "BowlAnimationHolder", Water = Holder + "/Ingredients/Water", Flour = Holder + "/Ingredients/Flour",
        Sugar = Holder + "/Ingredients/Sugar";
    public const string Body = "Body", Stream = "Body/Stream", Beaters = "Beaters";

    /// <summary>Seconds after the butter's arrival at which its three slices drop, as its knife sounds are heard.</summary>
    public static readonly float[] SliceTimes = [1.5f, 3.5f, 5.5f];

    public static AnimatorController Bowl() => new AnimatorController("MixingBowl")
        .State(Idle, Clip.Named(Idle).Alpha(Water, (0f, 0f)).Alpha(Flour, (0f, 0f)).Alpha(Sugar, (0f, 0f)))
        .State(FortuneCookieMixIngredients.BowlWater, Clip.Named(FortuneCookieMixIngredients.BowlWater).Length(2f)
            .Alpha(Water, (0f, 0f), (1.2f, 1f, Ease.Out))
            .Scale(Water, (0f, 0.5f), (2f, 1f, Ease.Out)))
        .State(FortuneCookieMixIngredients.BowlFlour, Grow(FortuneCookieMixIngredients.BowlFlour, Flour))
        .State(FortuneCookieMixIngredients.BowlSugar, Grow(FortuneCookieMixIngredients.BowlSugar, Sugar))
        .State(FortuneCookieMixIngredients.BowlEnd, Clip.Named(FortuneCookieMixIngredients.BowlEnd).Length(1.2f)
            .Scale(Holder, (0f, 1f), (0.3f, 1.05f, Ease.Out), (0.7f, 0.98f, Ease.InOut), (1.2f, 1f, Ease.InOut)))
        .Entry(Idle);

    // A mound piles up where the ingredient falls.
    static ClipBuilder Grow(string state, string path) => Clip.Named(state).Length(2.2f)
        .Alpha(path, (0f, 0f), (0.5f, 1f))
        .Scale(path, (0f, 0.3f, 0.1f), (2.2f, 1f, 1f, Ease.Out));

    /// <summary>The butter tips a little at each cut and a slice drops into the bowl, melting into it as it lands.</summary>
    public static AnimatorController Butter(int slices, float fall)
    {
        var idle = Clip.Named(Idle).Length(1f).Rotation(Body, (0f, 0f));
        var butter = Clip.Named("Butter").Length(7.5f);
        var tilt = new List<ScalarKey> { new(0f, 0f) };
        foreach (float t in SliceTimes)
        {
            tilt.Add(new(t - 0.2f, 0f));
            tilt.Add(new(t, -14f, Ease.Out));
            tilt.Add(new(t + 0.5f, 0f, Ease.InOut));
        }
        butter.Rotation(Body, tilt.ToArray());
        for (int i = 0; i < slices && i < SliceTimes.Length; i++)
        {
            string slice = "Slices/Slice" + (i + 1);
            float t = SliceTimes[i];
            idle.Alpha(slice, (0f, 0f));
            butter.Alpha(slice, (0f, 0f), (t - 0.01f, 0f), (t, 1f), (t + 0.5f, 1f), (t + 0.8f, 0f))
                .Position(slice, (0f, 0f, 0f), (t, 0f, 0f), (t + 0.55f, 0f, -fall, Ease.In));
        }
        return new AnimatorController("Butter").State(Idle, idle).State("Butter", butter).Entry(Idle);
    }

    /// <summary>The jar tips over the bowl; its stream is turned back against the tip so that it falls straight down.</summary>
    public static AnimatorController Jar(float tilt)
    {
        const string state = "selectFlavorJar";
        var idle = Clip.Named(Idle).Length(1f).Rotation(Body, (0f, 0f)).Fill(Stream, (0f, 0f));
        var pour = Clip.Named(state).Length(4.4f)
            .Rotation(Body, (0f, 0f), (0.6f, tilt, Ease.Out), (3.6f, tilt), (4.3f, 0f, Ease.InOut))
            .Rotation(Stream, (0f, 0f), (0.6f, -tilt, Ease.Out), (3.6f, -tilt), (4.3f, 0f, Ease.InOut))
            .Fill(Stream, (0.5f, 0f), (0.9f, 1f, Ease.Out))
            .Alpha(Stream, (0f, 1f), (3.3f, 1f), (3.6f, 0f));
        return new AnimatorController("FlavorJar").State(Idle, idle).State(state, pour).Entry(Idle);
    }

    /// <summary>The beaters flicker as if turning fast, and the mixer hums with a slight shake.</summary>
    public static AnimatorController Beating() => new AnimatorController("HandMixer")
        .State(Spin, Clip.Named(Spin).Length(0.16f).Loop()
            .Scale(Beaters + "/BeaterLeft", (0f, 1f, 1f), (0.08f, 0.3f, 1f), (0.16f, 1f, 1f))
            .Scale(Beaters + "/BeaterRight", (0f, 0.3f, 1f), (0.08f, 1f, 1f), (0.16f, 0.3f, 1f))
            .Rotation(Beaters, (0f, -1.5f), (0.08f, 1.5f), (0.16f, -1.5f)));
}
