/*
 * Carries pieces with a simulated finger through PieceFixture, a dish of two, from their place to
 * the sauce and on to the mouth. Dip does the first half and returns with the finger still down,
 * so each test decides whether to hold on, lift it or go on to the mouth. A dish's activeItem
 * tells which piece is in the sauce, piecesLeft counts those uneaten, and
 * DragItem.OneItemEnabledNo tells whether pieces may be picked up.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Eating;

/// <summary>Pieces dipped and carried to the mouth one by one, on a dish of two: the order of the targets, the end, the time-out.</summary>
public sealed class PieceEatingTests
{
    static EatingRig Rig() => new(scene: PieceFixture.SceneTitle, build: PieceFixture.Build);

    static PieceFixture Dish(EatingRig rig) => rig.Controller<PieceFixture>();

    /// <summary>
    /// Single throws unless exactly one piece has the name, so a test must fetch a piece before it
    /// is eaten and destroyed.
    /// </summary>
    static DragItem Piece(EatingRig rig, int i) =>
        rig.Read(() => SceneObject.FindComponents<DragItem>().Single(d => d.Name == "Piece" + i));

    static Vector2 At(EatingRig rig, SceneObject o) => rig.Host.ScreenPointOf(o);

    /// <summary>Takes a piece from wherever it is into the sauce and holds the finger there until the dish has it dipped.</summary>
    static Finger Dip(EatingRig rig, DragItem piece)
    {
        var finger = new Finger(rig.Host, At(rig, piece.Object));
        finger.MoveTo(rig.Host.ScreenPointOf(PieceFixture.SaucePath), 0.6);
        // The dish makes the piece its activeItem when the dip begins, not when it ends; callers
        // still have to wait for the sauce to be taken.
        finger.HoldUntil(() => Dish(rig).activeItem == piece, 5);
        return finger;
    }

    [Fact]
    public void A_piece_waits_for_tap_to_eat_then_goes_into_the_sauce_and_with_the_finger_still_down_on_to_the_mouth()
    {
        using var rig = Rig();
        rig.WaitForTapToEat();
        var dish = Dish(rig);
        Assert.Equal(1, dish.Tinted);
        Assert.Equal(PieceFixture.SauceColour, rig.Read(() => dish.imgSauce!.Color));
        Assert.Equal(2, dish.piecesLeft);
        var piece = Piece(rig, 0);
        var home = rig.Read(() => piece.Transform.Position);
        // Before the tap to eat, the same drag that later dips the piece must leave it at home.
        // The 0.6 seconds leave time for any slide back.
        rig.Host.DragBetween(At(rig, piece.Object), rig.Host.ScreenPointOf(PieceFixture.SaucePath), 0.5);
        rig.Host.RunFor(0.6);
        Assert.Equal(home, rig.Read(() => piece.Transform.Position));

        rig.TapToEat();
        Assert.Equal(DippedPieceScene.PieceItemNo, rig.Read(() => DragItem.OneItemEnabledNo));
        var finger = Dip(rig, piece);
        var mouth = rig.Read(() => dish.EatPos!);
        // Once dipped, the piece has the mouth as its one target and the sauce no longer counts.
        Assert.Equal([mouth], rig.Read(() => piece.TargetPoint));
        var inSauce = rig.Read(() => piece.Transform.Position);
        // While it takes the sauce the piece stays in the bowl, wherever the finger goes.
        finger.MoveTo(finger.At + new Vector2(0, 120), 0.5);
        Assert.Equal(inSauce, rig.Read(() => piece.Transform.Position));
        Assert.Equal(PieceAnimations.SauceState, rig.Read(() => piece.animator!.CurrentStateName));

        // With the half second of the move above, this makes 2.1 seconds since the dip began,
        // enough for it to end and the piece to follow the finger again.
        finger.HoldFor(1.6);
        finger.MoveTo(At(rig, mouth), 0.6);
        finger.HoldUntil(() => piece.IsDestroyed, 5);
        finger.Up();
        // The number at the end of the line is the count of pieces still left: 2 - 1 = 1 here, and
        // 0 after the last one.
        Assert.Equal(1, rig.Lines(DippedPieceScene.PieceEatenLine + 1));
        Assert.Equal(1, dish.piecesLeft);
        Assert.Null(dish.activeItem);
        Assert.Equal(DippedPieceScene.PieceItemNo, rig.Read(() => DragItem.OneItemEnabledNo));
        Assert.True(rig.Read(() => SoundManager.Instance!.EatSound!.IsPlaying));
        Assert.Equal(PieceEatingScene.ChewState, rig.Read(() => dish.animMouth!.CurrentStateName));
        // The line for the whole meal must wait for the last piece.
        Assert.Equal(0, rig.Lines(EatingScene.EatenLine));
    }

    [Fact]
    public void Eating_every_piece_in_time_stops_the_countdown_and_shows_a_success_picture_then_Next_and_Replay()
    {
        using var rig = Rig();
        rig.TapToEat();
        var dish = Dish(rig);
        var mouth = rig.Read(() => dish.EatPos!);

        // The finger lifted during the dip: the piece waits in the sauce until it is picked up again.
        var first = Piece(rig, 0);
        Dip(rig, first).Up();
        // Longer than the dip, so the piece is now at rest in the sauce with no finger on it.
        rig.Host.RunFor(2.5);
        Assert.False(first.IsDestroyed);
        Assert.Equal(rig.Read(() => dish.activeItemHolder), rig.Read(() => first.Object.Parent));
        var sauce = rig.Read(() => SceneObject.Find(PieceFixture.SaucePath)!.Transform.Position);
        Assert.True(rig.Read(() => Vector3.Distance(first.Transform.Position, sauce)) < 0.01f);
        // The earlier finger was lifted, so a new one must go down on the piece where it lies now.
        var finger = new Finger(rig.Host, At(rig, first.Object));
        finger.MoveTo(At(rig, mouth), 0.6);
        finger.HoldUntil(() => first.IsDestroyed, 5);
        finger.Up();

        // Carried on from the sauce but let go short of the mouth, it goes back to wait in the sauce.
        var second = Piece(rig, 1);
        finger = Dip(rig, second);
        finger.HoldFor(2.1);
        // Left and up, while the mouth is on the right, so the piece is let go far from its
        // target.
        finger.MoveTo(finger.At + new Vector2(-300, 200), 0.5);
        finger.Up();
        rig.Host.RunFor(0.7);
        Assert.True(rig.Read(() => Vector3.Distance(second.Transform.Position, sauce)) < 0.01f);
        finger = new Finger(rig.Host, At(rig, second.Object));
        finger.MoveTo(At(rig, mouth), 0.6);
        finger.HoldUntil(() => second.IsDestroyed, 5);
        finger.Up();

        Assert.Equal(1, rig.Lines(EatingScene.EatenLine));
        Assert.Equal(1, rig.Lines(DippedPieceScene.PieceEatenLine + 0));
        Assert.False(dish.bEnableEat);
        // Read at the end of the meal and compared after 2.1 + 2 = 4.1 seconds, in which a running
        // countdown would have dropped by about four.
        int left = rig.TimeLeft;
        var message = rig.Read(() => dish.imageEndMessage!.Sprite);
        // The range 1..3 takes in the messages at 1 and 2; either will do, but not the one for
        // running out of time.
        Assert.Contains(message, dish.endMessagesSprtes[1..3]);
        rig.Host.RunFor(2.1);
        Assert.True(rig.IsActive(EatingStage.NextPath));
        Assert.True(rig.IsActive(EatingStage.ReplayPath));
        rig.Host.RunFor(2);
        Assert.Equal(left, rig.TimeLeft);
        Assert.Equal(0, rig.Lines(EatingScene.OutOfTimeLine));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_the_time_runs_out_the_piece_in_the_hand_stays_where_it_is_and_no_piece_can_be_picked_up(bool holding)
    {
        using var rig = Rig();
        rig.TapToEat();
        var dish = Dish(rig);
        var mouth = rig.Read(() => dish.EatPos!);
        var held = Piece(rig, 0);
        // Out of time while the piece is still taking its sauce: its dip would give it back to the finger.
        rig.Host.RunUntil(() => rig.TimeLeft <= 2, 20);
        // The 0.6 seconds of travel leave less than about 1.4 on the countdown, so the time ends
        // during the dip. Without holding, no finger goes down and the piece is still at home.
        var finger = holding ? Dip(rig, held) : null;
        if (finger != null) finger.HoldUntil(() => rig.Lines(EatingScene.OutOfTimeLine) == 1, 25);
        else rig.Host.RunUntil(() => rig.Lines(EatingScene.OutOfTimeLine) == 1, 25);
        var frozenAt = rig.Read(() => held.Transform.Position);
        if (finger != null)
        {
            // Outlasts the dip, so that its end comes after the time-out and gets its chance to
            // hand the piece back before the finger heads for the mouth.
            finger.HoldFor(2.5);
            finger.MoveTo(At(rig, mouth), 0.8);
            finger.HoldFor(0.5);
            finger.Up();
            Assert.Same(held, dish.activeItem);
        }
        Assert.Equal(frozenAt, rig.Read(() => held.Transform.Position));

        var other = Piece(rig, 1);
        var otherAt = rig.Read(() => other.Transform.Position);
        // The untouched piece is tried along the whole route, sauce and then mouth, so that
        // neither target takes it.
        finger = new Finger(rig.Host, At(rig, other.Object));
        finger.MoveTo(rig.Host.ScreenPointOf(PieceFixture.SaucePath), 0.6);
        finger.MoveTo(At(rig, mouth), 0.6);
        finger.HoldFor(0.5);
        finger.Up();

        Assert.Equal(otherAt, rig.Read(() => other.Transform.Position));
        Assert.False(held.IsDestroyed);
        // Matched by its beginning, because the line ends in the number of pieces left and none of
        // its forms may appear.
        Assert.Equal(0, rig.Host.LogLines.Count(l => l.StartsWith(DippedPieceScene.PieceEatenLine, StringComparison.Ordinal)));
        Assert.Equal(2, dish.piecesLeft);
        Assert.Equal(DippedPieceScene.FrozenItemNo, rig.Read(() => DragItem.OneItemEnabledNo));
        Assert.Same(dish.endMessagesSprtes[EatingScene.OutOfTimeMessage], rig.Read(() => dish.imageEndMessage!.Sprite));
    }

    /// <summary>A finger on the screen that moves one frame at a time and stays down until it is lifted.</summary>
    sealed class Finger
    {
        readonly GameHost host;

        public Finger(GameHost host, Vector2 at)
        {
            this.host = host;
            At = at;
            // The finger goes down as soon as it is made and stays down until Up, so the position
            // given must already lie on the piece to be taken.
            host.PointerDown(at);
        }

        public Vector2 At { get; private set; }

        public void MoveTo(Vector2 to, double seconds)
        {
            var from = At;
            // Rounded up and at least one, so a move of zero seconds still reaches its end. At 60
            // frames a second, 0.5 seconds make 30 steps.
            int steps = Math.Max(1, (int)Math.Ceiling(seconds * host.FramesPerSecond));
            // Counting from 1 to steps makes the last fraction exactly 1, so the finger ends on
            // the target itself.
            for (int i = 1; i <= steps; i++) host.PointerMove(Vector2.Lerp(from, to, (float)i / steps));
            At = to;
        }

        public void HoldFor(double seconds)
        {
            int frames = (int)Math.Ceiling(seconds * host.FramesPerSecond);
            // A still finger must send its position too, since these calls are what moves the game
            // on frame by frame.
            for (int i = 0; i < frames; i++) host.PointerMove(At);
        }

        public void HoldUntil(Func<bool> condition, double timeoutSeconds)
        {
            for (int i = 0; i < timeoutSeconds * host.FramesPerSecond; i++)
            {
                // The runtime is entered only for the condition and left before the next frame is
                // played. A condition that already holds returns without playing a frame.
                using (host.Runtime.Enter())
                    if (condition()) return;
                host.PointerMove(At);
            }
            throw new TimeoutException("the finger held on and nothing happened");
        }

        public void Up() => host.PointerUp(At);
    }
}
