namespace LanternKitchen.Engine;

/// <summary>How a condition compares its parameter.</summary>
public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>One test of a transition on a parameter's current value.</summary>
public readonly record struct AnimatorCondition(int Parameter, ConditionMode Mode, double Threshold)
{
    internal bool Holds(double value) => Mode switch
    {
        ConditionMode.If => value != 0,
        ConditionMode.IfNot => value == 0,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
