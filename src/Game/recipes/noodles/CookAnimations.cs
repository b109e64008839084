using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.Noodles;

/// <summary>
/// The cooking scene's animators: the seasoning shelf sliding in ("ShowMenu") and the serving "endAnim" on the kitchen:
/// the plate comes back, the wok rises over it and tips, the stir-fry slides out onto the plate, and the wok flies off
/// while the food stays where it landed (its place in the wok is moved against the wok's flight).
/// </summary>
public static class CookAnimations
{
    public const string EndAnim = "endAnim", Waiting = "Waiting";
    public const float EndLength = 4.2f;

    /// <summary>The food's scale once it lies on the plate: the plate is seen at a slant, so the heap flattens with it.</summary>
    public static readonly Vector2 OnPlate = new(0.92f, 0.6f);

    /// <summary>Paths below the kitchen object.</summary>
    public const string Plate = "Plate", Wok = "WokHolder", WokBody = "WokHolder/WokBody", MixHolder = "WokHolder/WokBody/WokInside/MixHolder";

    /// <summary>Where the serving starts and ends, in the kitchen's units.</summary>
    public sealed record Serving(Vector2 PlateAway, Vector2 Dish, Vector2 WokHome, Vector2 WokInside, Vector2 WokOverPlate, float Tip, Vector2 WokGone);

    public static AnimatorController Shelf(Vector2 hidden, Vector2 shown) => new AnimatorController("Shelf")
        .State(Waiting, Clip.Named(Waiting).Position("", (0f, hidden.X, hidden.Y)))
        .State(ScrollMenu.ShowState, Clip.Named(ScrollMenu.ShowState).Length(0.8f)
            .Position("", (0f, hidden.X, hidden.Y), (0.8f, shown.X, shown.Y, Ease.Out)))
        .Entry(Waiting);

    public static AnimatorController End(Serving s)
    {
        const float rise = 0.4f, over = 1.4f, tipped = 2.0f, slideFrom = 1.6f, landed = 2.6f, leave = 2.8f;
        // The food's place in the wok that puts it on the dish once the wok has tipped: the dish seen from the wok's inside.
        var tipping = Rotation(s.Tip);
        var inside = s.WokOverPlate + tipping(s.WokInside);
        var onDish = Rotation(-s.Tip)(s.Dish + new Vector2(0, 18) - inside);
        var flight = Rotation(-s.Tip)(s.WokGone - s.WokOverPlate);
        var clip = Clip.Named(EndAnim).Length(EndLength)
            .Position(Plate, (0f, s.PlateAway), (1f, s.Dish.X, s.Dish.Y, Ease.Out))
            .Position(Wok, (0f, s.WokHome), (rise, s.WokHome), (over, s.WokOverPlate.X, s.WokOverPlate.Y, Ease.InOut), (leave, s.WokOverPlate),
                (EndLength, s.WokGone.X, s.WokGone.Y, Ease.Linear))
            .Rotation(WokBody, (over, 0f), (tipped, s.Tip, Ease.Out))
            .Position(MixHolder, (slideFrom, 0f, 0f), (landed, onDish.X, onDish.Y, Ease.InOut), (leave, onDish),
                (EndLength, onDish.X - flight.X, onDish.Y - flight.Y, Ease.Linear))
            // The food stays upright while the wok tips, and flattens as it spreads on the plate, so it stays inside the rim.
            .Rotation(MixHolder, (over, 0f), (tipped, -s.Tip, Ease.Out))
            .Scale(MixHolder, (slideFrom, 1f, 1f), (landed, OnPlate.X, OnPlate.Y, Ease.InOut));
        return new AnimatorController("Serving").State(Waiting, Clip.Named(Waiting).Length(1f)).State(EndAnim, clip).Entry(Waiting);
    }

    static Func<Vector2, Vector2> Rotation(float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return v => new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
