/*
 * Checks the layer that swallows touches, through BlockClicks, on a headless host with two scenes
 * built by the same stage. Each test makes a host with Host, changes the layer through Blocker and
 * then either taps the button under it or reads the layer's CanvasGroup. Time moves just when a
 * test steps the host, so the delays can be checked to a fraction of a second.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.AppFrame;

public class BlockClicksTests
{
    static GameHost Host()
    {
        static void Stage(SceneBuilder b)
        {
            var camera = b.Object("Main Camera");
            camera.Tag = Camera.MainTag;
            camera.AddComponent<Camera>();
            var canvas = b.Object("Canvas");
            canvas.AddComponent<Canvas>();
            var button = UiObjects.CreateUi("Target", canvas).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 200)).Object;
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            // Created after the button on the same canvas, so it lies above it. The clear Image is
            // there to be hit, and BlocksRaycasts decides whether a touch stops here.
            var blocker = UiObjects.CreateUi(BlockClicks.BlockAllName, canvas).Stretch().Object;
            blocker.AddComponent<Image>(i => i.Color = Color.Clear);
            blocker.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
            b.Object("BlockClicks").AddComponent<BlockClicks>();
        }
        var host = new GameHost(new GameHostOptions { Catalog = new SceneCatalog().Add("A", Stage).Add("B", Stage), StartScene = "A" });
        host.Step();
        return host;
    }

    /// <summary>
    /// Looked up on each use, so a test that loads a scene gets whichever instance is current.
    /// </summary>
    static BlockClicks Blocker => BlockClicks.Instance!;

    static int Clicks(GameHost host)
    {
        int clicks = 0;
        SceneObject.Find("Canvas/Target")!.GetComponent<Button>()!.OnClick(() => clicks++);
        host.Tap("Canvas/Target");
        return clicks;
    }

    [Fact]
    public void Blocking_swallows_touches_until_unblocked()
    {
        using var host = Host();
        Blocker.SetBlockAll(true);
        Assert.Equal(0, Clicks(host));
        Blocker.SetBlockAll(false);
        Assert.Equal(1, Clicks(host));
    }

    [Fact]
    public void A_later_delayed_setting_replaces_the_pending_one_and_the_delay_runs_in_real_time()
    {
        using var host = Host();
        var group = Blocker.BlockAll!;
        Blocker.SetBlockAll(true);
        Blocker.SetBlockAllDelay(0.5f, false);
        host.RunFor(0.2);
        Time.Scale = 0f;
        Blocker.SetBlockAllDelay(0.5f, false);
        // Must not cancel the delay just begun. That delay runs from 0.2 s to 0.7 s, so at 0.65 s
        // the layer still blocks, although the first would have ended at 0.5 s, and at 0.75 s it
        // is open.
        Blocker.SetBlockAll(true);
        host.RunFor(0.45);
        Assert.True(group.BlocksRaycasts);
        host.RunFor(0.1);
        Assert.False(group.BlocksRaycasts);
    }

    [Fact]
    public void After_a_scene_load_the_new_scenes_layer_is_found_and_a_delay_begun_before_the_load_leaves_it_alone()
    {
        using var host = Host();
        // Would block at 0.3 s if it acted on the new layer; 0.5 s pass before that layer is
        // checked.
        Blocker.SetBlockAllDelay(0.3f, true);
        Scenes.Load("B");
        host.Step();
        var fresh = SceneObject.Find(BlockClicks.BlockAllName)!.GetComponent<CanvasGroup>()!;
        host.RunFor(0.5);
        Assert.False(fresh.BlocksRaycasts);

        Blocker.SetBlockAll(true);
        Assert.True(fresh.BlocksRaycasts);
        Assert.Same(fresh, Blocker.BlockAll);
        Assert.Single(SceneObject.FindComponents<BlockClicks>());
    }
}
