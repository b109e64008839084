using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// The frying scene's animators: the basket ("Show" lowers it into the oil, "Remove" lifts it out, "Hide" takes it
/// away), the dial and the frying bar (held at a time by the scene: "RiseTemperature", "FryingProgress"), the
/// result card ("default" pops it up) and the tray ("ShowTray2" slides it in, "EndAnim" brings it forward).
/// </summary>
public static class FryerAnimations
{
    public const string Up = "Up", Cold = "Cold", Hidden = "Hidden", Needle = "Needle", Marker = "Marker";

    /// <summary>The basket's heights in the fryer's units: waiting above it, in the oil, lifted out, gone.</summary>
    public sealed record NetHeights(float Waiting, float InOil, float Lifted, float Gone);

    public static AnimatorController Net(NetHeights h) => new AnimatorController("Net")
        .State(Up, Clip.Named(Up).Position("", (0f, 0f, h.Waiting)))
        .State(FrySpringRollsScene.NetShow, Clip.Named(FrySpringRollsScene.NetShow).Length(1.6f)
            .Position("", (0f, 0f, h.Waiting), (1.3f, 0f, h.InOil - 12f, Ease.InOut), (1.6f, 0f, h.InOil, Ease.Out)))
        .State(FrySpringRollsScene.NetRemove, Clip.Named(FrySpringRollsScene.NetRemove).Length(0.9f)
            .Position("", (0f, 0f, h.InOil), (0.9f, 0f, h.Lifted, Ease.Out)))
        .State(FrySpringRollsScene.NetHide, Clip.Named(FrySpringRollsScene.NetHide).Length(1f)
            .Position("", (0f, 0f, h.Lifted), (1f, 0f, h.Gone, Ease.In)))
        .Entry(Up);

    /// <summary>The dial's needle from cold (leaning left) to hot (leaning right).</summary>
    public static AnimatorController Dial() => new AnimatorController("Dial")
        .State(Cold, Clip.Named(Cold).Rotation(Needle, (0f, 70f)))
        .State(FrySpringRollsScene.RiseTemperature, Clip.Named(FrySpringRollsScene.RiseTemperature).Length(1f)
            .Rotation(Needle, (0f, 70f), (1f, -70f, Ease.Linear)))
        .Entry(Cold);

    /// <summary>The marker from the raw end of the bar to the burned end.</summary>
    public static AnimatorController FryingBar(float left, float right) => new AnimatorController("FryingBar")
        .State(Cold, Clip.Named(Cold).Position(Marker, (0f, left, 0f)))
        .State(FrySpringRollsScene.FryingProgress, Clip.Named(FrySpringRollsScene.FryingProgress).Length(1f)
            .Position(Marker, (0f, left, 0f), (1f, right, 0f, Ease.Linear)))
        .Entry(Cold);

    public static AnimatorController ResultCard() => new AnimatorController("Result")
        .State(FrySpringRollsScene.Default, Clip.Named(FrySpringRollsScene.Default).Length(0.45f)
            .Alpha("", (0f, 0f), (0.2f, 1f))
            .Scale("", (0f, 0.6f), (0.3f, 1.06f, Ease.Out), (0.45f, 1f, Ease.InOut)))
        .Entry(FrySpringRollsScene.Default);

    /// <summary>The tray waits off the right edge, slides in beside the fryer, and at the end comes forward with the rolls.</summary>
    public static AnimatorController Tray(Vector2 away, Vector2 shown, Vector2 front) => new AnimatorController("Tray")
        .State(Hidden, Clip.Named(Hidden).Position("", (0f, away)))
        .State(FrySpringRollsScene.TrayShow, Clip.Named(FrySpringRollsScene.TrayShow).Length(0.8f)
            .Position("", (0f, away), (0.8f, shown.X, shown.Y, Ease.Out)))
        .State(FrySpringRollsScene.TrayEnd, Clip.Named(FrySpringRollsScene.TrayEnd).Length(1f)
            .Position("", (0f, shown), (1f, front.X, front.Y, Ease.InOut))
            .Scale("", (0f, 1f), (0.7f, 1.3f, Ease.Out), (1f, 1.22f, Ease.InOut)))
        .Entry(Hidden);
}
