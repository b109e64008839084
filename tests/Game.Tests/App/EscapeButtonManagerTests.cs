/*
 * Presses the back key in a headless GameHost and checks how the entry stack turns into messages.
 * Each test builds a Rig, pushes entries, presses Back, then compares what reached the probes on
 * the camera, the canvas and the daily reward object with what is left on the stack. Entries are
 * kept as a method name, or as name*parameter, and the newest is performed first. The stack and
 * the lock flag are static, so each test relies on its Rig's scene load to start with both
 * cleared.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.AppFrame;

public class EscapeButtonManagerTests
{
    /// <summary>
    /// Records the name but closes nothing, so a pop-up entry that stays on the stack was left
    /// there by EscapeButtonManager itself.
    /// </summary>
    sealed class PopUpControllerProbe : Behaviour
    {
        public readonly List<string> Closed = new();
        public void ClosePopUpMenuEsc(string menuName) => Closed.Add(menuName);
    }

    sealed class Rig : IDisposable
    {
        public readonly GameHost Host;

        public Rig(bool withMenus = true)
        {
            void Stage(SceneBuilder b)
            {
                var camera = b.Object("Main Camera");
                camera.Tag = Camera.MainTag;
                camera.AddComponent<Camera>();
                camera.AddComponent<MessageProbe>();
                var canvas = b.Object("Canvas");
                canvas.AddComponent<PopUpControllerProbe>();
                // Optional, because a pop-up entry is performed only when this holder exists.
                if (withMenus) b.Object("Menus", canvas);
                b.Object("DailyReward", b.Object("PopUps", canvas)).AddComponent<MessageProbe>();
                b.Object("EscapeButtonManager").AddComponent<EscapeButtonManager>();
            }
            // Both scene names share one stage, so any difference after loading HomeScene comes
            // from the scene's name and not from its objects.
            Host = new GameHost(new GameHostOptions { Catalog = new SceneCatalog().Add("Step", Stage).Add(SceneNames.HomeScene, Stage), StartScene = "Step" });
            Host.Step();
        }

        /// <summary>
        /// Looked up on each call, so after a scene load these return the new scene's probes with
        /// empty records.
        /// </summary>
        public MessageProbe Controller => Camera.Main!.GetComponent<MessageProbe>()!;
        public List<string> Closed => SceneObject.Find("Canvas")!.GetComponent<PopUpControllerProbe>()!.Closed;
        public MessageProbe DailyReward => SceneObject.Find("Canvas/PopUps/DailyReward")!.GetComponent<MessageProbe>()!;
        /// <summary>
        /// A Stack enumerates from the top, so expected lists read from the newest entry to the
        /// oldest.
        /// </summary>
        public static Stack<string> Stack => EscapeButtonManager.EscapeButonFunctionStack;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_bare_entry_is_taken_off_and_sent_then_the_key_rests_for_two_seconds_of_real_time_even_with_game_time_frozen()
    {
        using var rig = new Rig();
        EscapeButtonManager.AddEscapeButonFunction("ButtonHomeClicked", "");
        EscapeButtonManager.AddEscapeButonFunction("ButtonHomeYesClicked");

        rig.Host.Back();
        Assert.Equal(["ButtonHomeYesClicked"], rig.Controller.Received);
        Assert.Equal(["ButtonHomeClicked"], Rig.Stack);
        Assert.Contains("Back pressed! ButtonHomeYesClicked", rig.Host.LogLines);

        // A dialog that freezes game time (the eating scenes' Home) must not hold the key's rest with it.
        Time.Scale = 0f;
        // 1.9 s falls short of the two-second rest, so this press is ignored; the 0.2 s added
        // below makes 2.1 s and the next one works.
        rig.Host.RunFor(1.9);
        rig.Host.Back();
        Assert.Single(rig.Controller.Received);

        rig.Host.RunFor(0.2);
        rig.Host.Back();
        Assert.Equal(["ButtonHomeYesClicked", "ButtonHomeClicked"], rig.Controller.Received);
        Assert.Empty(Rig.Stack);
        Time.Scale = 1f;
    }

    [Fact]
    public void With_an_empty_stack_the_key_does_nothing_and_does_not_lock_itself()
    {
        using var rig = new Rig();
        rig.Host.Back();
        // A press with nothing to perform starts no rest, so the press after the push below works
        // without any waiting.
        Assert.False(EscapeButtonManager.bDisableEsc);
        Assert.Contains("Back pressed!", rig.Host.LogLines);

        EscapeButtonManager.AddEscapeButonFunction("ButtonHomeClicked");
        rig.Host.Back();
        Assert.Equal(["ButtonHomeClicked"], rig.Controller.Received);
    }

    [Fact]
    public void A_pop_up_entry_goes_to_the_pop_up_controller_and_stays_for_the_close_to_remove()
    {
        using var rig = new Rig();
        EscapeButtonManager.AddEscapeButonFunction("ClosePopUpMenuEsc", "PopUpMessage");
        rig.Host.Back();
        Assert.Equal(["PopUpMessage"], rig.Closed);
        Assert.Equal(["ClosePopUpMenuEsc*PopUpMessage"], Rig.Stack);
        Assert.Empty(rig.Controller.Received);
    }

    [Fact]
    public void Without_a_menus_holder_a_pop_up_entry_is_not_performed()
    {
        using var rig = new Rig(withMenus: false);
        EscapeButtonManager.AddEscapeButonFunction("ClosePopUpMenuEsc", "PopUpMessage");
        rig.Host.Back();
        Assert.Empty(rig.Closed);
        // An entry that could not be performed is kept, not dropped.
        Assert.Single(Rig.Stack);
    }

    [Fact]
    public void Other_entries_with_a_parameter_are_sent_with_it_and_removed_and_missing_receivers_drop_entries_silently()
    {
        using var rig = new Rig();
        EscapeButtonManager.AddEscapeButonFunction("Nobody");
        EscapeButtonManager.AddEscapeButonFunction("Nobody", "x");
        EscapeButtonManager.AddEscapeButonFunction("Custom", "Fried rice");
        // The presses take Custom*Fried rice, then Nobody*x, then Nobody; running 2 s after each
        // one waits out the key's rest.
        for (int i = 0; i < 3; i++)
        {
            rig.Host.Back();
            rig.Host.RunFor(2);
        }
        Assert.Equal(["Custom(Fried rice)"], rig.Controller.Received);
        Assert.Empty(Rig.Stack);
        Assert.DoesNotContain(rig.Host.LogLines, l => l.Contains("has no receiver"));
    }

    [Fact]
    public void An_entry_pushed_by_the_receiver_of_the_one_performed_stays_on_the_stack()
    {
        using var rig = new Rig();
        EscapeButtonManager.AddEscapeButonFunction("Chain", "next");
        rig.Host.Back();
        // The performed entry has to leave the stack before its message is sent. Popping
        // afterwards would take off the new Custom*next and leave Chain*next behind.
        Assert.Equal(["Custom*next"], Rig.Stack);
    }

    [Fact]
    public void The_daily_reward_entry_collects_and_stays()
    {
        using var rig = new Rig();
        EscapeButtonManager.AddEscapeButonFunction("CloseDailyReward");
        rig.Host.Back();
        // The entry's own name is not what is sent: CloseDailyReward arrives as Collect, on the
        // DailyReward object.
        Assert.Equal(["Collect"], rig.DailyReward.Received);
        Assert.Equal(["CloseDailyReward"], Rig.Stack);
    }

    [Fact]
    public void Every_scene_load_empties_the_stack_and_unlocks_the_key_and_the_home_scene_starts_with_exit_game()
    {
        using var rig = new Rig();
        EscapeButtonManager.AddEscapeButonFunction("ButtonHomeClicked");
        EscapeButtonManager.AddEscapeButonFunction("Custom", "left over");
        // Performs the top entry and locks the key, so the load below has both a left-over entry
        // and a lock to clear.
        rig.Host.Back();
        Assert.True(EscapeButtonManager.bDisableEsc);

        Scenes.Load(SceneNames.HomeScene);
        rig.Host.Step();
        Assert.False(EscapeButtonManager.bDisableEsc);
        Assert.Equal(["ExitGame"], Rig.Stack);
        // Both scenes build a manager, so finding a single one shows that they do not pile up
        // across loads.
        Assert.Single(SceneObject.FindComponents<EscapeButtonManager>());

        rig.Host.Back();
        Assert.Equal(["ExitGame"], rig.Controller.Received);

        Scenes.Load("Step");
        rig.Host.Step();
        Assert.Empty(Rig.Stack);
    }

    [Fact]
    public void Removing_an_entry_takes_its_topmost_copy_and_keeps_the_order_of_the_rest()
    {
        using var rig = new Rig();
        foreach (var e in new[] { "A", "B", "A", "C" }) EscapeButtonManager.AddEscapeButonFunction(e);
        Assert.True(EscapeButtonManager.RemoveEscapeButonFunction("A"));
        Assert.False(EscapeButtonManager.RemoveEscapeButonFunction("D"));
        // From the top the stack was C, A, B, A. Taking the upper A leaves C, B, A, whereas taking
        // the lower one would have left C, A, B.
        Assert.Equal(["C", "B", "A"], Rig.Stack);
    }
}
