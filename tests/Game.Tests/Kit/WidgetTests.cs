/*
 * Exercises the small interface widgets one at a time: progress bar, countdown timer, custom
 * button, button companion and spinner. Each test lets a KitRig build a minimal stage, finds the
 * widget by its scene path, then drives it by direct calls or fed pointer input while the rig runs
 * simulated time. Checks read what the player would see, such as fill amounts and digit sprites,
 * as well as the widget's own values. Timing checks depend on the order of runs, because each run
 * continues from where the last one stopped.
 */
using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Kit;

public class WidgetTests
{
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// The ! operators check nothing at run time, so a path that finds no object fails right here
    /// with a null reference.
    /// </summary>
    static T Find<T>(string path) where T : class => SceneObject.Find(path)!.GetComponent<T>()!;

    /// <summary>
    /// The first two rows lie outside the range and are cut to its nearer end, 1.7 to 1 and -0.2 to
    /// 0; 0.25 passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void A_bar_set_at_once_shows_the_value_within_0_and_1(float value, float shown)
    {
        using var rig = new KitRig(canvas => WidgetStages.ProgressBar(canvas, "Bar", Middle, Vector2.Zero));
        var bar = Find<ProgressBar>("Canvas/Bar");
        bar.SetProgress(value, false);
        Assert.Equal(shown, bar.ProgressBarFill!.FillAmount);
        Assert.Equal(shown, bar.Value);
    }

    [Fact]
    public void A_bar_starts_empty_and_a_smooth_fill_takes_two_and_a_half_seconds_in_whole_physics_steps_never_passing_its_target()
    {
        // The stage gives the bar a value of 0.8, yet the first fill read below must be 0.
        using var rig = new KitRig(canvas => WidgetStages.ProgressBar(canvas, "Bar", Middle, Vector2.Zero).Value = 0.8f);
        var bar = Find<ProgressBar>("Canvas/Bar");
        Assert.Equal(0f, bar.ProgressBarFill!.FillAmount);

        bar.SetProgress(1f, true);
        // Read after SetProgress, so the difference counts just the steps of this fill. 125 steps
        // in 2.5 seconds make 0.02 seconds a step, each adding 0.008 to the fill.
        long firstStep = rig.Host.Runtime.Clock.PhysicsSteps;
        var seen = new List<float>();
        rig.Host.RunUntil(() =>
        {
            // Sampling inside the wait condition records the fill each time it is polled, so an
            // overshoot on the way would be caught too.
            seen.Add(bar.ProgressBarFill.FillAmount);
            return bar.ProgressBarFill.FillAmount >= 1f;
        });
        Assert.Equal(125, rig.Host.Runtime.Clock.PhysicsSteps - firstStep);
        Assert.All(seen, f => Assert.True(f <= 1f));

        // The fill falls at the same 0.4 a second: half a second takes it from 1 to 0.8. The
        // immediate set then interrupts it, LastValue keeps that 0.8, and a second later the fill
        // is still 0.9, so the old target of 0.5 no longer pulls on it.
        bar.SetProgress(0.5f, true);
        rig.RunFor(0.5);
        Assert.Equal(1f - 0.4f * 0.5f, bar.ProgressBarFill.FillAmount, 2);
        bar.SetProgress(0.9f, false);
        Assert.Equal(0.8f, bar.LastValue, 2);
        rig.RunFor(1);
        Assert.Equal(0.9f, bar.ProgressBarFill.FillAmount);
    }

    [Fact]
    public void A_smooth_change_to_the_value_shown_ends_at_once()
    {
        using var rig = new KitRig(canvas => WidgetStages.ProgressBar(canvas, "Bar", Middle, Vector2.Zero));
        var bar = Find<ProgressBar>("Canvas/Bar");
        bar.SetProgress(0.3f, false);
        // Start and target are both 0.3, so there is no distance to cover, and a single step must
        // leave the fill at exactly 0.3.
        bar.SetProgress(0.3f, true);
        rig.Host.Step();
        Assert.Equal(0.3f, bar.ProgressBarFill!.FillAmount);
    }

    /// <summary>
    /// The probe sits on the timer's own object, where TimerReceived looks it up to read the
    /// messages in the order they came.
    /// </summary>
    static KitRig TimerRig() => new(canvas => WidgetStages.Timer(canvas, "Timer", Middle, Vector2.Zero).Object.AddComponent<ControllerProbe>());

