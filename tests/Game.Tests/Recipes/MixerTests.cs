/*
 * Tests the draggable mixing tool on a small stage built in code, with a bowl, its limits and one
 * tool, a whisk or a hand mixer. Tests set the static Mixer.bEnabled, press the tool and move the
 * pointer in small steps, then check its position, its parent and the static mixing flag. The
 * parent tells where the tool is: Panel at home, ActiveItemHolder while dragged outside the bowl,
 * MixerHolder inside it.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Drag;

namespace LanternKitchen.Game.Tests.Recipes;

public class MixerTests
{
    static readonly Vector2 Home = new(-6, -3);

    // A bowl whose mixing rectangle runs from (-2, 1) to (2, -1) in world units, and a tool whose tip is half a unit below it.
    static GameHost Host(bool handMixer = false, float startScale = 1f, float dragScale = 1f)
    {
        // Positions are given in world units and multiplied by 100 for the canvas, while sizes are
        // already in canvas units.
        static SceneObject Ui(string name, SceneObject parent, Vector2 at, float size = 20) =>
            UiObjects.CreateUi(name, parent).Place(new Vector2(0.5f, 0.5f), at * 100, new Vector2(size, size)).Object;

        void Stage(SceneBuilder b)
        {
            var cameraObject = b.Object("Main Camera");
            cameraObject.Tag = Camera.MainTag;
            cameraObject.Transform.Position = new Vector3(0, 0, -10);
            var camera = cameraObject.AddComponent<Camera>();
            var canvas = b.Object("Canvas");
            canvas.AddComponent<Canvas>(c => c.RenderCamera = camera);
            var bowl = Ui("MixerHolder", canvas, Vector2.Zero);
            var topLeft = Ui("TopLeft", canvas, new Vector2(-2, 1));
            var bottomRight = Ui("BottomRight", canvas, new Vector2(2, -1));
            var panel = Ui("Panel", canvas, Vector2.Zero, 1920);
            var holder = UiObjects.CreateUi("ActiveItemHolder", canvas).Stretch().Object;
            var tool = Ui("Tool", panel, Home, 100);
            tool.Transform.LocalScale = new Vector3(startScale);
            tool.AddComponent<Image>();
            // Dividing by the tool's scale cancels it out: at 0.8 the offset is -0.625, and -0.625
            // * 0.8 is again half a unit.
            Ui(DragItem.TestPointName, tool, new Vector2(0, -0.5f) / startScale);
            tool.AddComponent<Mixer>(m =>
            {
                m.BowlParent = bowl;
                m.ParentActiveItem = holder;
                m.LimitTopLeft = topLeft;
                m.LimitBotomRight = bottomRight;
                m.DragRotation = 30;
                m.EndScaleFactor = dragScale;
                // Having an animator assigned is what makes the tool a hand mixer here; a whisk
                // leaves animMixer unset.
                if (handMixer) m.animMixer = tool.AddComponent<Animator>(a => a.Enabled = false);
            });
        }
        var host = new GameHost(new GameHostOptions { Catalog = new SceneCatalog().Add("Bowl", Stage), StartScene = "Bowl" });
        host.RunFor(0.2);
        return host;
    }

    static Mixer Tool => SceneObject.FindComponent<Mixer>()!;
    static Vector2 Tip => DragFixture.Flat(SceneObject.Find(DragItem.TestPointName)!.Transform.Position);

    static Vector2 Screen(Vector2 world) => Camera.WorldPointToScreen(Camera.Main, new Vector3(world, 0));

    static void Press(GameHost host) => host.PointerDown(host.ScreenPointOf(Tool.Object));

    /// <summary>
    /// Spreads the move over many pointer events so the tool can follow, and the last one lands
    /// exactly on the target. It starts from the current pointer position, so calls can be chained.
    /// </summary>
    static void MoveTo(GameHost host, Vector2 world, int frames = 60)
    {
        var from = Input.PointerPosition;
        for (int i = 1; i <= frames; i++) host.PointerMove(Vector2.Lerp(from, Screen(world), (float)i / frames));
    }

    [Fact]
    public void Tools_stay_put_until_mixing_is_allowed()
    {
        // The one test here that does not set Mixer.bEnabled, so the drag must leave the tool at
        // home.
        using var host = Host();
        Press(host);
        MoveTo(host, new Vector2(0, 0.5f));
        host.PointerUp();
        Assert.Equal(Home, DragFixture.Flat(Tool.Transform.Position));
        Assert.False(Mixer.bMixBowl);
    }

    [Fact]
    public void A_whisk_mixes_only_in_frames_it_moves_in_and_a_hand_mixer_while_it_rests_in_the_bowl()
    {
        // Both kinds go through the same steps, each on a host of its own, and differ only in what
        // they do while held still.
        foreach (bool handMixer in new[] { false, true })
        {
            using var host = Host(handMixer);
            Mixer.bEnabled = true;
            Press(host);
            MoveTo(host, new Vector2(0, 0.5f));
            host.RunFor(0.3);
            Assert.True(Tool.bInBowl);
            Assert.Equal("MixerHolder", Tool.Object.Parent!.Name);
            Assert.Equal(handMixer, Mixer.bHandMixer);

            // The scene takes the flag every frame; a whisk held still gives no more.
            Mixer.bMixBowl = false;
            host.RunFor(0.2);
            Assert.Equal(handMixer, Mixer.bMixBowl);
            // Cleared again so that the short move must set the flag by itself, for either kind of
            // tool.
            Mixer.bMixBowl = false;
            MoveTo(host, new Vector2(0.5f, 0.5f), frames: 2);
            Assert.True(Mixer.bMixBowl);
            host.PointerUp();
        }
    }

    [Fact]
    public void In_the_bowl_the_tip_stays_inside_but_at_the_top_and_lifting_it_out_ends_mixing()
    {
        using var host = Host();
        Mixer.bEnabled = true;
        Press(host);
        MoveTo(host, new Vector2(0, 0.5f));
        host.RunFor(0.3);
        // The pointer goes far past the left edge, but the tip must stop at the limit, x = -2. The
        // move to y = -4 checks the bottom limit of -1 in the same way.
        MoveTo(host, new Vector2(-5, 0.5f));
        host.RunFor(0.5);
        Assert.InRange(Tip.X, -2.05f, -1.95f);
        MoveTo(host, new Vector2(0, -4));
        host.RunFor(0.5);
        Assert.InRange(Tip.Y, -1.05f, -0.95f);
        Assert.True(Tool.bInBowl);

        // The top edge at y = 1 does not hold the tool: following the pointer above it takes the
        // tool out of the bowl and back under the drag holder.
        MoveTo(host, new Vector2(0, 3.5f));
        host.RunFor(0.5);
        Assert.False(Tool.bInBowl);
        Assert.False(Mixer.bMixBowl);
        Assert.Equal("ActiveItemHolder", Tool.Object.Parent!.Name);
        host.PointerUp();
    }

    [Fact]
    public void Released_the_tool_glides_home_turning_and_shrinking_back_to_its_own_size()
    {
        using var host = Host(startScale: 0.8f, dragScale: 1.4f);
        Mixer.bEnabled = true;
        Press(host);
        MoveTo(host, new Vector2(0, 0.5f));
        // The drag factor multiplies the tool's own scale instead of replacing it: 0.8 * 1.4 =
        // 1.12.
        Assert.Equal(0.8f * 1.4f, Tool.Transform.LocalScale.X, 4);
        host.RunFor(0.3);
        host.PointerUp();
        // Brackets the length of the glide: still moving after 33 steps, home after 36.
        host.Step(33);
        Assert.True(Tool.bMovingBack);
        host.Step(3);
        Assert.False(Tool.bMovingBack);
        Assert.Equal(Home, DragFixture.Flat(Tool.Transform.Position));
        Assert.Equal("Panel", Tool.Object.Parent!.Name);
        Assert.Equal(0f, Tool.Transform.EulerZ, 3);
        Assert.Equal(0.8f, Tool.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void End_of_mixing_and_regained_focus_send_the_tool_home()
    {
        using var host = Host();
        Mixer.bEnabled = true;
        Press(host);
        MoveTo(host, new Vector2(0, 0.5f));
        // The pointer is still down when focus returns, so the drag ends without a release. The
        // later PointerUp only frees the pointer for the next press.
        host.SetFocus(false);
        host.SetFocus(true);
        Assert.False(Tool.bDrag);
        host.RunFor(1);
        Assert.Equal(Home, DragFixture.Flat(Tool.Transform.Position));
        host.PointerUp();

        Press(host);
        MoveTo(host, new Vector2(0, 0.5f));
        host.RunFor(0.3);
        // Called while the tool is held in the bowl: it must go home without waiting for the
        // release, and mixing is switched off as well.
        Tool.EndMixing();
        Assert.False(Mixer.bEnabled);
        host.RunFor(1);
        Assert.Equal(Home, DragFixture.Flat(Tool.Transform.Position));
        host.PointerUp();
    }
}
