/*
 * Turns the spreader round a small test pan with pointer moves and checks the turn count, the
 * wrapper fills and the message to the scene. Host builds the pan and initialises the Spatula. At
 * converts an angle to a screen point, and Turn drags the bar from wherever it stands. Angles grow
 * anticlockwise, so the spreading direction is negative.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.SpringRolls;
using LanternKitchen.Game.Tests.Kit;

namespace LanternKitchen.Game.Tests.SpringRolls;

public class SpatulaTests
{
    /// <summary>
    /// Distance from the pivot, in world units, at which the finger holds the bar.
    /// </summary>
    const float Radius = 2f;

    // A spreader pinned at the world origin at 355 degrees, over a puddle and two wrappers that fill round.
    static GameHost Host()
    {
        static Image Disc(string name, SceneObject parent) =>
            UiObjects.CreateUi(name, parent).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300)).Object
                .AddComponent<Image>(i => i.FillMethod = ImageFill.Radial360);

        void Stage(SceneBuilder b)
        {
            var cameraObject = b.Object("Main Camera");
            cameraObject.Tag = Camera.MainTag;
            cameraObject.Transform.Position = new Vector3(0, 0, -10);
            var camera = cameraObject.AddComponent<Camera>();
            // Records the messages that reach the main camera, so the tests can see when the
            // spreader reports.
            cameraObject.AddComponent<ControllerProbe>();
            var canvas = b.Object("Canvas");
            canvas.AddComponent<Canvas>(c => c.RenderCamera = camera);
            var wrappers = new[] { Disc("Puddle", canvas), Disc("Wrapper1", canvas), Disc("Wrapper2", canvas) };
            // Only the puddle shows at the start; the tests expect the spatula to switch the
            // wrappers on as the turns go by.
            wrappers[1].Object.SetActive(false);
            wrappers[2].Object.SetActive(false);
            var spreader = UiObjects.CreateUi("Spreader", canvas).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).Object;
            spreader.Transform.LocalEulerZ = 355f;
            var dough = UiObjects.CreateUi("Dough", spreader).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50), new Vector2(0f, 0.5f)).Object.AddComponent<Image>();
            // Centred 150 out and 300 wide, the bar reaches from the pivot outwards on one side
            // only, so it can be gripped at the spreader's own angle.
            UiObjects.CreateUi("Bar", spreader).Place(new Vector2(0.5f, 0.5f), new Vector2(150, 0), new Vector2(300, 60)).Object.AddComponent<Image>();
            spreader.AddComponent<Spatula>(s =>
            {
                s.imgWrappers = [.. wrappers];
                s.imgSpatulaDough = dough;
            });
        }
        var host = new GameHost(new GameHostOptions { Catalog = new SceneCatalog().Add("Pan", Stage), StartScene = "Pan" });
        // The tool is initialised here by hand, before time runs and before a test touches it.
        using (host.Runtime.Enter()) Tool.Init();
        host.RunFor(0.5);
        return host;
    }

    static Spatula Tool => SceneObject.FindComponent<Spatula>()!;
    static Image Wrapper(int i) => Tool.imgWrappers[i]!;
    static ControllerProbe Probe => Camera.Main!.GetComponent<ControllerProbe>()!;

    /// <summary>
    /// Zero degrees lies to the right of the pivot. Angles below 0 or above 360 are fine, since
    /// sine and cosine repeat.
    /// </summary>
    static Vector2 At(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return Camera.WorldPointToScreen(Camera.Main, new Vector3(MathF.Cos(a) * Radius, MathF.Sin(a) * Radius, 0f));
    }

    /// <summary>Takes the spreader by its bar at its own angle and goes round by that many degrees (negative is clockwise) in small steps.</summary>
    static void Turn(GameHost host, float degrees, float step = 4f, bool release = true)
    {
        float from = Tool.Transform.EulerZ;
        host.PointerDown(At(from));
        // Small steps matter because the spreader ignores large jumps. A turn of -200 in steps of
        // 4 makes 50 moves; rounding up keeps each step within the limit.
        int steps = (int)MathF.Ceiling(MathF.Abs(degrees) / step);
        // Each point is computed from the starting angle, so rounding does not add up over a long
        // turn.
        for (int i = 1; i <= steps; i++) host.PointerMove(At(from + degrees * i / steps));
        if (release) host.PointerUp();
    }

    [Fact]
    public void Two_clockwise_turns_spread_the_wrapper_and_tell_the_scene()
    {
        using var host = Host();
        using var scope = host.Runtime.Enter();
        Turn(host, -200f, release: false);
        Assert.Equal(1, Tool.krugBr);
        // From 355 the finger has gone to 155, and 1 - 155/360 is about 0.57.
        Assert.InRange(Wrapper(1).FillAmount, 0.5f, 0.6f);

        // Goes on under the same press from 155 to -45, passing zero, which completes the first
        // turn.
        for (int i = 1; i <= 50; i++) host.PointerMove(At(155f - 4f * i));
        Assert.Equal(2, Tool.krugBr);
        Assert.False(Wrapper(0).Object.ActiveSelf);
        Assert.Equal(1f, Wrapper(1).FillAmount);
        Assert.True(Wrapper(2).Object.ActiveSelf);
        Assert.Equal(2.6f, Tool.imgSpatulaDough!.Transform.LocalScale.X);
        Assert.DoesNotContain("NextPhase(Spatula)", Probe.Received);

        // Another 400 degrees, from -45 to -445, passes -360 and ends the second turn. The 85
        // degrees left over must not send the message again.
        for (int i = 1; i <= 100; i++) host.PointerMove(At(-45f - 4f * i));
        host.PointerUp();
        Assert.Equal(3, Tool.krugBr);
        Assert.False(Wrapper(1).Object.ActiveSelf);
        Assert.Equal(1f, Wrapper(2).FillAmount);
        Assert.Single(Probe.Received, "NextPhase(Spatula)");
    }

    [Fact]
    public void Turning_back_or_jumping_a_quarter_turn_leaves_the_spreader_where_it_was()
    {
        using var host = Host();
        using var scope = host.Runtime.Enter();
        // Two full turns the wrong way count for nothing.
        Turn(host, 720f);
        Assert.Equal(1, Tool.krugBr);
        Assert.Empty(Probe.Received);

        Turn(host, -30f, release: false);
        float before = Tool.Transform.EulerZ;
        // A jump of 100 degrees at once is too far to follow, so the angle must not change.
        host.PointerMove(At(before - 100f));
        Assert.Equal(before, Tool.Transform.EulerZ, 0.01f);
        // Back within reach, the spreader follows again.
        host.PointerMove(At(before - 10f));
        Assert.InRange(before - Tool.Transform.EulerZ, 5f, 15f);
        host.PointerUp();
    }

    [Fact]
    public void Taken_again_mid_turn_it_goes_on_from_where_it_stopped()
    {
        using var host = Host();
        using var scope = host.Runtime.Enter();
        Turn(host, -120f);
        float stopped = Tool.Transform.EulerZ;
        // 355 - 120 is 235, give or take what the spreader lags behind the finger.
        Assert.InRange(stopped, 230f, 240f);

        Turn(host, -100f);
        // Up to 10 of the 100 degrees may be lost in taking hold again, but the spreader must not
        // spring back or skip ahead.
        Assert.InRange(stopped - Tool.Transform.EulerZ, 90f, 100f);
        Assert.Equal(1, Tool.krugBr);
        // At about 135 degrees the fill is 1 - 135/360, or 0.625: it follows the angle, not the
        // number of grips.
        Assert.Equal(1f - Tool.Transform.EulerZ / 360f, Wrapper(1).FillAmount, 0.001f);
    }
}
