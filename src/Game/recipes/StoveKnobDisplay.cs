namespace LanternKitchen.Game;

/// <summary>The stove knob of the cooking scenes: its child 0 is the knob turned off, child 1 turned on.</summary>
public static class StoveKnobDisplay
{
    /// <summary>Shows the knob on or off; a scene without a knob skips it.</summary>
    public static void Show(ItemAction? knob, bool on)
    {
        if (knob == null) return;
        knob.Object.GetChild(0).SetActive(!on);
        knob.Object.GetChild(1).SetActive(on);
    }
}
