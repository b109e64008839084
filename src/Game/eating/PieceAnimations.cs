using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The animators of the piece-by-piece eating scenes: a piece that dips into the sauce ("sauce": it squashes into the
/// bowl and comes up glazed) and the face whose mouth takes the pieces (a gentle "idle" and a happy "chew").
/// </summary>
public static class PieceAnimations
{
    public const string PlainState = "plain", SauceState = "sauce", IdleState = "idle";
    public const float DipSeconds = 0.9f, ChewSeconds = 0.8f;

    /// <summary>A piece's dip: the sauce picture <paramref name="sauce"/> (a child path) shows only once it has been in the bowl.</summary>
    public static AnimatorController Dip(string sauce) => new AnimatorController("Dip")
        .State(PlainState, Clip.Named(PlainState).Alpha(sauce, (0f, 0f)))
        .State(SauceState, Clip.Named(SauceState).Length(DipSeconds)
            .Scale("", (0f, 1f, 1f), (0.18f, 1.12f, 0.82f, Ease.Out), (0.45f, 0.94f, 1.08f, Ease.InOut), (DipSeconds, 1f, 1f, Ease.InOut))
            .Alpha(sauce, (0.1f, 0f), (0.5f, 1f, Ease.Out)))
        .Entry(PlainState);

    /// <summary>The face: it breathes while it waits and, at every piece, shows its delighted picture while it chews.</summary>
    public static AnimatorController Mouth(Sprite waiting, Sprite delighted) => new AnimatorController("Mouth")
        .State(IdleState, Clip.Named(IdleState).Length(2.4f).Loop()
            .Sprite("", (0f, waiting))
            .Scale("", (0f, 1f), (1.2f, 1.04f, Ease.InOut), (2.4f, 1f, Ease.InOut)))
        .State(PieceEatingScene.ChewState, Clip.Named(PieceEatingScene.ChewState).Length(ChewSeconds)
            .Sprite("", (0f, delighted), (ChewSeconds - 0.1f, waiting))
            .Scale("", (0f, 1f), (0.12f, 1.2f, Ease.Out), (0.3f, 0.92f, Ease.InOut), (0.48f, 1.1f, Ease.InOut), (0.64f, 0.97f, Ease.InOut), (ChewSeconds, 1f, Ease.InOut)))
        .Entry(IdleState)
        .Transition(PieceEatingScene.ChewState, IdleState, t => t.ExitTime(1f));
}
