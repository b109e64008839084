using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.SpringRolls;

/// <summary>
/// The wrapper scene's animators: the view ("ChangeAngle" slides the bowl away and brings the pan up close, seen from
/// straight above), the circle hint (a golden ring and a hand going round clockwise) and the ladle ("Ladle" dips it
/// into the batter, "Ladle2" tips it over the pan).
/// </summary>
public static class WrapperAnimations
{
    public const string Side = "Side", Hidden = "Hidden", Circling = "Circling", Idle = "Idle";

    /// <summary>Paths below the view, the circle hint and the ladle.</summary>
    public const string Shade = "Shade", Bowl = "Bowl", Flames = "Flames", Pan = "Pan", Squash = "Pan/Squash",
        Ring = "Ring", Hand = "Hand", Body = "Body", Scoop = "Body/Scoop", Stream = "Stream";

    /// <summary>How much flatter the pan looks from the side than from above.</summary>
    public const float SideSquash = 0.55f;

    public const float ChangeSeconds = 1.6f;

    /// <summary>The pan's place and size on the stove, and seen from above at the end of the tilt.</summary>
    public sealed record Tilt(Vector2 PanSide, Vector2 PanTop, float TopScale, Vector2 BowlSide, Vector2 BowlGone);

    public static AnimatorController View(Tilt tilt) => new AnimatorController("View")
        .State(Side, Clip.Named(Side)
            .Alpha(Shade, (0f, 0f))
            .Position(Pan, (0f, tilt.PanSide))
            .Scale(Pan, (0f, 1f))
            .Scale(Squash, (0f, 1f, SideSquash)))
        .State(SpringRollsBakeWrapper.ChangeAngle, Clip.Named(SpringRollsBakeWrapper.ChangeAngle).Length(ChangeSeconds)
            .Alpha(Shade, (0f, 0f), (ChangeSeconds, 1f, Ease.InOut))
            .Alpha(Flames, (0f, 1f), (0.6f, 0f))
            .Position(Bowl, (0f, tilt.BowlSide), (1f, tilt.BowlGone.X, tilt.BowlGone.Y, Ease.In))
            .Position(Pan, (0f, tilt.PanSide), (ChangeSeconds, tilt.PanTop.X, tilt.PanTop.Y, Ease.InOut))
            .Scale(Pan, (0f, 1f), (ChangeSeconds, tilt.TopScale, Ease.InOut))
            .Scale(Squash, (0f, 1f, SideSquash), (ChangeSeconds, 1f, 1f, Ease.InOut)))
        .Entry(Side);

    /// <summary>The ring turns clockwise and the hand goes round it, starting where the spreader lies.</summary>
    public static AnimatorController CircleHint(float radius, float startDegrees)
    {
        const float round = 2.4f;
        var orbit = new List<PointKey>();
        for (int i = 0; i <= 24; i++)
        {
            float a = (startDegrees - i * 15f) * MathF.PI / 180f;
            orbit.Add(new PointKey(round * i / 24f, MathF.Cos(a) * radius, MathF.Sin(a) * radius));
        }
        return new AnimatorController("CircleHint")
            .State(Hidden, Clip.Named(Hidden).Alpha("", (0f, 0f)))
            .State(SpringRollsBakeWrapper.ShowCircle, Clip.Named(SpringRollsBakeWrapper.ShowCircle).Length(0.5f)
                .Alpha("", (0f, 0f), (0.5f, 1f, Ease.Out))
                .Scale(Ring, (0f, 0.7f), (0.5f, 1f, Ease.Out))
                .Position(Hand, (0f, orbit[0].X, orbit[0].Y)))
            .State(Circling, Clip.Named(Circling).Length(round).Loop()
                .Alpha("", (0f, 1f))
                .Rotation(Ring, (0f, 0f), (round, -360f, Ease.Linear))
                .Position(Hand, orbit.Select(k => k with { Ease = Ease.Linear }).ToArray()))
            .State(SpringRollsBakeWrapper.HideCircle, Clip.Named(SpringRollsBakeWrapper.HideCircle).Length(0.4f)
                .Alpha("", (0f, 1f), (0.4f, 0f, Ease.In)))
            .Transition(SpringRollsBakeWrapper.ShowCircle, Circling, t => t.ExitTime(1f))
            .Entry(Hidden);
    }

    /// <summary>"Ladle" scoops (the cup dips, comes up full); "Ladle2" tips the cup and pours it empty.</summary>
    public static AnimatorController Ladle() => new AnimatorController("Ladle")
        .State(Idle, Clip.Named(Idle).Alpha(Scoop, (0f, 0f)).Fill(Stream, (0f, 0f)).Rotation(Body, (0f, 0f)))
        .State("Ladle", Clip.Named("Ladle").Length(1.4f)
            .Position(Body, (0f, 0f, 0f), (0.45f, 0f, -34f, Ease.InOut), (0.9f, 0f, -34f), (1.4f, 0f, 0f, Ease.InOut))
            .Alpha(Scoop, (0f, 0f), (0.5f, 0f), (0.9f, 1f, Ease.Out)))
        .State("Ladle2", Clip.Named("Ladle2").Length(2.4f)
            .Rotation(Body, (0f, 0f), (0.5f, -80f, Ease.Out), (1.9f, -80f), (2.4f, -10f, Ease.InOut))
            .Alpha(Scoop, (0f, 1f), (0.4f, 1f), (1.7f, 0f))
            .Fill(Stream, (0.3f, 0f), (0.6f, 1f, Ease.Out))
            .Alpha(Stream, (0f, 1f), (1.6f, 1f), (1.9f, 0f)))
        .Entry(Idle);
}
