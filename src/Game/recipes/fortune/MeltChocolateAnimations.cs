using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Fortune;

/// <summary>
/// The chocolate scene's animators: the bowl tipping its pieces towards the pot ("Pour", played as soon as the bowl's
/// tap enables it), and a cookie turned top down, dipped into the melted chocolate and brought back up coated
/// ("FortuneCookieChocolate"; the coat shows from the moment it is in the chocolate).
/// </summary>
public static class MeltChocolateAnimations
{
    public const string Pour = "Pour", Dip = "FortuneCookieChocolate", Idle = "Idle";
    public const string Cookie = "Cookie", Coat = "Cookie/Coat", Shine = "Cookie/Coat/Shine";

    /// <summary>How deep the turned cookie goes down, in canvas units.</summary>
    public const float DipDepth = 110f;

    /// <summary>The dip's length: the drag item sends its message 3.5 s after it starts.</summary>
    public const float DipSeconds = 3.4f;

    public static AnimatorController BowlTilt(float tilt) => new AnimatorController("BowlTilt")
        .State(Pour, Clip.Named(Pour).Length(2.4f)
            .Rotation("", (0f, 0f), (0.45f, tilt, Ease.Out), (1.6f, tilt), (2.4f, 0f, Ease.InOut)))
        .Entry(Pour);

    public static AnimatorController CookieDip() => new AnimatorController("CookieDip")
        .State(Idle, Clip.Named(Idle).Rotation(Cookie, (0f, 0f)).Position(Cookie, (0f, 0f, 0f)).Alpha(Coat, (0f, 0f)).Alpha(Shine, (0f, 0f)))
        .State(Dip, Clip.Named(Dip).Length(DipSeconds)
            .Rotation(Cookie, (0f, 0f), (0.6f, 170f, Ease.InOut), (2.4f, 170f), (3.2f, 0f, Ease.InOut))
            .Position(Cookie, (0.5f, 0f, 0f), (1.1f, 0f, -DipDepth, Ease.InOut), (1.9f, 0f, -DipDepth), (2.5f, 0f, 0f, Ease.InOut))
            .Alpha(Coat, (0f, 0f), (1f, 0f), (1.4f, 1f))
            .Alpha(Shine, (0f, 0f), (2.2f, 0f), (2.9f, 1f)))
        .Entry(Idle);
}
