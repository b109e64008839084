using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Dumplings;

/// <summary>
/// The animators of the shaping scene. A dough piece rests as a ball ("Idle"), is rolled out into a wrapper by
/// scrubbing "stretchDough" (the scene holds it at the rolled share), and is folded round its filling by the four taps
/// "P1" … "P4" into a round dumpling. A bowl of filling tips its heap out over the wrapper ("SelectFill").
/// </summary>
public static class ShapeAnimations
{
    public const string Idle = "Idle", Stretch = "stretchDough", Scoop = "SelectFill";

    /// <summary>The piece's parts, in the order the fill sequence needs: the filling's slot is child number 5.</summary>
    public const string Ball = "Ball", Wrapper = "Wrapper", Dust = "Dust", FoldBack = "FoldBack", Hollow = "Hollow",
        FillingSlot = "FillingSlot", FoldFront = "FoldFront", Dumpling = "Dumpling";

    const float Tap = 0.35f;
    const float RestWrapper = 0.35f;

    public static AnimatorController Piece() => new AnimatorController("DoughPiece")
        .State(Idle, Clip.Named(Idle).Length(1f)
            .Alpha(Ball, (0f, 1f)).Scale(Ball, (0f, 1f))
            .Alpha(Wrapper, (0f, 0f)).Scale(Wrapper, (0f, RestWrapper))
            .Alpha(Dust, (0f, 0f)).Alpha(FoldBack, (0f, 0f)).Alpha(Hollow, (0f, 0f))
            .Alpha(FoldFront, (0f, 0f)).Alpha(Dumpling, (0f, 0f)))
        .State(Stretch, Clip.Named(Stretch).Length(1f)
            .Alpha(Ball, (0f, 1f), (0.45f, 0f)).Scale(Ball, (0f, 1f), (0.45f, 1.5f))
            .Alpha(Wrapper, (0f, 0f), (0.35f, 1f)).Scale(Wrapper, (0f, RestWrapper), (1f, 1f, Ease.Out))
            .Alpha(Dust, (0.2f, 0f), (0.6f, 1f), (1f, 0.7f))
            .Alpha(Hollow, (0.75f, 0f), (1f, 1f)))
        .State("P1", Clip.Named("P1").Length(Tap)
            .Alpha(FoldBack, (0f, 0f), (Tap, 1f)).Scale(FoldBack, (0f, 1f, 0.4f), (Tap, 1f, 1f, Ease.Out))
            .Alpha(Dust, (0f, 0.7f), (Tap, 0f)))
        .State("P2", Clip.Named("P2").Length(Tap)
            .Alpha(FoldFront, (0f, 0f), (Tap * 0.5f, 1f)).Scale(FoldFront, (0f, 1f, 0.3f), (Tap, 1f, 0.7f, Ease.Out))
            .Scale(Wrapper, (0f, 1f, 1f), (Tap, 0.86f, 0.92f, Ease.Out)))
        .State("P3", Clip.Named("P3").Length(Tap)
            .Scale(FoldFront, (0f, 1f, 0.7f), (Tap, 0.94f, 1f, Ease.Out))
            .Scale(FoldBack, (0f, 1f, 1f), (Tap, 0.9f, 0.9f, Ease.Out))
            .Scale(Wrapper, (0f, 0.86f, 0.92f), (Tap, 0.7f, 0.8f, Ease.Out)))
        .State("P4", Clip.Named("P4").Length(Tap)
            .Alpha(Dumpling, (0f, 0f), (Tap * 0.6f, 1f)).Scale(Dumpling, (0f, 0.8f), (Tap, 1f, Ease.Out))
            .Alpha(FoldFront, (Tap * 0.4f, 1f), (Tap, 0f)).Alpha(FoldBack, (Tap * 0.4f, 1f), (Tap, 0f))
            .Alpha(Wrapper, (Tap * 0.4f, 1f), (Tap, 0f)).Alpha(Hollow, (0f, 1f), (Tap, 0f))
            .Active(FillingSlot, (0f, true), (Tap * 0.5f, false)))
        .Entry(Idle);

    /// <summary>The bowl's picture "Body" tips to the left over the wrapper while its heap drops out, then rights itself.</summary>
    public static AnimatorController Bowl(string picture) => new AnimatorController("FillingBowl")
        .State(Idle, Clip.Named(Idle).Length(1f).Rotation(picture, (0f, 0f)))
        .State(Scoop, Clip.Named(Scoop).Length(1.8f)
            .Rotation(picture, (0f, 0f), (0.45f, 60f, Ease.Out), (1.1f, 60f), (1.6f, 0f, Ease.InOut)))
        .Entry(Idle);
}