    static List<string> TimerReceived => Find<ControllerProbe>("Canvas/Timer").Received;

    /// <summary>
    /// Turns the pictures back into digits: a sprite's index in the digits list is the digit it
    /// shows, so sprites at 1 and 9 read as "19".
    /// </summary>
    static string Shown(GameTimer t) => $"{t.digits.IndexOf(t.digit1!.Sprite!)}{t.digits.IndexOf(t.digit2!.Sprite!)}";

    [Fact]
    public void The_countdown_drops_to_19_at_once_warns_at_ten_and_runs_out_nineteen_seconds_after_the_start()
    {
        using var rig = TimerRig();
        var timer = Find<GameTimer>("Canvas/Timer");
        Assert.Equal("20", Shown(timer));
        // Started by hand, so that the silence checked after the countdown has something to prove.
        SoundCalls.Play(s => s.TimerSound);
        timer.StartTimer();
        Assert.Equal("19", Shown(timer));
        // The start itself took the first second, so 10 is due nine seconds later. The runs of
        // 8.95 and 0.1 bracket that moment, and 9.9 and 0.1 bracket zero at nineteen seconds in
        // the same way.
        rig.RunFor(8.95);
        Assert.Empty(TimerReceived);
        rig.RunFor(0.1);
        Assert.Equal(["Time10SecLeft"], TimerReceived);
        Assert.Equal("10", Shown(timer));
        rig.RunFor(9.9);
        Assert.Single(TimerReceived);
        rig.RunFor(0.1);
        Assert.Equal(["Time10SecLeft", "OutOfTime"], TimerReceived);
        Assert.Equal("00", Shown(timer));
        Assert.False(SoundManager.Instance!.TimerSound!.IsPlaying);
        // Running on past the end must neither take the time below zero nor send OutOfTime again.
        rig.RunFor(3);
        Assert.Equal(0, timer.TimeLeft);
        Assert.Equal(2, TimerReceived.Count);
    }

    [Fact]
    public void While_paused_the_countdown_stands_still_and_a_restart_goes_on_without_a_second_warning()
    {
        using var rig = TimerRig();
        var timer = Find<GameTimer>("Canvas/Timer");
        timer.StartTimer();
        rig.RunFor(9.05);
        Assert.Equal(10, timer.TimeLeft);
        GlobalVariables.PauseGame(PauseSource.UI);
        // With the sprite cleared during the pause, reading "10" afterwards proves that the digits
        // are still drawn while the time stands still.
        timer.digit2!.Sprite = null;
        rig.RunFor(3);
        Assert.Equal(10, timer.TimeLeft);
        Assert.Equal("10", Shown(timer));
        GlobalVariables.UnpauseGame(PauseSource.UI);

        timer.StopTimer();
        rig.RunFor(2);
        Assert.Equal(10, timer.TimeLeft);
        timer.StartTimer();
        // Each start takes one second at once, so two of them bring 10 to 8. The next 1.05 seconds
        // take only one more, which shows that the second start did not set a second countdown
        // running.
        timer.StartTimer();
        Assert.Equal(8, timer.TimeLeft);
        rig.RunFor(1.05);
        Assert.Equal(7, timer.TimeLeft);
        // Puts the time back above ten so that the countdown passes 10 again; the list must still
        // hold the one warning.
        timer.TimeLeft = 11;
        rig.RunFor(1);
        Assert.Equal(["Time10SecLeft"], TimerReceived);
    }

    /// <summary>
    /// Feeds the press and the release in separate steps at the same point, so each is seen in its
    /// own frame. A primary press also counts as one touch, a secondary press as none.
    /// </summary>
    static void Press(GameHost host, Vector2 at, bool secondary)
    {
        host.Runtime.GetSystem<InputSystem>().Feed(new RawInput { PointerPosition = at, PointerDown = !secondary, SecondaryDown = secondary, TouchCount = secondary ? 0 : 1 });
        host.Step();
        host.Runtime.GetSystem<InputSystem>().Feed(new RawInput { PointerPosition = at });
        host.Step();
    }

