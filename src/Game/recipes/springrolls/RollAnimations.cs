using LanternKitchen.Engine;
using LanternKitchen.Game.Art.SpringRolls;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// The rolling scene's animators. The roll: "P1" settles the filled wrapper; "P2", "P3" and "P4" fold the bottom, the
/// left and the right flap over the filling (the wrapper underneath loses that part as its flap turns over); "P5"
/// rolls the packet up from the bottom into a spring roll. The sauce bottle: "flavorBottle" tips it and pours.
/// </summary>
public static class RollAnimations
{
    public const string Waiting = "Waiting", Idle = "Idle", Pour = "flavorBottle";

    /// <summary>Paths below the roll and below a sauce bottle's plate.</summary>
    public const string Packet = "Packet", Wrapper = "Packet/Wrapper", FoldBottom = "Packet/FoldBottom", FoldLeft = "Packet/FoldLeft",
        FoldRight = "Packet/FoldRight", Rolled = "Rolled", Bottle = "imgBottle", Stream = "Stream";

    const float Fold = 0.7f;

    /// <summary>The roll's states; <paramref name="top"/> is the wrapper's top edge, where the rolling ends, <paramref name="rest"/> where the roll settles.</summary>
    public static AnimatorController Roll(float bottom, float top, float rest)
    {
        var folds = Enumerable.Range(0, 4).Select(i => SpringRollArt.Get($"springrolls/wrapper-fold-{i}")).ToArray();
        return new AnimatorController("SpringRoll")
            .State(Waiting, Clip.Named(Waiting))
            .State("P1", Clip.Named("P1").Length(0.5f)
                .Sprite(Wrapper, (0f, folds[0]))
                .Scale(Packet, (0f, 1f), (0.2f, 1.04f, Ease.Out), (0.5f, 1f, Ease.InOut)))
            .State("P2", FoldClip("P2", folds[1], FoldBottom, vertical: true, from: -1f))
            .State("P3", FoldClip("P3", folds[2], FoldLeft, vertical: false, from: -1f))
            .State("P4", FoldClip("P4", folds[3], FoldRight, vertical: false, from: 1f))
            .State("P5", Clip.Named("P5").Length(1.4f)
                .Scale(Packet, (0f, 1f, 1f), (1f, 1f, 0.12f, Ease.InOut))
                .Position(Packet, (0f, 0f, 0f), (1f, 0f, top * 0.88f, Ease.InOut))
                .Active(Packet, (0f, true), (1f, false))
                .Alpha(Rolled, (0f, 0f), (0.15f, 1f))
                .Scale(Rolled, (0f, 0.85f), (1f, 1f, Ease.Out), (1.2f, 1.08f, Ease.Out), (1.4f, 1f, Ease.InOut))
                .Position(Rolled, (0f, 0f, bottom), (1f, 0f, top, Ease.InOut), (1.4f, 0f, rest, Ease.InOut)))
            .Entry(Waiting);
    }

    // The wrapper loses the part that turns over; the flap starts as that part and turns over onto the filling.
    static AnimationClip FoldClip(string name, Engine.Sprite cut, string flap, bool vertical, float from)
    {
        var clip = Clip.Named(name).Length(Fold)
            .Sprite(Wrapper, (0f, cut))
            .Active(flap, (0f, true));
        return vertical
            ? clip.Scale(flap, (0f, 1f, from), (Fold, 1f, -from, Ease.InOut))
            : clip.Scale(flap, (0f, from, 1f), (Fold, -from, 1f, Ease.InOut));
    }

    /// <summary>The bottle tips over to the left and pours, then rights itself.</summary>
    public static AnimatorController SauceBottle() => new AnimatorController("SauceBottle")
        .State(Idle, Clip.Named(Idle).Rotation(Bottle, (0f, 0f)).Fill(Stream, (0f, 0f)))
        .State(Pour, Clip.Named(Pour).Length(3.4f)
            .Rotation(Bottle, (0f, 0f), (0.5f, 130f, Ease.Out), (2.8f, 130f), (3.4f, 0f, Ease.InOut))
            .Fill(Stream, (0.45f, 0f), (0.8f, 1f, Ease.Out))
            .Alpha(Stream, (0f, 1f), (2.5f, 1f), (2.8f, 0f)))
        .Entry(Idle);
}
