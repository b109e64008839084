using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.DimSum;
using static LanternKitchen.Game.StageProps;

namespace LanternKitchen.Game.Recipes.DimSum;

/// <summary>
/// Stage pieces the three dim sum scenes share: the bamboo steamer with its four places, the finished buns standing in
/// them, the lid that fits it and the steam that rises from it. Positions are canvas units from the parent's middle, y up.
/// </summary>
public static class DimSumProps
{
    public const string Steamer = "BambooSteamer", SteamerBack = "Back", SteamerFront = "Front", PlaceName = "Place", Lid = "Lid";

    /// <summary>Where the buns stand on the steamer's floor, relative to its middle: the back row first, so the front row is drawn over it.</summary>
    public static readonly Vector2[] Floor = [new(-80, 30), new(80, 30), new(-85, -35), new(85, -35)];

    /// <summary>A bun's middle above the point it stands on.</summary>
    public static float BunRise => DimSumFoodArt.StageSize / 2 - (DimSumFoodArt.StageSize - DimSumFoodArt.StageBase);

    /// <summary>The middle of the steamer's rim, relative to the steamer's middle.</summary>
    public static Vector2 RimMiddle => DimSumArt.FromMiddle(SteamerArt.Rim, SteamerArt.Width, SteamerArt.Height);

    /// <summary>
    /// Where the middle of the lid's lower edge sits on the steamer, relative to the steamer's middle: the lid's edge is a
    /// flatter oval than the rim, so it sits lower, its front on the rim's front, slipped over the basket's top.
    /// </summary>
    public static Vector2 LidSeat => RimMiddle - new Vector2(0, SteamerArt.RimY * 0.5f);

    /// <summary>The middle of the lid's lower edge, relative to the lid's middle.</summary>
    public static Vector2 LidEdge => DimSumArt.FromMiddle(new SkiaSharp.SKPoint(SteamerArt.LidWidth / 2, SteamerArt.LidBase), SteamerArt.LidWidth, SteamerArt.LidHeight);

    /// <summary>The lid's middle above the steamer's middle when it sits on it.</summary>
    public static Vector2 LidOnSteamer => LidSeat - LidEdge;

    /// <summary>The place of the piece listed at that index: the order of the making scene, whose last wrapper went in first.</summary>
    public static SceneObject PlaceOf(SceneObject[] places, int piece) => places[places.Length - 1 - piece];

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

    /// <summary>Steam rising from the seam under the lid of a steamer whose middle is at that point, drawn over the lid.</summary>
    public static ParticleEffect SteamOverLid(SceneObject parent, string name, Vector2 steamerAt, float strength)
    {
        var steam = KitchenParticles.Steam(parent, name, steamerAt + LidSeat + new Vector2(0, 30), 3.6f, strength);
        steam.SortingLayerName = GameLayers.Front;
        steam.SortingOrder = 60;
        return steam;
    }

    /// <summary>The woven lid at a point.</summary>
    public static Image SteamerLid(SceneObject parent, Vector2 at, bool touchable = false) =>
        Picture(parent, Lid, DimSumArt.SteamerLid, at, touchable: touchable);
}
