using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art.Noodles;

namespace LanternKitchen.Game.Recipes.Noodles;

/// <summary>
/// The noodle machine's animator: "Idle" (switch off, nothing made yet) and "noodleMachineOn" (5 s): the switch lights,
/// the machine hums and shakes, the crank turns and the gauge swings, the dough sinks into the hopper, strands come out of
/// the nozzle and pile up as noodles on the plate; then the machine falls quiet and reports the end.
/// </summary>
public static class MachineAnimations
{
    public const string Idle = "Idle", On = "noodleMachineOn";
    public const float Length = 5f;

    /// <summary>Paths below the machine object.</summary>
    public const string Shaker = "Shaker", Crank = "Shaker/Crank", Needle = "Shaker/Needle", LampLeft = "Shaker/LampLeft",
        LampRight = "Shaker/LampRight", Switch = "Shaker/Switch", DoughParent = "Shaker/DoughParent", Strands = "Shaker/Strands",
        PlateNoodles = "Plate/NoodlePlace/Noodles";

    /// <summary>Where the dough rests in the hopper (below the machine object), and how far it sinks into it.</summary>
    public static readonly Vector2 DoughHome = NoodlesMakingMachineStage.Design(MachineArt.HopperCentre) + new Vector2(0, 20);
    const float DoughSink = 46f;

    static readonly Color LampDim = new(0.75f, 0.72f, 0.7f), LampGreen = new(0.45f, 1f, 0.5f), LampGold = new(1f, 0.8f, 0.3f);

    public static AnimatorController Controller() => new AnimatorController("NoodleMachine")
        .State(Idle, IdleClip())
        .State(On, Running())
        .Entry(Idle);

    static AnimationClip IdleClip() => Clip.Named(Idle).Length(1f).Loop()
        .Sprite(Switch, (0f, NoodleArt.Get("noodles/switch-off")))
        .Color(LampLeft, (0f, LampDim))
        .Color(LampRight, (0f, LampDim))
        .Fill(Strands, (0f, 0f))
        .Scale(PlateNoodles, (0f, 0f));

    static AnimationClip Running()
    {
        var clip = Clip.Named(On).Length(Length)
            .Sprite(Switch, (0f, NoodleArt.Get("noodles/switch-on")))
            .Rotation(Shaker, Shake(0.2f, 4.3f, 1.1f))
            .Rotation(Crank, (0.3f, 0f), (4.3f, -1440f))
            .Rotation(Needle, (0f, 60f), (0.7f, -45f, Ease.Out), (1.6f, -25f, Ease.InOut), (2.4f, -50f, Ease.InOut),
                (3.3f, -30f, Ease.InOut), (4.2f, -45f, Ease.InOut), (4.7f, 60f, Ease.InOut))
            .Color(LampLeft, Blink(LampGreen, LampGold, 0f, 4.4f, 0.25f))
            .Color(LampRight, Blink(LampGold, LampGreen, 0f, 4.4f, 0.25f))
            .Scale(DoughParent, (0.4f, 1f), (3.2f, 0.15f, Ease.In), (3.4f, 0f))
            .Position(DoughParent, (0.4f, DoughHome.X, DoughHome.Y), (3.4f, DoughHome.X, DoughHome.Y - DoughSink, Ease.In))
            .Fill(Strands, (0.9f, 0f), (1.7f, 1f, Ease.Out))
            .Alpha(Strands, (3.6f, 1f), (4.2f, 0f))
            .Scale(PlateNoodles, (1.4f, 0f), (3.8f, 1f, Ease.Out))
            .Event(4.4f, "NooldesMachineStopSound")
            .Event(Length, "NooldesMachineAnimEnd");
        return clip;
    }

    // A quick wobble back and forth while the motor runs.
    static ScalarKey[] Shake(float from, float to, float degrees)
    {
        var keys = new List<ScalarKey> { new(from, 0f) };
        int i = 0;
        for (float t = from + 0.08f; t < to; t += 0.08f, i++) keys.Add(new(t, i % 2 == 0 ? degrees : -degrees));
        keys.Add(new(to, 0f));
        return keys.ToArray();
    }

    static ColorKey[] Blink(Color a, Color b, float from, float to, float period)
    {
        var keys = new List<ColorKey>();
        int i = 0;
        for (float t = from; t < to; t += period, i++) keys.Add(new(t, i % 2 == 0 ? a : b, Ease.Step));
        keys.Add(new(to, LampGreen, Ease.Step));
        return keys.ToArray();
    }
}
