namespace LanternKitchen.Engine;

/// <summary>What a named message does when no behaviour of the object has a method for it.</summary>
public enum MissingReceiver
{
    /// <summary>One debug log line names the message and the object.</summary>
    Log,
    /// <summary>Nothing happens.</summary>
    Ignore,
}
