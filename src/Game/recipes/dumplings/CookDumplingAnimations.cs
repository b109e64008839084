using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>The plate's tipping over the pot ("Plate"): it leans to the right so the dumplings slide off into the water, and rights itself.</summary>
public static class CookDumplingAnimations
{
    public const string Rest = "Rest", Tipping = "Plate";
    public const float Tilt = -35f;

    public static AnimatorController Plate() => new AnimatorController("DumplingPlate")
        .State(Rest, Clip.Named(Rest).Length(1f).Rotation("", (0f, 0f)))
        .State(Tipping, Clip.Named(Tipping).Length(3.2f)
            .Rotation("", (0f, 0f), (0.7f, Tilt, Ease.InOut), (2.4f, Tilt), (3.2f, 0f, Ease.InOut)))
        .Entry(Rest);
}
