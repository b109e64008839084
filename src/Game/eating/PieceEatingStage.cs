using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds what the piece-by-piece eating scenes share inside the eating frame: the hungry face whose mouth takes the
/// pieces, the pieces that are dipped on their way to it, and the tutorial path from a piece through the sauce to the
/// mouth. Positions are canvas units from the parent's middle, y up.
/// </summary>
public static class PieceEatingStage
{
    public const string MouthName = "Mouth", EatPosName = "EatPos", CrumbsName = "Crumbs", SauceName = "Sauce";
    public const string WaitingFace = "1f60b", DelightedFace = "1f929", Heart = "2764-fe0f";

    /// <summary>The mouth sits this far below the face's middle, as a share of the face's size.</summary>
    const float MouthDrop = 0.2f;

    /// <summary>The face, its mouth (the pieces' last target) and the hearts it sends up for every piece.</summary>
    public static (SceneObject EatPos, Animator Face, ParticleEffect Crumbs) Mouth(SceneObject parent, Vector2 at, float size)
    {
        var waiting = SpriteBook.Shared.Emoji(WaitingFace);
        var face = StageProps.Picture(parent, MouthName, waiting, at, size / waiting.ReferenceSize.X);
        var animator = face.Object.AddComponent<Animator>(a => a.Controller = PieceAnimations.Mouth(waiting, SpriteBook.Shared.Emoji(DelightedFace)));
        var eatPos = StageProps.Point(face.Object, EatPosName, new Vector2(0f, -size * MouthDrop));
        var crumbs = StageProps.Point(eatPos, CrumbsName, Vector2.Zero).AddComponent<ParticleEffect>(p =>
        {
            p.Sprite = SpriteBook.Shared.Emoji(Heart, 96);
            p.Looping = false;
            p.PlayOnAwake = false;
            p.Duration = 0.5f;
            p.Rate = 0f;
            p.Bursts = [new ParticleBurst(0f, 9)];
            p.Lifetime = (0.8f, 1.3f);
            p.StartSpeed = (1.5f, 3f);
            p.StartSize = (0.22f, 0.4f);
            p.Spread = 70f;
            p.Spin = (-60f, 60f);
            p.Gravity = new Vector2(0f, -1.5f);
            p.Drag = 1f;
            p.SizeOverLife = new Curve((0f, 0.4f), (0.2f, 1f), (1f, 0.8f));
            p.ColorOverLife = new Gradient((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
            p.SortingLayerName = GameLayers.Front;
            p.SortingOrder = 60;
        });
        return (eatPos, animator, crumbs);
    }

    /// <summary>
    /// A piece to dip and eat: its picture (touchable) with the sauce picture "Sauce" laid over it, which shows once it
    /// has been dipped; a <see cref="DragItem"/> of kind "eatDimSum" with item number 1 whose target is the sauce, tested
    /// all through the drag. The piece is <paramref name="size"/> canvas units; the sauce lies at an offset with its own size.
    /// </summary>
    public static DragItem DippedPiece(SceneObject parent, string name, Sprite piece, Vector2 at, Vector2 size,
        Sprite sauce, Vector2 sauceAt, Vector2 sauceSize, SceneObject sauceTarget)
    {
        var image = StageProps.Picture(parent, name, piece, at, touchable: true);
        image.RectTransform.SizeDelta = size;
        var glaze = StageProps.Picture(image.Object, SauceName, sauce, sauceAt);
        glaze.RectTransform.SizeDelta = sauceSize;
        var animator = image.Object.AddComponent<Animator>(a => a.Controller = PieceAnimations.Dip(SauceName));
        return image.Object.AddComponent<DragItem>(d =>
        {
            d.animationType = "eatDimSum";
            d.SnapFor = Recipes.DimSum.DimSumSnaps.For;
            d.ItemNo = DippedPieceScene.PieceItemNo;
            d.TargetPoint = [sauceTarget];
            d.bTestOnlyOnEndDrag = false;
            d.animator = animator;
        });
    }

    /// <summary>
    /// A dipped piece put down goes back to where its holder is, so the holder of dragged pieces is moved (it still
    /// covers the screen) to put that place at the sauce: the piece waits in the bowl to be picked up again.
    /// </summary>
    public static void RestDippedPiecesAt(SceneObject holder, Vector2 sauce) => holder.EnsureRectTransform().AnchoredPosition = sauce;

    /// <summary>Hint 0 of these scenes: from a piece, by way of the sauce, to the mouth.</summary>
    public static void MarkPath(Tutorial hand, SceneObject piece, SceneObject sauce, SceneObject mouth)
    {
        hand.MarkStart(0, piece, new Vector2(0f, -20f));
        hand.MarkStart(1, sauce);
        hand.MarkEnd(0, mouth);
    }
}
