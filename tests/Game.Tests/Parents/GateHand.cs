using System.Globalization;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Parents;

/// <summary>A grown-up at the parent gate: reads the task and types on the pad, rightly or wrongly.</summary>
static class GateHand
{
    public static ParentGate Gate => ParentGate.Instance ?? throw new InvalidOperationException("no parent gate in this run");

    /// <summary>Lets the pop-up finish opening, so its keys take taps.</summary>
    public static void WaitOpen(GameHost host)
    {
        Assert.True(Gate.IsOpen, "the parent gate is open");
        host.RunFor(PopUpAnimations.OpenSeconds + 0.05);
    }

    public static void Type(GameHost host, string digits)
    {
        foreach (char c in digits) host.Tap(ParentGateStage.KeyPath(c - '0'));
    }

    public static void Pass(GameHost host)
    {
        WaitOpen(host);
        Type(host, Gate.Question!.AnswerDigits);
        Assert.False(Gate.IsOpen);
    }

    public static void Miss(GameHost host)
    {
        WaitOpen(host);
        Type(host, (Gate.Question!.Answer + 1).ToString(CultureInfo.InvariantCulture));
        Assert.False(Gate.IsOpen);
    }
}