    [Fact]
    public void A_custom_button_reports_press_and_release_of_the_primary_button_only()
    {
        using var rig = new KitRig(canvas =>
        {
            var o = UiObjects.CreateUi("Custom", canvas).Place(Middle, Vector2.Zero, new Vector2(200, 200)).Object;
            o.AddComponent<Image>();
            o.AddComponent<CustomButton>();
        });
        var button = Find<CustomButton>("Canvas/Custom");
        var calls = new List<string>();
        int clicks = 0;
        button.onDown.AddListener(() => calls.Add("down"));
        button.onUp.AddListener(() => calls.Add("up"));
        button.OnClick(() => clicks++);
        var at = rig.Host.ScreenPointOf("Canvas/Custom");
        // The secondary press comes first, so the single click counted at the end covers both
        // presses.
        Press(rig.Host, at, secondary: true);
        Assert.Empty(calls);
        Press(rig.Host, at, secondary: false);
        Assert.Equal(["down", "up"], calls);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Sliding_off_a_button_with_its_companion_switches_it_off_until_the_next_press()
    {
        using var rig = new KitRig(canvas =>
        {
            var o = UiObjects.CreateUi("Animated", canvas).Place(Middle, Vector2.Zero, new Vector2(200, 200)).Object;
            o.AddComponent<Image>();
            o.AddComponent<Animator>(a => a.Controller = new AnimatorController("Button").Bool(ButtonControll.PointerInParameter)
                .Trigger(ButtonControll.HighlightedTrigger).State("Normal"));
            o.AddComponent<Button>();
            o.AddComponent<ButtonControll>();
        });
        var button = Find<Button>("Canvas/Animated");
        var control = Find<ButtonControll>("Canvas/Animated");
        int clicks = 0;
        button.OnClick(() => clicks++);
        var at = rig.Host.ScreenPointOf("Canvas/Animated");
        rig.Host.PointerDown(at);
        Assert.True(control.bPointerIn);
        Assert.True(control.anim!.GetBool(ButtonControll.PointerInParameter));
        rig.Host.PointerMove(at + new Vector2(400, 0));
        Assert.False(button.Interactable);
        Assert.True(control.anim.GetBool(ButtonControll.HighlightedTrigger));
        // The release is back over the button and still gives no click, because sliding off made
        // the button not interactable. The next press makes it interactable again in time for its
        // own click.
        rig.Host.PointerUp(at);
        Assert.Equal(0, clicks);
        Assert.True(control.bPointerUp);
        rig.Host.PointerDown(at);
        Assert.True(button.Interactable);
        rig.Host.PointerUp(at);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_spinner_keeps_its_starting_tilt_in_the_world_and_turns_a_hundred_degrees_a_second_about_the_vertical()
    {
        using var rig = new KitRig(canvas =>
        {
            // The parent is tilted by 45 degrees and the spinner's rotation is set in the world,
            // so starting angles of 10 and 30 show that the parent's tilt is not mixed in.
            var stand = new SceneObject("Stand", null);
            stand.Transform.LocalEulerZ = 45f;
            var o = new SceneObject("Spinner", stand);
            o.Transform.Rotation = Rotate.FromEuler(new Vector3(10f, 20f, 30f));
            o.AddComponent<Rotate>();
        });
        var spinner = Find<Rotate>("Stand/Spinner");
        Assert.Equal(10f, spinner.angle.X, 2);
        Assert.Equal(30f, spinner.angle.Z, 2);
        float y0 = spinner.angle.Y;
        rig.RunFor(1);
        Assert.Equal(y0 + 100f, spinner.angle.Y, 0);
        Assert.Equal(Rotate.FromEuler(spinner.angle), spinner.Transform.Rotation, new RotationComparer(1e-4f));
        // A negative pitch must survive the round trip as -35, not come back as an equal angle
        // such as 325.
        var back = Rotate.ToEuler(Rotate.FromEuler(new Vector3(-35f, 120f, 70f)));
        Assert.Equal(new Vector3(-35f, 120f, 70f), back, new ToleranceComparer(0.01f));
    }

    sealed class RotationComparer(float tolerance) : IEqualityComparer<Quaternion>
    {
        /// <summary>
        /// A quaternion and its negative describe the same rotation, hence the absolute dot
        /// product. A tolerance of 1e-4 lets through a difference of about 1.6 degrees.
        /// </summary>
        public bool Equals(Quaternion a, Quaternion b) => 1f - MathF.Abs(Quaternion.Dot(a, b)) < tolerance;
        /// <summary>
        /// Values within a tolerance can differ in every component, so only a constant hash is sure
        /// to agree with Equals.
        /// </summary>
        public int GetHashCode(Quaternion q) => 0;
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
