/*
 * Builds a small eating scene whose two pieces are dipped in sauce and carried to a mouth. Build
 * opens the eating frame, lays out bowl, sauce target, pieces and mouth, puts the controller on
 * the camera and then closes the frame. The controller gets its references in the AddComponent
 * callback, except the active item holder, which comes from the frame that Close returns. The path
 * constants and PiecePath must match the names Build gives its objects.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game.Tests.Eating;

/// <summary>A dish of two pieces to dip and eat: the pieces on the left, the sauce in the middle, the face on the right.</summary>
sealed class PieceFixture : DippedPieceScene
{
    public const string SceneTitle = "PieceFixture";
    public const string SaucePath = StepFrame.CanvasName + "/SauceTarget";
    public const string MouthPath = StepFrame.CanvasName + "/" + PieceEatingStage.MouthName + "/" + PieceEatingStage.EatPosName;

    public static readonly Color SauceColour = Palette.LanternRed;

    /// <summary>The sauce, away from the middle of the screen where the holder of dragged pieces would be.</summary>
    public static readonly Vector2 SauceAt = new(0, -150);

    public int Tinted;

    public PieceFixture() => SceneName = SceneTitle;

    protected override int PieceCount => 2;

    /// <summary>
    /// Counts the call before looking for the sauce image, so Tinted rises even when there is
    /// nothing to colour.
    /// </summary>
    protected override void TintDish()
    {
        Tinted++;
        if (imgSauce != null) imgSauce.Color = SauceColour;
    }

    public static string PiecePath(int i) => StepFrame.CanvasName + "/Piece" + i;

    public static void Build(SceneBuilder scene)
    {
        var opened = EatingStage.Open(scene);
        var canvas = opened.Canvas;
        var bowl = StageProps.Picture(canvas, "Bowl", SpriteBook.Shared.Get("bowl"), SauceAt - new Vector2(0, 40), 0.6f);
        var target = StageProps.Point(canvas, "SauceTarget", SauceAt);
        var piece = SpriteBook.Shared.Emoji("1f95f", 128);
        var glaze = SpriteBook.Shared.Get("particle/soft");
        // The index goes into the name: Piece0 stands at x -650 and Piece1 at x -420, as many as
        // PieceCount declares. ToArray makes the lazy Select create both here, before the mouth.
        var pieces = new[] { -650f, -420f }
            .Select((x, i) => PieceEatingStage.DippedPiece(canvas, "Piece" + i, piece, new Vector2(x, -100), new Vector2(150, 150), glaze, Vector2.Zero, new Vector2(110, 60), target))
            .ToArray();
        var (eatPos, face, crumbs) = PieceEatingStage.Mouth(canvas, new Vector2(600, 0), 300);
        var controller = opened.Camera.AddComponent<PieceFixture>(c =>
        {
            c.imgSauce = bowl;
            c.EatPos = eatPos;
            c.animMouth = face;
            c.psCrumbs = crumbs;
        });
        var frame = EatingStage.Close(opened, controller);
        controller.activeItemHolder = frame.ActiveItemHolder;
        PieceEatingStage.RestDippedPiecesAt(frame.ActiveItemHolder, SauceAt);
        PieceEatingStage.MarkPath(frame.Tutorial, pieces[0].Object, target, eatPos);
    }
}
