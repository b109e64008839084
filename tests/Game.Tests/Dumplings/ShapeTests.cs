/*
 * Shapes the first piece of dough with the rolling pin and checks that only movement rolls it,
 * that it is finished once and that leaving the scene stops the rolling. PieceOnBoard drags the
 * piece to the board and waits for the pin to be enabled; TakePin then starts the drag, and Roll
 * moves on from the point it returns. Progress is read from the controller's normalisedTime, where
 * 1 stands for the full four seconds.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Dumplings;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Dumplings;

public class ShapeTests
{
    const string Kitchen = "Canvas/" + MakeSweetDumplingsStage.Kitchen + "/";
    const string Place = Kitchen + MakeSweetDumplingsStage.DoughPlace;
    const string Pin = Kitchen + MakeSweetDumplingsStage.PinHolder + "/" + MakeSweetDumplingsStage.Pin;

    static MakeSweetDumplingsScene Controller => SceneObject.FindComponent<MakeSweetDumplingsScene>()!;

    /// <summary>The scene with piece 1 on the board and the rolling pin ready.</summary>
    static NoodleRig PieceOnBoard()
    {
        var rig = new NoodleRig(RecipeChains.MakeSweetDumplings);
        rig.Host.RunFor(0.5);
        Fingers.DragAndRest(rig, rig.Host.ScreenPointOf(Kitchen + MakeSweetDumplingsStage.DoughPlate + "/Dough1"), rig.Host.ScreenPointOf(Place));
        rig.Host.RunUntil(() => Controller.rollingPin!.bEnabled, 5);
        return rig;
    }

    /// <summary>Takes the pin and starts the drag; returns where the finger is.</summary>
    static Vector2 TakePin(NoodleRig rig)
    {
        var at = rig.Host.ScreenPointOf(Pin);
        rig.Host.PointerDown(at);
        rig.Host.PointerMove(at + new Vector2(0f, 12f));
        // The point includes the 12 pixels that started the drag, so the rolling goes on from
        // where the finger really is.
        return at + new Vector2(0f, 12f);
    }

    /// <summary>Moves the finger up and down over the board for that many frames.</summary>
    static void Roll(NoodleRig rig, Vector2 from, int frames)
    {
        // The sine runs from -1 to 1, so the finger stays between 0 and 300 pixels above the
        // start. One up and down takes about 31 frames (2π / 0.2).
        for (int i = 0; i < frames; i++) rig.Host.PointerMove(from + new Vector2(0f, 150f * MathF.Sin(i * 0.2f) + 150f));
    }

    [Fact]
    public void The_pin_shown_for_the_first_time_takes_its_home_there()
    {
        using var rig = PieceOnBoard();
        // The pin was hidden until now, so its remembered home has to match the place where the
        // controller shows it.
        Assert.True(Vector3.Distance(rig.Read(() => Controller.rollingPinStartPos), rig.Read(() => Controller.rollingPin!.StartPosition)) < 1e-3f);
        Assert.Equal(Vector3.One, rig.Read(() => Controller.rollingPin!.StartScale));
    }

    [Fact]
    public void Only_movement_of_the_pin_rolls_the_dough_four_seconds_of_it_roll_a_piece_out_once()
    {
        using var rig = PieceOnBoard();
        var finger = TakePin(rig);
        float held = rig.Read(() => Controller.normalisedTime);
        rig.Host.RunFor(1);
        // A second with the finger down but still adds nothing.
        Assert.Equal(held, rig.Read(() => Controller.normalisedTime));

        Roll(rig, finger, 60);
        // Sixty frames of movement are one second out of four, hence a quarter.
        Assert.InRange(rig.Read(() => Controller.normalisedTime), 0.24f, 0.26f);
        // Together 260 frames, 20 more than the 240 that make four seconds, so some movement falls
        // after the piece is done.
        Roll(rig, finger, 200);
        // Rolled out in four seconds of movement; the movements until the pin lets go do not end the rolling again.
        Assert.Equal(1, rig.Host.LogLines.Count(l => l == MakeSweetDumplingsScene.StretchedLine));
        Assert.False(rig.Read(() => Controller.rollingPin!.bEnabled));
        rig.Host.PointerUp();
        rig.Host.RunFor(1.5);
        Assert.True(rig.Read(() => ScrollMenuDragItem.bEnableDrag && Controller.scrollMenu!.Object.ActiveInHierarchy));
        Assert.False(rig.Read(() => Controller.rollingPin!.Object.ActiveInHierarchy));
    }

    [Fact]
    public void Leaving_for_home_while_rolling_takes_the_scene_off_the_pins_event()
    {
        using var rig = PieceOnBoard();
        var finger = TakePin(rig);
        Roll(rig, finger, 20);
        // The confirmation follows the home button within the same step, with the finger still
        // down on the pin.
        rig.Do(() =>
        {
            Controller.ButtonHomeClicked();
            Controller.ButtonHomeYesClicked();
        });
        // Read once leaving has been confirmed; the moves that follow reach a scene on its way out
        // and must not change it.
        float rolled = rig.Read(() => Controller.normalisedTime);
        Roll(rig, finger, 30);
        Assert.Equal(rolled, rig.Read(() => Controller.normalisedTime));
        rig.Host.PointerUp();
        rig.Host.RunUntil(() => rig.ActiveScene == SceneNames.HomeScene, 10);
        Assert.Empty(rig.Faults);
        // A static value outlives the scene that set it, so it is checked after the home scene has
        // come up.
        Assert.Equal(-1, rig.Read(() => DragItem.OneItemEnabledNo));
    }
}
