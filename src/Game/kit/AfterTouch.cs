namespace LanternKitchen.Game;

/// <summary>How an action stands after a touch.</summary>
public enum AfterTouch
{
    /// <summary>Armed again for the next touch.</summary>
    Armed,
    /// <summary>Not armed, the component still on.</summary>
    Disarmed,
    /// <summary>Not armed and the component off, until the scene re-arms it.</summary>
    Spent,
}
