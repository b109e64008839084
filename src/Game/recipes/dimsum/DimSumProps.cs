using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.DimSum;
using static LanternKitchen.Game.Recipes.Noodles.NoodleProps;

namespace LanternKitchen.Game.Recipes.DimSum;

/// <summary>
/// Stage pieces the three dim sum scenes share: the bamboo steamer with its four places, the finished buns standing in
/// them, and the lid that fits it. Positions are canvas units from the parent's middle, y up.
/// </summary>
public static class DimSumProps
{
    public const string Steamer = "BambooSteamer", SteamerBack = "Back", SteamerFront = "Front", PlaceName = "Place", Lid = "Lid";

    /// <summary>Where the buns stand on the steamer's floor, relative to its middle: the back row first, so the front row is drawn over it.</summary>
    public static readonly Vector2[] Floor = [new(-80, 30), new(80, 30), new(-85, -35), new(85, -35)];

    /// <summary>A bun's middle above the point it stands on.</summary>
    public static float BunRise => DimSumFoodArt.StageSize / 2 - (DimSumFoodArt.StageSize - DimSumFoodArt.StageBase);

    /// <summary>The lid's middle above the steamer's middle when it sits on the rim.</summary>
    public static Vector2 LidOnSteamer =>
        DimSumArt.FromMiddle(SteamerArt.Rim, SteamerArt.Width, SteamerArt.Height)
        - DimSumArt.FromMiddle(new SkiaSharp.SKPoint(SteamerArt.LidWidth / 2, SteamerArt.LidBase), SteamerArt.LidWidth, SteamerArt.LidHeight);

    /// <summary>The middle of the steamer's rim, relative to the steamer's middle.</summary>
    public static Vector2 RimMiddle => DimSumArt.FromMiddle(SteamerArt.Rim, SteamerArt.Width, SteamerArt.Height);

    /// <summary>The steamer: its back, four places on its floor (children "Place0" … "Place3"), and its front band over them.</summary>
    public static (SceneObject Steamer, SceneObject[] Places) BambooSteamer(SceneObject parent, Vector2 at)
    {
        var steamer = Point(parent, Steamer, at);
        Picture(steamer, SteamerBack, DimSumArt.SteamerBack, Vector2.Zero);
        var places = Floor.Select((p, i) => Point(steamer, PlaceName + i, p)).ToArray();
        Picture(steamer, SteamerFront, DimSumArt.SteamerFront, Vector2.Zero);
        return (steamer, places);
    }

    /// <summary>A finished bun standing on a place, white for its flavour's tint.</summary>
    public static Image Bun(SceneObject place, string name, bool touchable = false) =>
        Picture(place, name, DimSumArt.Bun, new Vector2(0, BunRise), touchable: touchable);

    /// <summary>The woven lid at a point.</summary>
    public static Image SteamerLid(SceneObject parent, Vector2 at, bool touchable = false) =>
        Picture(parent, Lid, DimSumArt.SteamerLid, at, touchable: touchable);
}
